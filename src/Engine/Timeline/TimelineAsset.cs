namespace Quorin.Engine.Timeline;

/// <summary>A timeline: output tracks in order, and its length.</summary>
public sealed class TimelineAsset(string name = "")
{
    private readonly List<TimelineTrack> _tracks = [];

    public string Name { get; } = name;

    public IReadOnlyList<TimelineTrack> OutputTracks => _tracks;

    /// <summary>A length set by the author; null to end with the last clip.</summary>
    public double? FixedDuration { get; set; }

    /// <summary>Seconds: the fixed length, else the latest end of any clip (muted tracks included).</summary>
    public double Duration
    {
        get
        {
            if (FixedDuration is { } fixedDuration) return fixedDuration;
            var end = 0d;
            foreach (var track in _tracks)
            {
                foreach (var clip in track.Clips) end = Math.Max(end, clip.End);
            }
            return end;
        }
    }

    public T AddTrack<T>(T track) where T : TimelineTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return track;
    }
}
