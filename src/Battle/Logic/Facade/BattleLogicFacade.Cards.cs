using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

// Card infos as the hand shows them: the variation in force, the caster's counts, and the cost
// after the caster's cost buffs.
public sealed partial class BattleLogicFacade
{
    /// <summary>The hand card at the index; null without a battle state, deck or such a card.</summary>
    public CardInfo? GetHandCard(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2, int index)
    {
        var hands = Parameters?.GetDeck(team, isSecondPlayerIn2v2)?.Hands;
        return hands is null || index < 0 || index >= hands.Count ? null : MakeCardInfo(hands[index], false);
    }

    /// <summary>The unit's special card; null when its player's deck holds none for it.</summary>
    public CardInfo? GetSpecialCard(UnitParam unit)
    {
        var special = Parameters?.GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)?.Specials
            .Find(card => card is not null && card.CasterUniqueId.Match(unit.UniqueId));
        return special is null ? null : MakeCardInfo(special, true);
    }

    /// <summary>
    /// The card info of a deck card, played as its skill card's awakened or normal form as the
    /// caster's player stands; null without the card, its caster or its variation record.
    /// </summary>
    public CardInfo? MakeCardInfo(BattleLogicDeckCard? card, bool special)
    {
        if (card is null)
            return null;
        var id = card.CasterUniqueId.MakePacket();
        var caster = FindUnitFromUniqueId(id, false) ?? FindReserveUnit(id);
        var master = Logic.MasterManager;
        if (caster is null || master.GetSkillCardVariationMaster(card.CardVariationId) is not { } own)
            return null;
        var awakened = Parameters?.GetTeamParam(caster.CurrentTeam)?.Players
            .Find(player => player.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2)?.IsAwakened ?? false;
        var variation = BattleMasterDataUtil.ResolveActiveVariation(master, own.BindSkillCardId, awakened) ?? own;
        var param = variation.SkillCardVariationId == card.Card.CardVariationId
            ? card.Card
            : new BattleCardParameter(variation.SkillCardVariationId, card.Card.SkillCardLv, card.Card.WeaponPassiveLv);
        return MakeCardInfo(caster, variation, param, special);
    }

    /// <summary>The card info of a variation for the caster; null without a variation.</summary>
    public CardInfo? MakeCardInfo(UnitParam caster, ISkillCardVariationMaster? cardParam, BattleCardParameter param, bool special)
    {
        if (cardParam is null)
            return null;
        var id = cardParam.SkillCardVariationId;
        var countsActivations = cardParam.CoolTimeType == BattleLogicDefine.EffectValueType.AddThisCardActivationCount
            || Logic.MasterManager.GetSkillCardEffMaster(id).Any(effect => effect.CorrectionParamType == BattleLogicDefine.EffectValueType.ThisCardActivationCount);
        return new CardInfo(caster.UniqueId!, new BattleCardParameter(param), special)
        {
            DamageUpCount = countsActivations ? caster.GetDamageUpTable(id) : 0,
            CoolTime = Math.Max(0, caster.GetCoolTimeTable(id)),
            TurnsHeldInHand = caster.GetTurnsHeldInHandTable(id),
            Cost = special ? cardParam.Cost : caster.Buffs.GetSkillCardCostEffect(caster, cardParam)?.Apply(cardParam.Cost) ?? cardParam.Cost,
            CostType = cardParam.CostType,
        };
    }
}
