/*
 * Tests how the draw pile is built from the pool and how cards are taken from it. ReadyDeck gives
 * each pool card outside the hand a random key below 1000 and sorts by it, so a fixed seed fixes
 * the order, and the next number from the room's generator reveals how many keys were drawn.
 * ReadyDeckFromTutorial puts listed ids first and orders the rest without using that generator.
 * GetNextDeckCard shuffles when the pile is empty, then peeks at or removes the front card.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic.Deck;

public class DeckShuffleTests
{
    private static readonly BattleLogicUniqueId Caster = new(new Packet_UniqueId { UniqueId = 1 });

    /// <summary>
    /// Ids enter the pool in argument order, and keys are dealt in that order. The Enemy team shows
    /// up in the expected log lines.
    /// </summary>
    private static (TestBattleRoom Room, BattleLogicDeck Deck) NewDeck(int seed, params int[] variationIds)
    {
        var room = new TestBattleRoom(seed);
        var deck = new BattleLogicDeck(new BattleLogicParameters(room)) { Team = BattleLogicDefine.eTeam.Enemy };
        foreach (var id in variationIds)
            BattleLogicDeckFunctions.AddCard(deck, Caster, new BattleCardParameter(id, 1, 0));
        return (room, deck);
    }

    private static int[] Ids(IEnumerable<BattleLogicDeckCard> cards) => cards.Select(c => c.CardVariationId).ToArray();

    [Fact]
    public void Shuffle_sorts_the_pool_by_one_key_per_card()
    {
        // Seed 1 draws the keys 248, 110, 467, 771, 657 below 1000.
        var (room, deck) = NewDeck(1, 11, 12, 13, 14, 15);

        BattleLogicDeckFunctions.ReadyDeck(deck, false);

        // Sorted keys: 110 (12), 248 (11), 467 (13), 657 (15), 771 (14).
        Assert.Equal([12, 11, 13, 15, 14], Ids(deck.Deck));
        Assert.Equal(432, room.Randomizer.GetRandom(1000)); // the sixth key: exactly five were drawn
        Assert.Equal(["■■■ Ready Deck(Enemy) ■■■ /n11,12,13,14,15"], room.Log.Debug);
    }

    [Fact]
    public void Equal_keys_keep_pool_order()
    {
        // Seed 821 draws 637, 714, 637, 794.
        var (_, deck) = NewDeck(821, 21, 22, 23, 24);

        BattleLogicDeckFunctions.ReadyDeck(deck, false);

        // Cards 21 and 23 share key 637, and 21 comes first because it is earlier in the pool.
        Assert.Equal([21, 23, 22, 24], Ids(deck.Deck));
    }

    [Fact]
    public void Hand_cards_are_left_out_and_draw_no_key()
    {
        var (room, deck) = NewDeck(1, 11, 12, 13, 14, 15, 16, 17);
        // Cards 12 and 15 go to the hand.
        deck.Hands.Add(deck.Cards[1]);
        deck.Hands.Add(deck.Cards[4]);
        // Had the old pile been kept, card 11 would appear twice in the result.
        deck.Deck.Add(deck.Cards[0]);

        BattleLogicDeckFunctions.ReadyDeck(deck, false);

        // Keys 248, 110, 467, 771, 657 go to 11, 13, 14, 16, 17; the old pile is discarded.
        Assert.Equal([13, 11, 14, 17, 16], Ids(deck.Deck));
        Assert.Equal(432, room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Reset_empties_the_hand_first()
    {
        var (_, deck) = NewDeck(1, 11, 12);
        deck.Hands.Add(deck.Cards[0]);

        // With true the hand card returns to the shuffle, so both cards land in the pile; with
        // false there would be one.
        BattleLogicDeckFunctions.ReadyDeck(deck, true);

        Assert.Empty(deck.Hands);
        Assert.Equal(2, deck.Deck.Count);
    }

    [Fact]
    public void Equal_cards_are_told_apart_by_reference()
    {
        var (_, deck) = NewDeck(1, 11, 11, 11);
        deck.Hands.Add(deck.Cards[2]);

        BattleLogicDeckFunctions.ReadyDeck(deck, false);

        // All three cards share an id, so comparing by id would have left out every copy, not just
        // the one in the hand.
        Assert.Equal(2, deck.Deck.Count);
        Assert.DoesNotContain(deck.Cards[2], deck.Deck);
    }

    [Fact]
    public void Tutorial_pile_puts_the_listed_ids_first_then_the_rest_by_seed_zero()
    {
        // Pool order A, 104021, B, 101011, C, D, E, F; 104011 and 105041 of the tutorial list are missing.
        // The rest A..F draw 726, 817, 768, 558, 206, 558 from seed 0.
        var (room, deck) = NewDeck(1, 901, 104021, 902, 101011, 903, 904, 905, 906);

        BattleLogicDeckFunctions.ReadyDeckFromTutorial(deck, BattleLogicDefine.TutorialDeckCardIds);

        // The listed ids come in list order, not pool order, and missing ones are skipped. The
        // rest follow by key: E 206, D 558, F 558, A 726, C 768, B 817, with D before F by pool
        // order.
        Assert.Equal([101011, 104021, 905, 904, 906, 901, 903, 902], Ids(deck.Deck));
        Assert.Equal(248, room.Randomizer.GetRandom(1000)); // the room's generator is untouched
        Assert.Empty(room.Log.Debug);
    }

    [Fact]
    public void Tutorial_pile_is_appended_and_takes_the_first_copy_of_an_id()
    {
        var (_, deck) = NewDeck(1, 101011, 101011);
        var old = deck.Cards[1];
        deck.Deck.Add(old);

        BattleLogicDeckFunctions.ReadyDeckFromTutorial(deck, BattleLogicDefine.TutorialDeckCardIds);

        // The listed id claims the first copy and the second follows as a remaining card. The old
        // entry is that same second card, so it now stands in the pile twice.
        Assert.Equal([old, deck.Cards[0], deck.Cards[1]], deck.Deck);
    }

    [Fact]
    public void Next_card_shuffles_an_empty_pile_even_for_a_peek()
    {
        var (room, deck) = NewDeck(1, 11, 12, 13);

        // Keys 248, 110, 467 put card 12 in front. The peek leaves it there, so the following call
        // returns the same card without another shuffle.
        var peek = BattleLogicDeckFunctions.GetNextDeckCard(deck, false);
        var popped = BattleLogicDeckFunctions.GetNextDeckCard(deck, true);

        Assert.Same(peek, popped);
        Assert.Equal(12, popped!.CardVariationId);
        Assert.Equal([11, 13], Ids(deck.Deck));
        Assert.Single(room.Log.Debug); // one shuffle only
    }

    [Fact]
    public void Empty_pool_gives_no_card_and_shuffles_at_every_attempt()
    {
        var (room, deck) = NewDeck(1);

        Assert.Null(BattleLogicDeckFunctions.GetNextDeckCard(deck, false));
        Assert.Null(BattleLogicDeckFunctions.GetNextDeckCard(deck, true));
        // The pile is still empty after a shuffle of nothing, so each call shuffles and logs
        // again, but no key is drawn.
        Assert.Equal(2, room.Log.Debug.Count);
        Assert.Equal("■■■ Ready Deck(Enemy) ■■■ /n", room.Log.Debug[0]);
        Assert.Equal(248, room.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Pile_of_hand_only_pool_stays_empty()
    {
        var (_, deck) = NewDeck(1, 11);
        deck.Hands.Add(deck.Cards[0]);

        Assert.Null(BattleLogicDeckFunctions.GetNextDeckCard(deck, true));
        Assert.Empty(deck.Deck);
    }
}
