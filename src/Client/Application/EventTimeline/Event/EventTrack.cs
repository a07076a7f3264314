using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track of messages to the caller and to the clips that wait for them.</summary>
public sealed class EventTrack : TimelineTrack
{
    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is EventClip eventClip) eventClip.Track = this;
        }
        return new EventBehaviour();
    }
}
