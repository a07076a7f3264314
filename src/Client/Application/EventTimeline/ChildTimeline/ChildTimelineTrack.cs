using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A track of child timelines, played for the player on the director's own object. That player is
/// looked up in each copy's graph, since the track itself is shared by every copy of the template.
/// </summary>
public sealed class ChildTimelineTrack : TimelineTrack
{
    /// <summary>The player on the object of the graph's director; none once it is gone.</summary>
    public EventTimeline? GetEventTimeline(TimelinePlayable playable)
    {
        var director = playable.Graph.Director;
        return director.IsDestroyed ? null : director.GetComponent<EventTimeline>();
    }

    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is ChildTimelineClip child) child.Track = this;
        }
        return new ChildTimelineBehaviour();
    }
}
