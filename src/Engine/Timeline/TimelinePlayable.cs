namespace Quorin.Engine.Timeline;

/// <summary>
/// One clip (or one track's mixer) in a director's graph: what its behaviour is told at each moment of
/// its life cycle. The mixer's playable has no clip and lists the track's clips as its inputs.
/// </summary>
public sealed class TimelinePlayable
{
    private IReadOnlyList<TimelinePlayable> _inputs = [];

    internal TimelinePlayable(TimelineGraph graph, TimelineTrack track, TimelineClip? clip)
    {
        Graph = graph;
        Track = track;
        Clip = clip;
    }

    public TimelineGraph Graph { get; }

    public TimelineTrack Track { get; }

    /// <summary>The clip; null for a mixer.</summary>
    public TimelineClip? Clip { get; }

    public ClipBehaviour? Behaviour { get; internal set; }

    /// <summary>Seconds since the clip's start, as of the last evaluation, within 0 and the clip's duration.</summary>
    public double LocalTime { get; internal set; }

    public double Duration => Clip?.Duration ?? 0d;

    /// <summary>The local time divided by the duration, from 0 to 1 (1 for a clip without length).</summary>
    public float Progress => Duration > 0d ? (float)(LocalTime / Duration) : 1f;

    /// <summary>Between the clip's start and stop.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>The clip has played to its end and waits for the playhead to come back before its start.</summary>
    internal bool IsDone { get; set; }

    /// <summary>For a mixer, the clips of its track; empty otherwise.</summary>
    public IReadOnlyList<TimelinePlayable> Inputs
    {
        get => _inputs;
        internal set => _inputs = value;
    }

    /// <summary>The director's reference of that name (see <see cref="TimelineDirector.SetReferenceValue"/>), or null.</summary>
    public object? GetReferenceValue(string name) => Graph.GetReferenceValue(name);
}
