using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The card infos the hand shows, and the hand changes made on a card's caster's deck.
public sealed partial class BattleLogicFacade
{
    /// <summary>The hand card at the index; null for an index outside the hand.</summary>
    public CardInfo? GetHandCard(eTeam team, bool isSecondPlayerIn2v2, int index)
    {
        var hands = State?.GetDeck(team, isSecondPlayerIn2v2)?.Hands;
        return hands is null || index < 0 || index >= hands.Count ? null : MakeCardInfo(hands[index], false);
    }

    /// <summary>
    /// The card info of a deck card as the caster (on the field or in reserve) plays it now: the
    /// variation that the player's awakening puts in force. Null without a caster or a variation row.
    /// </summary>
    public CardInfo? MakeCardInfo(BattleLogicDeckCard? card, bool special)
    {
        if (card is null)
            return null;
        var caster = FindUnitFromUniqueId(card.CasterUniqueId) ?? FindReserveUnit(card.CasterUniqueId.MakePacket());
        if (caster is null || Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation)
            return null;
        var awakened = FindPlayerParam(caster.CurrentTeam, caster.IsSecondPlayerIn2v2)?.IsAwakened ?? false;
        var inForce = BattleMasterDataUtil.ResolveActiveVariation(Logic.MasterManager, variation.BindSkillCardId, awakened) ?? variation;
        var param = inForce.SkillCardVariationId == card.Card.CardVariationId
            ? card.Card
            : new BattleCardParameter(card.Card) { CardVariationId = inForce.SkillCardVariationId };
        return MakeCardInfo(caster, inForce, param, special);
    }

    /// <summary>
    /// The card info of a resolved variation for its caster: the damage-up count when the card grows
    /// with its activations, the cool time and turns in hand, and the cost after the caster's cost
    /// buffs (a special card's cost is never changed).
    /// </summary>
    public CardInfo? MakeCardInfo(UnitParam caster, ISkillCardVariationMaster? cardParam, BattleCardParameter param, bool special)
    {
        if (cardParam is null)
            return null;
        var id = cardParam.SkillCardVariationId;
        var info = new CardInfo(caster.UniqueId!, new BattleCardParameter(param), special);
        var grows = cardParam.CoolTimeType == EffectValueType.AddThisCardActivationCount
            || BattleMasterDataUtil.HasCorrection(Logic.MasterManager, id, EffectValueType.ThisCardActivationCount);
        if (grows)
            info.DamageUpCount = caster.GetDamageUpTable(id);
        info.CoolTime = Math.Max(0, caster.GetCoolTimeTable(id));
        info.TurnsHeldInHand = caster.GetTurnsHeldInHandTable(id);
        info.Cost = special ? cardParam.Cost : caster.Buffs.GetSkillCardCostEffect(caster, cardParam)?.Apply(cardParam.Cost) ?? cardParam.Cost;
        info.CostType = cardParam.CostType;
        return info;
    }

    /// <summary>Appends the card info of each special card of the player's deck that has a variation row.</summary>
    public void CreateSpecialCardsInfo(eTeam team, bool isSecondPlayerIn2v2, List<CardInfo> infos)
    {
        foreach (var card in State?.GetDeck(team, isSecondPlayerIn2v2)?.Specials ?? [])
        {
            if (card is null || Logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is null)
                continue;
            if (MakeCardInfo(card, true) is { } info)
                infos.Add(info);
        }
    }

    public CardInfo? GetSpecialCard(UnitParam unit)
    {
        var specials = State?.GetDeck(unit.CurrentTeam, unit.IsSecondPlayerIn2v2)?.Specials;
        var card = specials?.FirstOrDefault(special => special.CasterUniqueId.Match(unit.UniqueId));
        return card is null ? null : MakeCardInfo(card, true);
    }

    /// <summary>Appends the card info of the next card of the player's draw pile, reshuffling an empty pile.</summary>
    public void GetNextCardsInfo(eTeam team, bool isSecondPlayerIn2v2, List<CardInfo> infos)
    {
        if (State?.GetDeck(team, isSecondPlayerIn2v2) is not { } deck)
            return;
        if (MakeCardInfo(BattleLogicDeckFunctions.GetNextDeckCard(deck, false), false) is { } info)
            infos.Add(info);
    }

    public void AddHandCard(BattleLogicDeckCard card)
    {
        if (DeckOfLivingCaster(card) is { } deck)
            BattleLogicDeckFunctions.AddHandCard(deck, card);
    }

    public void ReserveAddHandCardAddition(BattleLogicDeckCard card)
    {
        if (DeckOfLivingCaster(card) is { } deck)
            BattleLogicDeckFunctions.ReserveHandCardAddition(deck, card);
    }

    public void RemoveHandCard(CardInfo info)
    {
        if (info.Card is { } card && CasterDeck(info) is ({ } deck, { } caster))
            BattleLogicDeckFunctions.RemoveHandCard(deck, caster.UniqueId!, card);
    }

    public void ExcludeCard(CardInfo info)
    {
        if (info.Card is { } card && CasterDeck(info) is ({ } deck, { } caster))
            BattleLogicDeckFunctions.ExcludeCard(deck, caster.UniqueId!, card);
    }

    private BattleLogicDeck? DeckOfLivingCaster(BattleLogicDeckCard card) =>
        FindUnitFromUniqueId(card.CasterUniqueId) is { Dead: false } caster ? State!.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2) : null;

    private (BattleLogicDeck?, UnitParam?) CasterDeck(CardInfo info) =>
        FindUnitFromUniqueId(info.CasterUniqueId, true) is { } caster ? (State!.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2), caster) : (null, null);
}
