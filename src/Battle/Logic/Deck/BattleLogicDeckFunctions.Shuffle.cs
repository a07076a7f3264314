using Velloran.Quorin.Api.BattleStreaming.Shared;
namespace Velloran.Quorin.Logic;

public static partial class BattleLogicDeckFunctions
{
    /// <summary>
    /// Rebuilds the draw pile from the pool minus the cards in the hand, in random order; with reset
    /// the hand is emptied first.
    /// </summary>
    public static void ReadyDeck(BattleLogicDeck deck, bool reset)
    {
        if (reset)
            deck.Hands.Clear();
        var kept = new List<BattleLogicDeckCard>(deck.Cards.Count);
        foreach (var card in deck.Cards)
        {
            if (!InHand(deck, card))
                kept.Add(card);
        }

        var shuffled = BattleLogicUtillity.RandomOrder(kept, deck.RootBattleLogic.Randomizer);
        deck.Deck.Clear();
        deck.Deck.AddRange(shuffled);
        if (deck.RootBattleLogic.Logger.IsDebugEnabled())
            Dump_Deck(deck, "■■■ Ready Deck(" + deck.Team + ") ■■■ /n{0}", false);
    }

    private static bool InHand(BattleLogicDeck deck, BattleLogicDeckCard card)
    {
        foreach (var hand in deck.Hands)
        {
            if (ReferenceEquals(hand, card))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Appends to the draw pile the pool cards named by the ids, in the ids' order (an id the pool
    /// lacks is skipped), then the rest of the pool in an order fixed by a generator of seed 0.
    /// </summary>
    public static void ReadyDeckFromTutorial(BattleLogicDeck deck, IEnumerable<int> cardVariationIds)
    {
        var tutorialRandomizer = new BattleLogicRandomizer(0);
        var rest = deck.Cards.ToList();
        foreach (var id in cardVariationIds)
        {
            var index = rest.FindIndex(c => c.CardVariationId == id);
            if (index < 0)
                continue;
            deck.Deck.Add(rest[index]);
            rest.RemoveAt(index);
        }
        deck.Deck.AddRange(BattleLogicUtillity.RandomOrder(rest, tutorialRandomizer));
    }

    /// <summary>
    /// The next card of the draw pile, shuffling first when the pile is empty (a peek too); null when
    /// every pool card is in the hand. With pop the card leaves the pile.
    /// </summary>
    public static BattleLogicDeckCard? GetNextDeckCard(BattleLogicDeck deck, bool pop)
    {
        if (deck.Deck.Count == 0)
            ReadyDeck(deck, false);
        if (deck.Deck.Count == 0)
            return null;
        var card = deck.Deck[0];
        if (pop)
            deck.Deck.RemoveAt(0);
        return card;
    }
}
