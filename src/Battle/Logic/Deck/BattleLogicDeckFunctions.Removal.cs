using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

// A card to remove matches by caster, bound skill card and level: two variations of one skill card
// are interchangeable, the weapon passive level plays no part, and of two equal cards the later one
// in the list leaves first.
public static partial class BattleLogicDeckFunctions
{
    /// <summary>Removes every card of the caster from hand, pile, pool, specials and reservations.</summary>
    public static void RemoveUnitCard(BattleLogicDeck deck, BattleLogicUniqueId unitUniqueId)
    {
        if (deck.RootBattleLogic.Logger.IsDebugEnabled())
            Dump_Deck(deck, "■■■ RemoveUnitCard Start(" + deck.Team + ") ■■■ /n{0}", true);
        foreach (var list in new[] { deck.Hands, deck.Deck, deck.Cards, deck.Specials, deck.HandCardAdditionalReservations })
            list.RemoveAll(c => unitUniqueId.Match(c.CasterUniqueId));
        Dump_Deck(deck, "■■■ RemoveUnitCard End ■■■ /n{0}", true);
    }

    public static void RemoveHandCard(BattleLogicDeck deck, BattleLogicUniqueId casterUniqueId, BattleCardParameter card) =>
        RemoveMatching(deck, deck.Hands, casterUniqueId, card);

    public static void RemoveDeckCard(BattleLogicDeck deck, BattleLogicUniqueId casterUniqueId, BattleCardParameter card) =>
        RemoveMatching(deck, deck.Deck, casterUniqueId, card);

    /// <summary>Removes one matching card from each of hand, pile, pool and reservations; never a special card.</summary>
    public static void ExcludeCard(BattleLogicDeck deck, BattleLogicUniqueId casterUniqueId, BattleCardParameter card)
    {
        foreach (var list in new[] { deck.Hands, deck.Deck, deck.Cards, deck.HandCardAdditionalReservations })
            RemoveMatching(deck, list, casterUniqueId, card);
    }

    /// <summary>Removes the last card of the list with that caster, bound skill card and level.</summary>
    public static void RemoveOneCard(
        BattleLogicDeck deck, List<BattleLogicDeckCard> list, BattleLogicUniqueId casterUniqueId, int bindSkillCardId, int level)
    {
        for (var index = list.Count - 1; index >= 0; index--)
        {
            var c = list[index];
            if (casterUniqueId.Match(c.CasterUniqueId) && GetBindSkillCardId(deck, c.CardVariationId) == bindSkillCardId && c.Level == level)
            {
                list.RemoveAt(index);
                return;
            }
        }
    }

    private static void RemoveMatching(
        BattleLogicDeck deck, List<BattleLogicDeckCard> list, BattleLogicUniqueId casterUniqueId, BattleCardParameter card) =>
        RemoveOneCard(deck, list, casterUniqueId, GetBindSkillCardId(deck, card.CardVariationId), card.SkillCardLv);
}
