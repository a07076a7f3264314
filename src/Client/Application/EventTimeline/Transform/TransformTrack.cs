using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A transform track whose object is the player's binding for its slot and effect order.</summary>
public sealed class TransformTrack : TimelineTrack, ITransformTrack
{
    [TimelineField] internal SkillBindTransformType _bindTransformType;
    [TimelineField] internal int _bindEffectOrder;

    /// <summary>The player's binding; none without a player.</summary>
    public Transform? GetBindTransform(TimelinePlayable playable) => EventTimeline.Find(playable)?.GetBindTransform(_bindTransformType, _bindEffectOrder);

    protected override ClipBehaviour CreateMixer(TimelineGraph graph) => TransformTracks.HandOver(this);
}
