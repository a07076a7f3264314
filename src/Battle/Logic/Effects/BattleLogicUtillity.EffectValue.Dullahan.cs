using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The two value kinds named after the unit that rides a summon: a unit of the caster's team
// (by unit master id p1) and what the caster's summoning card (variation p2) would add.
public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The unit's life plus the life of the summon that card p2 brings at the level of the caster's
    /// pool card; 0 without the unit. Without a pool card of p2 the summon adds nothing.
    /// </summary>
    private static int DullahanHealth(IBattleRulesRoom logic, BattleLogicParameters state, UnitParam caster, int unitMasterId, int cardVariationId)
    {
        if (FindTeamUnit(state, caster, unitMasterId) is not { } unit)
            return 0;
        var value = unit.CurrentLife;
        var poolCard = state.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2)?.Cards.FirstOrDefault(card => card.CardVariationId == cardVariationId);
        if (SummoningEffect(logic, cardVariationId) is { } summoning && poolCard is not null)
            value = unchecked(value + BattleMasterDataUtil.MakeUnitStatus(logic.MasterManager, summoning.SummonUnitId, poolCard.Level, 0).Hp);
        return value;
    }

    /// <summary>
    /// The damage value of the summon unit's own action card plus that of the action card of the
    /// summon that the caster's card p2 brings; 0 without the unit or when it is not a summon.
    /// </summary>
    private static int DullahanEffectValue(IBattleRulesRoom logic, BattleLogicParameters state, UnitParam caster, int unitMasterId, int cardVariationId)
    {
        if (FindTeamUnit(state, caster, unitMasterId) is not { IsSummon: true } unit)
            return 0;
        var master = logic.MasterManager;
        var value = 0;
        if (BattleUnitParamFunctions.GetActionSkillCard(unit) is { } action && DamageEffect(master, action.CardVariationId) is { } own)
            value = BattleMasterDataUtil.CalcSkillEffect(master, own, own.EffectValue, action.SkillCardLv, action.WeaponPassiveLv);

        var entry = caster.InitialCardVariationIds.FirstOrDefault(card => card.CardVariationId == cardVariationId);
        if (entry is not null && SummoningEffect(logic, cardVariationId) is { } summoning
            && master.GetSummonUnitMaster(summoning.SummonUnitId) is { } summon && DamageEffect(master, summon.ActiveSkillIId) is { } added)
            value = unchecked(value + BattleMasterDataUtil.CalcSkillEffect(master, added, added.EffectValue, entry.SkillCardLv, entry.WeaponPassiveLv));
        return value;
    }

    private static UnitParam? FindTeamUnit(BattleLogicParameters state, UnitParam caster, int unitMasterId) =>
        state.GetTeamParam(caster.CurrentTeam)?.Units.FirstOrDefault(unit => unit.IsActivation && unit.UnitMasterId == unitMasterId);

    private static ISkillCardEffMaster? SummoningEffect(IBattleRulesRoom logic, int cardVariationId) =>
        logic.MasterManager.GetSkillCardEffMaster(cardVariationId).FirstOrDefault(effect => effect.SummonUnitId != 0);

    private static ISkillCardEffMaster? DamageEffect(IBattleMasterManager master, int cardVariationId) =>
        master.GetSkillCardEffMaster(cardVariationId).FirstOrDefault(effect => effect.EffectType == EffectType.Damage && effect.EffectValue > 0);
}
