using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>Shows or hides the unit HUD, or plays the skill-name plate's back effect, when it starts.</summary>
public sealed class BattleUIClip : ClipAsset
{
    [TimelineField] internal BattleUIControlType _controlType;
    [TimelineField] internal EffectTemplate? _effectObject;
    [TimelineField] internal int _triggerNum = -1;

    // Kept in the asset; the clip acts on its track's slot.
    [TimelineField] internal SkillBindTransformType _bindTransformType;
    [TimelineField] internal int _bindEffectOrder;

    public BattleUIControlType ControlType => _controlType;

    public EffectTemplate? EffectPrefab => _effectObject;

    public int TriggerNum => _triggerNum;

    /// <summary>Handed over when the graph is built.</summary>
    public BattleUITrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new BattleUIBehaviour { Clip = this };
}
