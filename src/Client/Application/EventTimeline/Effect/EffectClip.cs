using System.Numerics;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// One effect spawned at the track's anchor (one of several candidates), mirrored for the opposing
/// side, optionally stretched to a target through its attach points, with trigger kicks after delays.
/// </summary>
public sealed class EffectClip : ClipAsset
{
    [TimelineField] internal EffectControlType _controlType;
    [TimelineField] internal EffectTemplate?[] _effectObjects = [];
    [TimelineField] internal bool _isSpineRootReference;
    [TimelineField] internal Vector3 _offset;
    [TimelineField] internal Vector3 _scale = Vector3.One;
    [TimelineField] internal bool _isEffectReversal;
    [TimelineField] internal bool _isEnemyEffectReversedByScale;
    [TimelineField] internal int _triggerNum = -1;
    [TimelineField] internal float _triggerTime;
    [TimelineField] internal SPFXTrigger[] _spfxTriggers = [];
    [TimelineField] internal SkillBindTransformType _bindTransformType;
    [TimelineField] internal int _bindEffectOrder;
    [TimelineField] internal string _receivingEventName = "";

    // Kept in the asset; the effect clip does not read it.
    [TimelineField] internal float _receivingDelayTime;

    [TimelineField] internal ConditionMatchType _conditionMatchType;

    public EffectControlType ControlType => _controlType;

    /// <summary>The candidates; one is spawned per play.</summary>
    public EffectTemplate?[] EffectObjects => _effectObjects;

    /// <summary>Place the effect at the anchor unit's skeleton root or the anchor cell's effect root instead of the anchor.</summary>
    public bool IsSpineRootReference => _isSpineRootReference;

    /// <summary>Added to the spawn position; its x is mirrored for a mirrored actor.</summary>
    public Vector3 Offset => _offset;

    public Vector3 Scale => _scale;

    public bool IsEffectReversal => _isEffectReversal;

    /// <summary>For a mirrored actor the mirror flag is turned once more.</summary>
    public bool IsEnemyEffectReversedByScale => _isEnemyEffectReversedByScale;

    public int TriggerNum => _triggerNum;

    public float TriggerTime => _triggerTime;

    public SPFXTrigger[] SPFXTriggers => _spfxTriggers;

    /// <summary>The target slot; <see cref="SkillBindTransformType.None"/> for an effect without a target.</summary>
    public SkillBindTransformType BindTransformType => _bindTransformType;

    public int BindEffectOrder => _bindEffectOrder;

    public string ReceivingEventName => _receivingEventName;

    public ConditionMatchType ConditionMatchType => _conditionMatchType;

    /// <summary>Handed over when the graph is built.</summary>
    public EffectTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new EffectBehaviour { Clip = this };
}
