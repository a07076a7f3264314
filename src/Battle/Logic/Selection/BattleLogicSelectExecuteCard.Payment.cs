using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using CardCalcInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.CardCalcInfo;

namespace Velloran.Quorin.Logic;

// The turn end's check and payment of every chosen card. Payments happen at once and in the order
// the cards were chosen, so a later card sees what the earlier ones left; an invalid choice is
// dropped, pays nothing and refunds nothing.
public sealed partial class BattleLogicSelectExecuteCard
{
    /// <summary>
    /// Turns the valid choices of every player (room player index ascending, each in selection
    /// order) into card records and pays for them; marks hasted and slowed casters in their gauge
    /// records.
    /// </summary>
    public List<CardCalcInfo> CheckAndPay(IReadOnlyDictionary<UnitParam, BattleLogicExecuteCard.ATBInfo> atbInfos)
    {
        var records = new List<CardCalcInfo>();
        var players = _parent.PlayerDatas;
        for (var index = 0; index < players.Count && index < PlayerDatas.Count; index++)
        {
            var entry = PlayerDatas[index];
            var discountUnits = new List<UnitParam>();
            foreach (var choice in entry.ExecuteCards)
            {
                if (Pay(players[index], entry, choice, discountUnits, out var caster, out var spent) is not { } card || caster is null)
                    continue;
                if (atbInfos.TryGetValue(caster, out var atb))
                {
                    var effects = BattleMasterDataUtil.EffectRows(_parent.MasterManager, card.Card?.CardVariationId ?? 0);
                    for (var i = 0; i < effects.Count; i++)
                    {
                        atb.IsHaste |= effects[i].EffectType == EffectType.Haste;
                        atb.IsSlow |= effects[i].EffectType == EffectType.Slow;
                    }
                }

                records.Add(new CardCalcInfo { Info = card, Execute = choice, CostSpent = spent, IsInstantSummonUnit = false });
            }
        }

        return records;
    }

    // The card of a valid choice, paid for; none for a choice that is dropped.
    private CardInfo? Pay(
        BattleLogic.PlayerData player, SelectExecuteCardPlayerData entry, SelectCardInfo choice, List<UnitParam> discountUnits,
        out UnitParam? caster, out int spent)
    {
        spent = 0;
        var facade = _parent.Facade;
        caster = facade.FindUnitFromUniqueId(choice.CasterUniqueId, true);
        if (caster is null)
            return null;
        if (choice.SkillIdFromQuestBattleEnemy != 0)
            return ScriptedSkill(player, caster, choice);
        if (caster.UnitType == eUnitType.Summon)
            return BattleLogicNpcAi.CreateSummonActiveCardInfo(_parent, caster) is { Card: not null } action ? action : null;

        var (team, second) = (player.Team, player.IsSecondPlayerIn2v2);
        var card = choice.Special ? facade.GetSpecialCard(caster) : facade.GetHandCard(team, second, choice.TableIndex);
        if (card?.Card is null || caster.GetCoolTimeTable(card.Card.CardVariationId) > 0)
            return null;

        if (choice.Special)
        {
            if (!facade.UseSpecialPoint(team, second, card.CostType, card.Cost, out spent))
                return null;
            return card;
        }

        if (discountUnits.Contains(caster))
            card.Cost = Math.Max(0, card.Cost - 1);
        else if (BattleMasterDataUtil.HasEffect(_parent.MasterManager, card.Card.CardVariationId, EffectType.DiscountOnSelectedCardsAfterThis))
            discountUnits.Add(caster);
        card.Cost = Math.Max(0, card.Cost - CostTypeDiscount(entry, caster, card));
        if (facade.GetPlayerMana(team, second) < card.Cost)
            return null;
        facade.UsePlayerMana(team, second, card.Cost);
        spent = card.Cost;
        return card;
    }

    // A scripted quest enemy plays the skill from its deck without paying; only the computer side
    // of a quest battle has scripted skills, a choice naming one elsewhere is dropped.
    private CardInfo? ScriptedSkill(BattleLogic.PlayerData player, UnitParam caster, SelectCardInfo choice)
    {
        if (!_parent.IsQuestBattle || player.Team != eTeam.Enemy)
            return null;
        var skillId = choice.SkillIdFromQuestBattleEnemy;
        var deck = _parent.Parameters?.GetDeck(caster.CurrentTeam, caster.IsSecondPlayerIn2v2);
        var deckCard = deck?.Cards.Concat(deck.Specials)
            .FirstOrDefault(card => card is not null && card.CasterUniqueId.Match(caster.UniqueId) && card.CardVariationId == skillId);
        return deckCard is null
            ? null
            : _parent.Facade.MakeCardInfo(caster, _parent.MasterManager.GetSkillCardVariationMaster(skillId), deckCard.Card, choice.Special);
    }

    // The discount of a hand card's own cost type. The caster's selected cards are all the
    // entry's choices with the caster's id, this one and dropped ones included.
    private int CostTypeDiscount(SelectExecuteCardPlayerData entry, UnitParam caster, CardInfo card)
    {
        if (_parent.MasterManager.GetSkillCardVariationMaster(card.Card!.CardVariationId) is not { } variation)
            return 0;
        var casterId = card.CasterUniqueId?.UniqueId;
        var selected = 0;
        foreach (var choice in entry.ExecuteCards)
        {
            if (choice.CasterUniqueId?.UniqueId == casterId)
                selected++;
        }

        var othersSelected = selected > 1;
        var strength = caster.Buffs.GetBuffTotalStrength(variation.CostParam1);
        switch (card.CostType)
        {
            case CostType.Discount2IfOtherCardIsSelected:
                return othersSelected ? 2 : 0;
            case CostType.Discount3IfOtherCardIsSelected:
                return othersSelected ? 3 : 0;
            case CostType.Discount2IfBuffTotalStrengthIsNOrMore:
                return strength >= variation.CostParam2 ? 2 : 0;
            case CostType.Discount2IfBuffTotalStrength:
                return strength > 0 ? strength : 0;
            case CostType.Discount1IfOtherCardIsSelected:
                return othersSelected ? 1 : 0;
            case CostType.DiscountCostIfBuffTotalStrengthIsNOrMore:
                return strength >= variation.CostParam2 ? variation.CostParam3 : 0;
            case CostType.DiscountCostByTurnsHeld:
                var discount = unchecked(caster.GetTurnsHeldInHandTable(variation.SkillCardVariationId) * variation.CostParam1);
                return discount > 0 ? discount : 0;
            default:
                return 0;
        }
    }
}
