/*
 * Tests ReloadHands, which tops a hand up to its limit from the draw pile. It works out how many
 * cards are missing, takes them one by one from the front of the pile, reshuffles the pool without
 * the hand when the pile runs out, and stops early when there is nothing left to draw. The limit
 * is 5, or 3 in the first turn of a two-versus-two battle. Battles come from the shared set-up
 * records, and with their fixed seed the exact cards and log lines can be checked.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Deck;

public class HandRefillTests
{
    /// <summary>A 1v1 battle whose player has the units (by default three) with cards 80101 and 80201 each.</summary>
    private static (BattleLogicParameters State, Fixtures.TestBattleRoom Room, BattleLogicDeck Deck) Battle(
        params BattleFormationParameter[] formations)
    {
        var room = Room();
        var state = NewState(room);
        state.InitTeam([Member(eTeam.Player, 10, formations.Length > 0 ? formations : ThreeUnits()), Member(eTeam.Enemy, 20, [])], null);
        // Set-up may write log lines too, and the tests compare the log by position and count.
        room.Log.Debug.Clear();
        return (state, room, state.GetDeck(eTeam.Player, false)!);
    }

    /// <summary>
    /// Pairs the caster's id with the variation, since the units hold the same two variations and
    /// the variation alone would be ambiguous.
    /// </summary>
    private static (int, int)[] Cards(IEnumerable<BattleLogicDeckCard> cards) =>
        [.. cards.Select(c => (c.CasterUniqueId.UniqueId, c.CardVariationId))];

    [Fact]
    public void The_first_refill_shuffles_the_pool_and_draws_five()
    {
        var (state, room, deck) = Battle();
        var caster = state.Units.First();
        // A leftover count of 3 shows that drawing the card sets its turns in hand back to 0.
        caster.Fluctuance.TurnsHeldInHandTable[80101] = 3;

        BattleLogicDeckFunctions.ReloadHands(deck);

        // Keys 248, 110, 467, 771, 657, 432 in pool order.
        Assert.Equal([(1, 80201), (1, 80101), (3, 80201), (2, 80101), (3, 80101)], Cards(deck.Hands));
        // The sixth card, with the highest key 771, is left over.
        Assert.Equal([(2, 80201)], Cards(deck.Deck));
        Assert.Equal(0, caster.GetTurnsHeldInHandTable(80101));
        Assert.Equal(0, caster.GetTurnsHeldInHandTable(80201));
        Assert.Equal(
        [
            "■■■ PickUpDeckCards(Player) Start ■■■ /n",
            " [PickUp Num]:5",
            "■■■ Ready Deck(Player) ■■■ /n80101,80201,80101,80201,80101,80201",
            " Pick:80201",
            " Pick:80101",
            " Pick:80201",
            " Pick:80101",
            " Pick:80101",
            "■■■ PickUpDeckCards End ■■■ /n80201",
        ], room.Log.Debug);
    }

    [Fact]
    public void A_draw_from_an_empty_pile_reshuffles_the_pool_minus_the_hand()
    {
        var (_, room, deck) = Battle();
        // The pile serves four of the five draws. The fifth finds it empty and shuffles the two
        // cards not in the hand: pool entry 5 has key 110 and is drawn, entry 4 has 248 and stays.
        deck.Deck.AddRange(deck.Cards.Take(4));

        BattleLogicDeckFunctions.ReloadHands(deck);

        // The two cards left draw 248 and 110.
        Assert.Equal([.. deck.Cards.Take(4), deck.Cards[5]], deck.Hands);
        Assert.Equal([deck.Cards[4]], deck.Deck);
        Assert.Equal(467, room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void A_peek_shuffles_and_the_refill_draws_from_that_pile()
    {
        var (_, room, deck) = Battle();
        var peek = BattleLogicDeckFunctions.GetNextDeckCard(deck, false);

        BattleLogicDeckFunctions.ReloadHands(deck);

        Assert.Same(peek, deck.Hands[0]);
        Assert.Single(room.Log.Debug, line => line.StartsWith("■■■ Ready Deck", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hand_above_the_limit_draws_and_discards_nothing()
    {
        var (_, room, deck) = Battle();
        // ToList takes a snapshot because AddHandCard also adds to the pool, and changing a list
        // while looping over it throws.
        foreach (var card in deck.Cards.ToList())
            BattleLogicDeckFunctions.AddHandCard(deck, new BattleLogicDeckCard(card.CasterUniqueId, card.Card));

        BattleLogicDeckFunctions.ReloadHands(deck);

        Assert.Equal(6, deck.Hands.Count);
        // Five minus six cards gives -1, which is logged as it is and leads to no draw.
        Assert.Equal(" [PickUp Num]:-1", room.Log.Debug[1]);
        Assert.Equal(3, room.Log.Debug.Count);
    }

    [Fact]
    public void A_pool_held_in_the_hand_leaves_the_refill_short()
    {
        var (_, room, deck) = Battle(Entry(0));
        // The single unit's two cards are both in the hand, so three are missing but the shuffle
        // finds none. One shuffle line shows that the refill stops at the first failed draw
        // instead of trying three times.
        deck.Hands.AddRange(deck.Cards);

        BattleLogicDeckFunctions.ReloadHands(deck);

        Assert.Equal(2, deck.Hands.Count);
        Assert.Empty(deck.Deck);
        Assert.Single(room.Log.Debug, line => line.StartsWith("■■■ Ready Deck", StringComparison.Ordinal));
        Assert.Equal(248, room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Two_versus_two_fills_to_3_in_the_first_turn_and_to_5_later()
    {
        var state = NewState(Room(BattleType.Arena_2v2));
        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, ThreeUnits()),
            Member(eTeam.Player, 20, [], second: true),
            Member(eTeam.Enemy, 30, []),
            Member(eTeam.Enemy, 40, [], second: true),
        ]);
        var deck = state.Decks[0];

        BattleLogicDeckFunctions.ReloadHands(deck);
        Assert.Equal(3, deck.Hands.Count);

        // From the second turn the limit is 5, so the next refill adds two cards to the three
        // already held.
        state.AddTurn();
        BattleLogicDeckFunctions.ReloadHands(deck);
        Assert.Equal(5, deck.Hands.Count);
    }

    [Fact]
    public void Removing_a_played_card_keeps_it_in_the_pool_for_the_next_shuffle()
    {
        var (_, _, deck) = Battle();
        BattleLogicDeckFunctions.ReloadHands(deck);
        var played = deck.Hands[0];

        BattleLogicDeckFunctions.RemoveHandCard(deck, played.CasterUniqueId, new BattleCardParameter(played.Card));
        BattleLogicDeckFunctions.ReadyDeck(deck, false);

        Assert.Contains(played, deck.Deck);
        // Of six pool cards four are still in the hand, so the new pile holds the card never drawn
        // and the one just played.
        Assert.Equal(2, deck.Deck.Count);
    }
}
