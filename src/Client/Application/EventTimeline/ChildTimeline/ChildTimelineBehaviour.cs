using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>Starts a <see cref="ChildTimelineClip"/>'s child through the registry; nothing without a clip, a parent or a registry.</summary>
public sealed class ChildTimelineBehaviour : ClipBehaviour
{
    public ChildTimelineClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { ControlType: ChildTimelineControlType.PlayChildEventTimeline } clip) return;
        if (clip.Track?.GetEventTimeline(playable) is not { } parent || EventTimelineController.Instance is not { } registry || registry == null) return;
        registry.PlayChildTimeline(parent, clip.EventTimelineName);
    }
}
