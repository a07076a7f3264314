using System.Numerics;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>A moment at which a skill's hit lands, with what the receiver needs to show it.</summary>
public sealed class BattleClip : ClipAsset, IBattleClip
{
    [TimelineField] internal BattleControlType _controlType;
    [TimelineField] internal string _receivingEventName = "";
    [TimelineField] internal float _receivingDelayTime;
    [TimelineField] internal EffectTemplate?[] _targetEffectObjects = [];
    [TimelineField] internal Vector3 _offset;
    [TimelineField] internal int _TargetTriggerNum = -1;
    [TimelineField] internal float _TargetTriggerTime;
    [TimelineField] internal SPFXTrigger[] _spfxTriggers = [];
    [TimelineField] internal int _playbackEffectSequence = -1;
    [TimelineField] internal ConditionMatchType _conditionMatchType;
    [TimelineField] internal float _popupDuration = -1f;

    public BattleControlType ControlType => _controlType;

    /// <summary>The message that raises the hit, for <see cref="BattleControlType.TakeAttackFromEvent"/>.</summary>
    public string ReceivingEventName => _receivingEventName;

    public float ReceivingDelayTime => _receivingDelayTime;

    public EffectTemplate?[] TargetEffectPrefabs => _targetEffectObjects;

    public Vector3 Offset => _offset;

    public int TargetTriggerNum => _TargetTriggerNum;

    public float TargetTriggerTime => _TargetTriggerTime;

    public SPFXTrigger[] SPFXTriggers => _spfxTriggers;

    /// <summary>The hit covers the card's effects up to this effect order; −1 all remaining ones.</summary>
    public int PlaybackEffectSequence => _playbackEffectSequence;

    /// <summary>For <see cref="BattleControlType.TakeConditionalAttack"/>.</summary>
    public ConditionMatchType ConditionMatchType => _conditionMatchType;

    public float PopupDuration => _popupDuration;

    public IBattleTrack? Track { get; set; }

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new BattleBehaviour { Clip = this };
}
