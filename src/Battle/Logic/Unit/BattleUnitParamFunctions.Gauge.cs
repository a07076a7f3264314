using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitParamFunctions
{
    public static void ResetATB(UnitParam unit) => unit.Fluctuance.CurrentATB = unchecked(GetSpeed(unit) * 10);

    /// <summary>
    /// The gauge from the speed, lowered for a summon, then moved by haste or slow (not both) and
    /// the first-to-end-turn bonus of a character; stored and returned.
    /// </summary>
    public static float UpdateATB(UnitParam unit, BattleLogicExecuteCard.ATBInfo? atbInfo)
    {
        var gauge = unchecked(GetSpeed(unit) * 10);
        if (unit.IsSummon)
            gauge = unchecked(gauge + SummonAdditionATB);
        if (unit.Buffs.GetATBCollect(unit, atbInfo) is { } flags)
        {
            if (flags.IsSlow && !flags.IsHaste)
                gauge = unchecked(gauge + SlowAdditionATB);
            if (flags.IsHaste && !flags.IsSlow)
                gauge = unchecked(gauge + HasteAdditionATB);
            if (flags.IsFirstToEndTurn && !unit.IsSummon)
                gauge = unchecked(gauge + FirstToEndTurnATB);
        }

        unit.Fluctuance.CurrentATB = gauge;
        return gauge;
    }
}
