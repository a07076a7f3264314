using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>Carries out an <see cref="EventClip"/> when it starts; nothing without a clip or a player.</summary>
public sealed class EventBehaviour : ClipBehaviour
{
    public EventClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { } clip || EventTimeline.Find(playable) is not { } player) return;
        switch (clip.ControlType)
        {
            case EventControlType.InvokeEvent:
                player.TriggerEvent(clip.Message);
                break;
            case EventControlType.CancelWaitingForCompletion:
                player.IsCancellationRequested = true;
                break;
        }
    }
}
