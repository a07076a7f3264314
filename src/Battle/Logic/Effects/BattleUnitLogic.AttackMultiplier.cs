namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// The attack multiplier of a unit from its attack with buffs: 1 plus attack / 8 / 100, in
    /// thousandths with truncating 32-bit steps (attack 100 gives 1.125, attack 3 gives 1.003).
    /// </summary>
    public static FixedValue1000 Logic_ComputeATKExecute(UnitParam unit)
    {
        var attack = BattleUnitParamFunctions.GetAttack(unit);
        return FixedValue1000.CreateFromFix1000Value(unchecked(1000 + (attack * 1000 / BattleLogicDefine.AtkConvertCoefficient / 100)));
    }
}
