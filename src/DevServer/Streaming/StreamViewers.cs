namespace Quorin.DevServer.Streaming;

/// <summary>
/// A developer switch's viewers: every two seconds each live stream gets a comment from one of a few
/// viewers, and every fifth time a gift instead, so that a streamer on this server sees a feed.
/// </summary>
internal sealed class StreamViewers(LiveStreams streams, TimeProvider time) : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private static readonly string[] Names = ["Aki", "Bruno", "Chen", "Dara"];
    private static readonly string[] Lines = ["Nice move!", "gg", "What deck is this?", "Go go go", "That combo!"];

    private ITimer? _timer;
    private int _step;

    public void Start() => _timer = time.CreateTimer(_ => Step(), null, Interval, Interval);

    /// <summary>Posts the next comment or gift to every live stream.</summary>
    public void Step()
    {
        var step = Interlocked.Increment(ref _step);
        var viewer = step % Names.Length;
        foreach (var id in streams.LiveIds())
        {
            var viewerId = FormattableString.Invariant($"viewer-{viewer}");
            if (step % 5 == 0) streams.PostGift(id, viewerId, Names[viewer], 1 + step / 5 % StreamGifts.All.Count, 1 + step % 3);
            else streams.PostComment(id, viewerId, Names[viewer], Lines[step % Lines.Length]);
        }
    }

    public void Dispose() => _timer?.Dispose();
}
