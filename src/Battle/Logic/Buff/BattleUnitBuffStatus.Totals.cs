using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>The base value of a status with every status change of the active groups applied, never below 0.</summary>
    public int GetTotalStatus(UnitParam param, UnitBattleStatusKind kind, int baseValue)
    {
        if (IsStackEmpty())
            return baseValue;
        var add = new BattleLogicBuffStack.ValueAdd();
        foreach (var head in Stacked)
            BattleLogicBuffStack.GetStatusChange(_logic, param, head, kind, add);
        return add.Apply(baseValue);
    }

    /// <summary>The combined cost change the active groups give the card; none when no group changes costs.</summary>
    public BattleLogicBuffStack.ValueAdd? GetSkillCardCostEffect(UnitParam owner, ISkillCardVariationMaster skill)
    {
        BattleLogicBuffStack.ValueAdd? add = null;
        foreach (var head in Stacked)
            add = BattleLogicBuffStack.GetSkillCardCostEffect(_logic, head, owner, skill, add);
        return add;
    }
}
