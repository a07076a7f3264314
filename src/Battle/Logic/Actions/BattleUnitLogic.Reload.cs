/*
 * Gathers a unit's cards from hand and draw pile and rebuilds the pile with them in front. The
 * cards are chosen from the deck's full card list, then matched by owner and variation id in the
 * hand and the pile. Each target's deck is finished before the next target is tested.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Takes up to a counted number of each passing target's cards out of hand and draw pile and
    /// puts them, shuffled with the room's generator, on top of the draw pile.
    /// </summary>
    public static Packet_ActionInfo Logic_ReloadTargetHandsExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            // A unit without an id, or without a deck for its team and slot, is passed over and
            // leaves no entry.
            if (unit.UniqueId is not { } unitId || logic.State.GetDeck(target.Team, unit.IsSecondPlayerIn2v2) is not { } deck)
                continue;
            var count = EffectCount(logic, caster, cardParam, effectParam, selectedCell, target, effectTargets, context);
            // The walk starts from the end of the card list, so the last cards are taken first;
            // the copy leaves deck.Cards in its own order.
            var owned = Enumerable.Reverse(deck.Cards).Where(card => unitId.Match(card.CasterUniqueId)).ToList();
            // Keeps owned[k] in range: a count of 3 with 2 owned cards becomes 2, and the entry
            // shows 2.
            count = Math.Min(count, owned.Count);

            var reloaded = new List<BattleLogicDeckCard>();
            for (var k = 0; k < count; k++)
            {
                var variationId = owned[k].CardVariationId;
                // OwnCards filters lazily, so it walks a copy while the loop removes cards from
                // the real hand; the pile below is treated alike.
                foreach (var card in OwnCards(Enumerable.Reverse(deck.Hands).ToList(), unitId, variationId))
                    BattleLogicDeckFunctions.RemoveHandCard(deck, unitId, card.Card);
                foreach (var card in OwnCards(Enumerable.Reverse(deck.Deck).ToList(), unitId, variationId))
                    BattleLogicDeckFunctions.RemoveDeckCard(deck, unitId, card.Card);
                if (OwnCards(deck.Cards, unitId, variationId).FirstOrDefault() is { } first)
                    reloaded.Add(first);
            }

            var pile = BattleLogicUtillity.RandomOrder(reloaded, logic.Randomizer);
            // The old pile has to be appended before deck.Deck is cleared, or its cards would be
            // lost.
            pile.AddRange(deck.Deck);
            deck.Deck.Clear();
            deck.Deck.AddRange(pile);
            AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo { Value = count, SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit) });
        }

        return actionInfo;
    }

    private static IEnumerable<BattleLogicDeckCard> OwnCards(List<BattleLogicDeckCard> cards, BattleLogicUniqueId unitId, int variationId) =>
        cards.Where(card => unitId.Match(card.CasterUniqueId) && card.CardVariationId == variationId);
}
