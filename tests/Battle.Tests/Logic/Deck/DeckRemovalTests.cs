/*
 * Tests how cards leave a deck's lists: the hand, the draw pile (Deck), the pool of owned cards
 * (Cards), the specials and the reserved hand additions. A card matches by the caster's id value,
 * the skill card its variation is bound to, and its level. The removal methods differ in reach:
 * RemoveHandCard and RemoveDeckCard touch one list, ExcludeCard takes a copy from several, and
 * RemoveUnitCard clears a caster from all five. The constructor registers the variation records
 * that the matching depends on.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic.Deck;

public class DeckRemovalTests
{
    // Variations 70001 and 70002 belong to skill card 700; 70101 has no master record.
    private const int Plain = 70001;
    private const int Awakened = 70002;
    private const int Unknown = 70101;

    private static readonly BattleLogicUniqueId CasterA = Id(1);
    private static readonly BattleLogicUniqueId CasterB = Id(2);

    private readonly TestBattleRoom _room = new();
    private readonly BattleLogicDeck _deck;

    public DeckRemovalTests()
    {
        _room.Masters.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = Plain, BindSkillCardId = 700 });
        _room.Masters.Variations.Add(new SkillCardVariationRow { SkillCardVariationId = Awakened, BindSkillCardId = 700 });
        _deck = new BattleLogicDeck(new BattleLogicParameters(_room));
    }

    /// <summary>
    /// Builds a new object on every call, so a test passing Id(1) instead of CasterA shows that ids
    /// match by value.
    /// </summary>
    private static BattleLogicUniqueId Id(int value) => new(new Packet_UniqueId { UniqueId = value });

    private static BattleCardParameter Card(int variation, int level, int weaponLv = 0) => new(variation, level, weaponLv);

    /// <summary>
    /// AddHandCard enters the card in the pool as well as the hand, which is why the tests below
    /// count hand cards in Cards. The returned instance lets a test tell which of two equal cards
    /// survived.
    /// </summary>
    private BattleLogicDeckCard Hand(BattleLogicUniqueId caster, BattleCardParameter card)
    {
        var instance = new BattleLogicDeckCard(caster, card);
        BattleLogicDeckFunctions.AddHandCard(_deck, instance);
        return instance;
    }

    [Fact]
    public void Of_two_equal_cards_the_later_one_leaves()
    {
        var first = Hand(CasterA, Card(Plain, 3));
        Hand(CasterA, Card(Plain, 3));

        BattleLogicDeckFunctions.RemoveHandCard(_deck, CasterA, Card(Plain, 3));

        Assert.Equal([first], _deck.Hands);
        Assert.Equal(2, _deck.Cards.Count); // the pool keeps both
    }

    /// <summary>
    /// Each row is tried against a hand card of variation 70001, level 3, weapon level 0. The first
    /// row differs in variation and weapon level and is still removed: both variations are bound to
    /// 700, and the weapon level is not compared.
    /// </summary>
    [Theory]
    [InlineData(Awakened, 3, 5, true)] // another variation of the same skill card
    [InlineData(Plain, 4, 0, false)] // another level
    [InlineData(Unknown, 3, 0, false)] // no record: its own id is its bound id
    public void Removal_matches_bound_skill_card_and_level(int variation, int level, int weaponLv, bool removed)
    {
        Hand(CasterA, Card(Plain, 3));

        BattleLogicDeckFunctions.RemoveHandCard(_deck, Id(1), Card(variation, level, weaponLv));

        Assert.Equal(removed ? 0 : 1, _deck.Hands.Count);
    }

    [Fact]
    public void Removal_matches_the_caster_by_id_value()
    {
        Hand(CasterB, Card(Plain, 3));

        // A caster without a matching card is no error: the call leaves the hand as it was.
        BattleLogicDeckFunctions.RemoveHandCard(_deck, CasterA, Card(Plain, 3));
        Assert.Single(_deck.Hands);
        BattleLogicDeckFunctions.RemoveHandCard(_deck, Id(2), Card(Plain, 3));
        Assert.Empty(_deck.Hands);
    }

    [Fact]
    public void Unknown_variation_matches_itself()
    {
        Hand(CasterA, Card(Unknown, 1));

        BattleLogicDeckFunctions.RemoveHandCard(_deck, CasterA, Card(Unknown, 1));

        Assert.Empty(_deck.Hands);
    }

    [Fact]
    public void Exclude_takes_one_copy_from_hand_pile_pool_and_reservations_but_never_specials()
    {
        var inHand = Hand(CasterA, Card(Plain, 3));
        BattleLogicDeckFunctions.AddCard(_deck, CasterA, Card(Plain, 3));
        BattleLogicDeckFunctions.AddCard(_deck, CasterA, Card(Plain, 3));
        // Skips the first pool entry, which is the hand's card, so the pile holds the two copies
        // added after it.
        _deck.Deck.AddRange(_deck.Cards.Skip(1));
        BattleLogicDeckFunctions.AddSpecial(_deck, CasterA, Card(Plain, 3));
        // The reserved card is the other variation at the same level, so it is matched through the
        // shared skill card 700.
        BattleLogicDeckFunctions.ReserveHandCardAddition(_deck, new BattleLogicDeckCard(CasterA, Card(Awakened, 3)));

        BattleLogicDeckFunctions.ExcludeCard(_deck, CasterA, Card(Plain, 3));

        Assert.Empty(_deck.Hands);
        // Read after the removal: the pool was hand card, X, Y and the pile X, Y. Both lost their
        // last match, Y, so X is now pool entry 1 and the sole card of the pile.
        Assert.Equal([_deck.Cards[1]], _deck.Deck);
        Assert.Equal(2, _deck.Cards.Count);
        Assert.Contains(inHand, _deck.Cards); // the pool loses its last matching copy, not the hand's
        Assert.Single(_deck.Specials);
        Assert.Empty(_deck.HandCardAdditionalReservations);
    }

    [Fact]
    public void Remove_deck_card_leaves_hand_and_pool()
    {
        // One instance sits in hand, pool and pile at once, so the assertions show that the pile
        // alone is changed.
        var card = Hand(CasterA, Card(Plain, 2));
        _deck.Deck.Add(card);

        BattleLogicDeckFunctions.RemoveDeckCard(_deck, CasterA, Card(Plain, 2));

        Assert.Empty(_deck.Deck);
        Assert.Single(_deck.Hands);
        Assert.Single(_deck.Cards);
    }

    [Fact]
    public void Unit_removal_clears_every_list_of_the_caster_and_logs_the_pile()
    {
        Hand(CasterA, Card(Plain, 1));
        var keptHand = Hand(CasterB, Card(Plain, 1));
        BattleLogicDeckFunctions.AddCard(_deck, CasterA, Card(Awakened, 1));
        // The last pool entry is the Awakened card just added, so the pile becomes Awakened,
        // Plain. That is the order in the first log line; the second lists what is left of the
        // pile.
        _deck.Deck.Add(_deck.Cards[^1]);
        _deck.Deck.Add(keptHand);
        BattleLogicDeckFunctions.AddSpecial(_deck, CasterA, Card(Plain, 1));
        BattleLogicDeckFunctions.ReserveHandCardAddition(_deck, new BattleLogicDeckCard(CasterA, Card(Plain, 1)));

        BattleLogicDeckFunctions.RemoveUnitCard(_deck, Id(1));

        Assert.Equal([keptHand], _deck.Hands);
        Assert.Equal([keptHand], _deck.Deck);
        Assert.Equal([keptHand], _deck.Cards);
        Assert.Empty(_deck.Specials);
        Assert.Empty(_deck.HandCardAdditionalReservations);
        Assert.Equal(
            [$"■■■ RemoveUnitCard Start(Player) ■■■ /n{Awakened},{Plain}", $"■■■ RemoveUnitCard End ■■■ /n{Plain}"],
            _room.Log.Debug);
    }

    [Fact]
    public void Added_cards_are_copies_and_get_all_lists_pool_then_specials()
    {
        var card = Card(Plain, 1);
        BattleLogicDeckFunctions.AddCard(_deck, CasterA, card);
        // A card with the invalid id is dropped without an error, so it is missing from the GetAll
        // result below.
        BattleLogicDeckFunctions.AddCard(_deck, CasterA, Card(BattleLogicDefine.InvalidCardId, 1));
        BattleLogicDeckFunctions.AddSpecial(_deck, CasterA, Card(Awakened, 1));
        // Changing the parameter after it was added must not reach the deck, whose card stays at
        // level 1.
        card.SkillCardLv = 9;

        Assert.Equal(1, _deck.Cards[0].Level);
        Assert.Equal([Plain, Awakened], BattleLogicDeckFunctions.GetAll(_deck));
    }
}
