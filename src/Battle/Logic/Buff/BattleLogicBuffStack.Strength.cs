using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>The per-group work of the buff engine; the unit's buff state hands it one stack group at a time.</summary>
public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// The strength a group of buffs stands for: the sum of their strengths, or one stack's worth;
    /// for a unit, decayed (behaviour 425) or scaled by the stack row's effect offset term.
    /// </summary>
    public static int GetTotalStrength(IBuffStackMaster stack, BuffBehaviorMaster? master, IEnumerable<BattleLogicBuff> buffs, UnitParam? unit)
    {
        if (master is null)
            return 0;
        var total = master.TatalEffCalc switch
        {
            TotalEffectCalcType.Additional => buffs.Aggregate(0, (sum, buff) => unchecked(sum + buff.Strength)),
            TotalEffectCalcType.Fix1Stack => master.ValueType == BuffValueType.Percent ? unchecked(stack.Unit1stack * 10) : stack.Unit1stack,
            _ => 0,
        };
        if (unit is null)
            return total;

        if (master.BuffBehaviorId == BuffBehavior.LossLastTakeDamage_Percent_ReductionTurn)
        {
            var term = OffsetTermValue(stack, unit);
            return TruncateToInt(total * Math.Exp(-stack.AdditionalParam / 1000.0 * unchecked(term - 1)));
        }

        return stack.EffectOffset == BuffOffsetKind.None ? total : unchecked(total * OffsetTermValue(stack, unit));
    }

    /// <summary>The room's status value of <paramref name="kindId"/> for a unit and a stack row; 0 for <c>None</c>.</summary>
    public static int GetTermValue(IBattleLogic logic, CalcStatusKind kindId, UnitParam? unit, IBuffStackMaster? buffStack) =>
        kindId == CalcStatusKind.None ? 0 : logic.GetCalcStatusValue(kindId, unit, buffStack);

    private static int OffsetTermValue(IBuffStackMaster stack, UnitParam unit) =>
        GetTermValue(unit.RootBattleLogic, BuffBehaviorMasterTable.GetStatusKindFromOffsetKind(stack.EffectOffset), unit, stack);

    // The battle server's conversion: NaN, infinities and values beyond 32 bits give int.MinValue.
    private static int TruncateToInt(double value) =>
        value is >= int.MinValue and < 2147483648.0 ? (int)value : int.MinValue;
}
