using static Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>The shield amount of the non-empty groups, invalidated ones included.</summary>
    public int GetTotalShield(UnitParam? owner)
    {
        if (owner is null)
            return 0;
        var sum = 0;
        foreach (var head in NonEmpty())
            sum = unchecked(sum + BattleLogicBuffStack.GetShield(owner, head));
        return sum;
    }

    /// <summary>The corrected totals of the non-empty groups of a kind, combined by <paramref name="valKind"/>; null when none is of the kind.</summary>
    public ValueAdd? GetTotalValue(UnitParam owner, BuffBehaviorKind kind, ValueKind valKind)
    {
        ValueAdd? record = null;
        foreach (var head in NonEmpty())
            record = GetKindValue(owner, head, kind, valKind, record);
        return record;
    }

    public ValueAdd? GetTotalCounter(UnitParam owner) => GetTotalValue(owner, BuffBehaviorKind.Counter, ValueKind.Add);

    public ValueAdd? GetTotalAwakeTurnReduction(UnitParam owner) => GetTotalValue(owner, BuffBehaviorKind.Reduce_AwakeTurn, ValueKind.Add);

    public ValueAdd? GetTotalGuts(UnitParam owner) => GetTotalValue(owner, BuffBehaviorKind.Guts, ValueKind.Bigger);

    /// <summary>As <see cref="GetTotalValue"/>, counting only the groups whose condition holds against <paramref name="other"/>.</summary>
    public ValueAdd? GetConditionalTotalValue(UnitParam owner, UnitParam? other, BuffBehaviorKind kind, ValueKind valKind)
    {
        ValueAdd? record = null;
        foreach (var head in NonEmpty())
        {
            var info = head.Info(owner.RootBattleLogic);
            if (info.IsNull || info.Behavior!.Kind != kind || !IsEffCondition(owner.RootBattleLogic, info.Stack, info.Behavior, owner, other, null, null, null))
                continue;
            record = GetKindValue(owner, head, kind, valKind, record);
        }

        return record;
    }

    public ValueAdd? GetTotalDamageCap(UnitParam owner, UnitParam? other) =>
        GetConditionalTotalValue(owner, other, BuffBehaviorKind.DamageCap, ValueKind.Smaller);

    private StackView NonEmpty() => new(this, StackFilter.NonEmpty);
}
