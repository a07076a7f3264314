using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track of particle effects; the player's binding for its slot is the anchor of every effect on it.</summary>
public sealed class EffectTrack : TimelineTrack
{
    [TimelineField] internal SkillBindTransformType _bindTransformType;
    [TimelineField] internal int _bindEffectOrder;

    public SkillBindTransformType BindTransformType => _bindTransformType;

    public int BindEffectOrder => _bindEffectOrder;

    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is EffectClip effectClip) effectClip.Track = this;
        }
        return new EffectBehaviour();
    }
}
