using System.Net.Http.Headers;

namespace Quorin.Engine.Platform.Streaming;

/// <summary>
/// Sends a live stream's picture and sound to the streaming service's ingest, a block per request,
/// under the stream's token (a header, never in the address or a log). At most one request of each
/// kind travels at a time: a block offered meanwhile is dropped, so a slow ingest never piles up.
/// </summary>
public sealed class StreamIngestClient : IDisposable
{
    public const string TokenHeader = "X-Stream-Token";

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private readonly Uri _streamUri;
    private readonly string _token;
    private readonly CancellationTokenSource _stop = new();
    private int _videoBusy;
    private int _audioBusy;
    private int _sent;
    private int _failed;

    /// <param name="ingestBase">The ingest's http(s) address.</param>
    /// <exception cref="ArgumentException">The address is not http(s) or the stream id is not a plain name.</exception>
    public StreamIngestClient(string ingestBase, string streamId, string token)
    {
        if (!Uri.TryCreate(ingestBase.TrimEnd('/') + "/", UriKind.Absolute, out var root) || root.Scheme is not ("http" or "https"))
        {
            throw new ArgumentException("The ingest address is not an http(s) address.", nameof(ingestBase));
        }
        if (string.IsNullOrEmpty(streamId) || !streamId.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            throw new ArgumentException("A stream id is letters, digits, '-' and '_'.", nameof(streamId));
        }
        _streamUri = new Uri(root, Uri.EscapeDataString(streamId) + "/");
        _token = token ?? "";
    }

    /// <summary>Blocks the ingest took.</summary>
    public int Sent => Volatile.Read(ref _sent);

    /// <summary>Blocks refused or lost on the way.</summary>
    public int Failed => Volatile.Read(ref _failed);

    /// <summary>Offers one picture (RGBA rows from the top); false when one is still on its way.</summary>
    public bool SendVideo(int width, int height, byte[] rgba) =>
        Offer(ref _videoBusy, FormattableString.Invariant($"video?w={width}&h={height}"), rgba);

    /// <summary>Offers a block of 16-bit samples; false when one is still on its way.</summary>
    public bool SendAudio(int sampleRate, int channels, byte[] samples) =>
        Offer(ref _audioBusy, FormattableString.Invariant($"audio?rate={sampleRate}&channels={channels}"), samples);

    public void Dispose()
    {
        _stop.Cancel();
        _stop.Dispose();
    }

    private bool Offer(ref int busy, string path, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (_stop.IsCancellationRequested || Interlocked.CompareExchange(ref busy, 1, 0) != 0) return false;
        _ = Post(path, body, path.StartsWith("video", StringComparison.Ordinal));
        return true;
    }

    private async Task Post(string path, byte[] body, bool video)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_streamUri, path)) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            request.Headers.Add(TokenHeader, _token);
            using var response = await Http.SendAsync(request, _stop.Token).ConfigureAwait(false);
            Interlocked.Increment(ref response.IsSuccessStatusCode ? ref _sent : ref _failed);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or ObjectDisposedException)
        {
            Interlocked.Increment(ref _failed);
        }
        finally
        {
            if (video) Volatile.Write(ref _videoBusy, 0);
            else Volatile.Write(ref _audioBusy, 0);
        }
    }
}
