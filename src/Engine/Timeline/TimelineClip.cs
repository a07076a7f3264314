namespace Quorin.Engine.Timeline;

/// <summary>A clip placed on a track: its time span and its asset.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(TimelineTrack track, ClipAsset asset, double start, double duration, string name)
    {
        Track = track;
        Asset = asset;
        Start = start;
        Duration = duration;
        Name = name;
    }

    public TimelineTrack Track { get; }

    public ClipAsset Asset { get; }

    public string Name { get; }

    /// <summary>Seconds from the timeline's start.</summary>
    public double Start { get; }

    /// <summary>Length in seconds; 0 is allowed (the clip acts once when the playhead passes it).</summary>
    public double Duration { get; }

    public double End => Start + Duration;
}
