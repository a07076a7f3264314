using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>A track of HUD moments; its clips act only while the player's binding for its slot exists.</summary>
public sealed class BattleUITrack : TimelineTrack
{
    [TimelineField] internal SkillBindTransformType _bindTransformType;
    [TimelineField] internal int _bindEffectOrder;

    public SkillBindTransformType BindTransformType => _bindTransformType;

    public int BindEffectOrder => _bindEffectOrder;

    protected override ClipBehaviour CreateMixer(TimelineGraph graph)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is BattleUIClip uiClip) uiClip.Track = this;
        }
        return new BattleUIBehaviour();
    }
}
