namespace Quorin.Engine.Timeline;

/// <summary>
/// An output track: a name, a mute flag and clips. Custom tracks derive from it and may make a mixer
/// when a director builds its graph. A track is shared by every copy that plays its timeline.
/// </summary>
public abstract class TimelineTrack
{
    private readonly List<TimelineClip> _clips = [];

    public string Name { get; set; } = "";

    /// <summary>A muted track is left out of the graphs built while it is muted.</summary>
    public bool Muted { get; set; }

    /// <summary>The clips in evaluation order.</summary>
    public IReadOnlyList<TimelineClip> Clips => _clips;

    public TimelineClip AddClip(ClipAsset asset, double start, double duration, string name = "")
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!double.IsFinite(start) || start < 0d) throw new ArgumentOutOfRangeException(nameof(start), start, "A clip starts at 0 or later.");
        if (!double.IsFinite(duration) || duration < 0d) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts 0 or more seconds.");
        var clip = new TimelineClip(this, asset, start, duration, name ?? "");
        _clips.Add(clip);
        return clip;
    }

    /// <summary>Called once per graph before the clips' behaviours are made; the mixer it returns gets one evaluation per track evaluation.</summary>
    protected internal virtual ClipBehaviour? CreateMixer(TimelineGraph graph) => null;
}
