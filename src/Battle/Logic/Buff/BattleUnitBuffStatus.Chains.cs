using Velloran.Quorin.MasterData;
using Engine = Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Velloran.Quorin.Logic;

// Each chain hands one accumulator through the active groups; the engine answers the next one.
public sealed partial class BattleUnitBuffStatus
{
    public Engine.ValueAdd? GetGainSpecialPoint(UnitParam? caster)
    {
        Engine.ValueAdd? record = null;
        foreach (var head in Stacked)
            record = Engine.GetGainSpecialPoint(_logic, head, caster, record);
        return record;
    }

    /// <summary>The special points gained at the end of the caster's action; the groups read are spent.</summary>
    public Engine.ValueAdd? GetActionEndGainSpecialPoint(UnitParam? caster)
    {
        Engine.ValueAdd? record = null;
        foreach (var head in Stacked)
            record = Engine.GetActionEndGainSpecialPoint(_logic, head, caster, record);
        return record;
    }

    public Engine.ValueAdd? GetInflictBuffTurnEffect(UnitParam? caster, int buffStackId, bool fromSkill, bool fromAttack)
    {
        Engine.ValueAdd? record = null;
        foreach (var head in Stacked)
            record = Engine.GetInflictBuffTurnEffect(_logic, head, caster, buffStackId, fromSkill, fromAttack, record);
        return record;
    }

    /// <summary>The haste and slow flags after every group had its say; the given record when there are no groups.</summary>
    public BattleLogicExecuteCard.ATBInfo? GetATBCollect(UnitParam? caster, BattleLogicExecuteCard.ATBInfo? atb)
    {
        var record = atb;
        foreach (var head in Stacked)
            record = Engine.GetATBCollect(_logic, head, caster, record);
        return record;
    }

    /// <summary>The extra activations of a card, wearing each contributing group down; null when no group took part.</summary>
    public Engine.ValueAdd? UseConsecutiveActivationAdditive(UnitParam? owner, ISkillCardVariationMaster? skill)
    {
        if (IsStackEmpty())
            return null;
        var record = new Engine.ValueAdd();
        var tookPart = false;
        foreach (var head in Stacked)
            tookPart |= Engine.UseConsecutiveActivationAdditive(_logic, head, owner, null, skill, record);
        return tookPart ? record : null;
    }
}
