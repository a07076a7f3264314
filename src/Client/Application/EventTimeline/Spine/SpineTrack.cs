using Quorin;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A skeleton track on the actor's skeleton, as the player holds it.</summary>
public sealed class SpineTrack : TimelineTrack, ISpineTrack
{
    /// <summary>The player's actor skeleton; none without a player.</summary>
    public SpineController? GetBindSpine(TimelinePlayable playable) =>
        EventTimeline.Find(playable)?.BindActorSpine is { } spine && spine != null ? spine : null;

    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => SpineTracks.HandOver(this);
}
