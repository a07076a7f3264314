using Quorin.Engine.Timeline;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>A further trigger kick on a hit or spawned effect, kept in clip assets; optionally only when the skill's condition matches.</summary>
public sealed class SPFXTrigger
{
    [TimelineField] internal int _targetTriggerNum = -1;
    [TimelineField] internal float _targetTriggerTime = 0f;
    [TimelineField] internal bool _useCondition = false;
    [TimelineField] internal ConditionMatchType _conditionMatchType = ConditionMatchType.All;

    /// <summary>The effect's trigger number; −1 for none.</summary>
    public int TargetTriggerNum => _targetTriggerNum;

    /// <summary>Seconds after the effect starts.</summary>
    public float TargetTriggerTime => _targetTriggerTime;

    public bool UseCondition => _useCondition;

    /// <summary>Consulted only when <see cref="UseCondition"/> is set.</summary>
    public ConditionMatchType ConditionMatchType => _conditionMatchType;
}
