using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One built-in buff behaviour: what a buff of a stack master naming it does, how it is tagged,
/// when it loses turns, fires and ends. Every value is fixed when the table is built.
/// </summary>
public sealed class BuffBehaviorMaster
{
    public BuffBehaviorMaster(BuffBehavior buffBehaviorId, BuffBehaviorKind kind, BuffTag tag)
    {
        BuffBehaviorId = buffBehaviorId;
        Kind = kind;
        Tag = tag;
    }

    public BuffBehavior BuffBehaviorId { get; }

    public BuffBehaviorKind Kind { get; }

    public BuffTag Tag { get; }

    /// <summary>For <see cref="BuffBehaviorKind.Invaild_Buff_Kind"/> only: the kind of buff made invalid.</summary>
    public BuffBehaviorKind TargetKind { get; init; }

    public UnitBattleStatusKind StatusKind { get; init; }

    public BuffValueType ValueType { get; init; }

    /// <summary>The timing at which every buff of the stack loses one remaining turn.</summary>
    public BattleTimingType DecreaseTiming { get; init; } = BattleTimingType.TurnStart;

    public TotalEffectCalcType TatalEffCalc { get; init; }

    /// <summary>The timing at which the behaviour fires; <c>None</c> when it is only read for values.</summary>
    public BattleTimingType CheckTiming { get; init; }

    public EffResultAttribute PopKind { get; init; }

    /// <summary>The condition under which the behaviour applies; none means always.</summary>
    public EffTermsInfo? EffTermsInfo { get; init; }

    public BuffTarget BuffTarget { get; init; } = BuffTarget.Self;

    /// <summary>An event that ends the buff before its turns run out; none means turns alone end it.</summary>
    public BuffFinishInfo? FinishInfo { get; init; }

    /// <summary>With a value other than <c>None</c>, the timing that resets the stack's firing count.</summary>
    public BattleTimingType UseLimitRecoverTiming { get; init; }

    /// <summary>Firings allowed between two recover timings; 0 means no limit.</summary>
    public int UseLimit { get; init; } = 1;

    public EUseConditionParam UseConditionParam { get; init; }

    /// <summary>For <see cref="BuffBehaviorKind.UseSkillCard"/> only; <c>None</c> keeps the card's own selection.</summary>
    public SelectType SkillTarget { get; init; }

    public CorrectStrengthInfo? CorrectStrengthInfo { get; init; }
}
