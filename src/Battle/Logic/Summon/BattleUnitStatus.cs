using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>The starting status of a unit that a card effect brings onto the field.</summary>
public static class BattleUnitStatus
{
    /// <summary>
    /// The status of unit master <paramref name="id"/> at level <paramref name="lv"/>; the first
    /// summon attribute of the effect that shapes life decides it, its first parameter read as
    /// thousandths. Attack and speed are always the master's.
    /// </summary>
    public static UnitStatus MakeStatus(
        IBattleEffectsRoom logic, int id, int lv, UnitParam caster, EffectPacketCreationParam creation, ISkillCardEffMaster effectParam)
    {
        var result = BattleMasterDataUtil.MakeUnitStatus(logic.MasterManager, id, lv, 0);
        if (Has(SummonAttribute.HPIsSummonsDestroyedByThisCard, effectParam, out var rate, out _))
        {
            result.Hp = Scaled(creation.SummonDestructionCountByThisCard, rate);
        }
        else if (Has(SummonAttribute.HPAdditionByCasterBuffStack, effectParam, out rate, out var buffStackId))
        {
            result.Hp = unchecked(result.Hp + Scaled(caster.Buffs.GetBuffStack(buffStackId), rate));
        }
        else if (Has(SummonAttribute.HPIsPreUnitOrderCasterHealthPoint, effectParam, out rate, out _))
        {
            result.Hp = Scaled(creation.PreUnitOrderCasterHealth, rate);
        }
        else if (Has(SummonAttribute.HPAdditionBySummonsDestroyed, effectParam, out rate, out _))
        {
            var player = logic.State.GetPlayerParam(caster.CurrentTeam, caster.IsSecondPlayerIn2v2);
            var deadSummons = player?.DeadUnits.Count(record => record.UnitParam.IsSummon) ?? 0;
            result.Hp = unchecked(result.Hp + Scaled(deadSummons, rate));
        }

        return result;
    }

    private static bool Has(SummonAttribute attribute, ISkillCardEffMaster effectParam, out int param1, out int param2) =>
        BattleLogicUtillity.CheckEffectSummonAttribute(attribute, effectParam, out param1, out param2);

    /// <summary>The integer part of count × thousandths / 1000.</summary>
    private static int Scaled(int count, int thousandths) => (FixedValue1000.CreateFromFix1000Value(thousandths) * count).Value;
}
