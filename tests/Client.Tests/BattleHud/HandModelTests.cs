/*
 * Runs the BattleHand model without a HUD, on unit a (id 1) and unit b (id 2). Tests of the
 * planning phase call SetHand and SetUnitOrder and then pick and target cards, mostly through
 * Choose and Pick, before reading costs or the submission. Tests of the playing phase fill the
 * entries with AddSelectedCard and AddEnemySelectedCard and pass AdvanceCard the action the battle
 * reports. Both rely on SetUnitOrder coming first, since SelectedCards has its entries in that
 * unit order.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleCardStatus;
using static Quorin.Client.Tests.BattleHud.HandCards;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The hand model: what the choices cost, how they are submitted and how the cards advance while the turn plays.</summary>
public sealed class HandModelTests : IDisposable
{
    private readonly HandCards _cards = new();
    /// <summary>
    /// The hand keeps working with this same instance, so a test can add views and icons to it
    /// later.
    /// </summary>
    private readonly HandScene _scene = new();
    private readonly UnitParam _a;
    private readonly UnitParam _b;
    private readonly BattleHand _hand;

    public HandModelTests()
    {
        _a = _cards.Unit(1);
        _b = _cards.Unit(2);
        _hand = new BattleHand(_scene);
    }

    public void Dispose() => _cards.Dispose();

    // Each choice is "unit:card" (a, b) or "unit:card@turns held"; the cards are chosen in that order.
    [Theory]
    [InlineData("discount card pays full, the next of its unit 1 less", "a:11 a:10", 4)]
    [InlineData("a 0-cost card after the discount stays 0", "a:11 a:12", 2)]
    [InlineData("the other order gives no discount", "a:10 a:11", 5)]
    [InlineData("the discount reaches only its own unit", "a:11 b:10", 5)]
    [InlineData("pair alone pays full", "a:13", 3)]
    [InlineData("pair beside a second card of its unit 2 less", "a:13 a:10", 4)]
    [InlineData("pair beside a card of another unit pays full", "a:13 b:10", 6)]
    [InlineData("a cheap pair stops at 0", "a:14 a:10", 3)]
    [InlineData("held 2 turns at 1 a turn 2 less", "a:15@2", 2)]
    [InlineData("held 0 turns pays full", "a:15@0", 4)]
    [InlineData("a special card costs no mana", "a:20 a:10", 3)]
    public void TheManaOfTheChoicesFollowsEachUnitsDiscounts(string _, string choices, int mana)
    {
        Choose(choices);

        // Discounts follow the order of choice and stop at 0. Discounter then Plain is 2 + (3 - 1)
        // = 4; Pair beside Plain is (3 - 2) + 3 = 4; Cheap pair beside Plain is 0 + 3, not -1 + 3;
        // Held for two turns is 4 - 2 = 2.
        Assert.Equal(mana, _hand.GetTotalMana());
    }

    [Fact]
    public void ABuffOfStrength3OnTheUnitTakes3OffAndNoneTakesNothing()
    {
        // The cost parameter of Buffed names this buff, and only unit a gets it, so unit b shows
        // the full price in the same total.
        _a.Buffs.SyncBuffDatas([new BuffParameter { BuffStackId = BuffStack, Strength = 3, RemainTurn = 2 }]);
        Choose("a:16 b:16");

        // Confirms that the buff arrived, so a wrong total below points to the cost rule and not
        // to the setup.
        Assert.Equal(3, _a.Buffs.GetBuffTotalStrength(BuffStack));
        Assert.Equal((5 - 3) + 5, _hand.GetTotalMana());
    }

    [Theory]
    [InlineData("a:20", 300, 200)]
    [InlineData("a:20 b:20", 450, 400)]
    [InlineData("a:21", 250, 200)]
    [InlineData("a:20 b:21", 250, 200)]
    [InlineData("a:21 b:20", 99, 0)]
    [InlineData("a:10", 300, 0)]
    public void SpecialCardsCostTheirCostInHundredsAndAUseAllCardEveryWholePoint(string choices, int points, int spent)
    {
        Choose(choices);

        // Without a use-all card the costs add up: two Specials take 2 x 100 each, 400 of 450.
        // With one, the total is the points held rounded down to a whole hundred, here even beside
        // a Special: 250 gives 200 and 99 gives 0.
        Assert.Equal(spent, _hand.GetTotalSpecialPoint(points));
    }

    [Fact]
    public void TheSubmissionKeepsTheChoiceOrderAndATakenBackCardGetsANewNumber()
    {
        _hand.SetHand([Card(_a, Plain), Card(_b, Zero), Card(_a, Held)], null, null);
        _hand.SetUnitOrder(Order(_a, _b));
        Pick(_hand.SkillCards[0], eTeam.Enemy, 4);
        var second = Pick(_hand.SkillCards[2], eTeam.Enemy, 5);
        _hand.UnselectCard(second);
        // The order falls back to 0, which is also the number of the first choice, so it is the
        // cell of -1 that tells a card is not chosen.
        Assert.Equal((-1, 0, 1), (second.SelectedCell, second.SelectedOrder, _hand.GetTargetCount()));
        Pick(_hand.SkillCards[1], eTeam.Player, 0);
        Pick(second, eTeam.Enemy, 8);

        var submitted = _hand.CreateExecuteCardList();

        // Number 1 went to the choice that was taken back and is not given out again; the same
        // card returns as 3.
        Assert.Equal([0, 2, 3], _hand.SelectedCards.SelectMany(e => e.SelectedCards).OrderBy(c => c.SelectedOrder).Select(c => c.SelectedOrder));
        // The submission runs a, b, a by order of choice, although SelectedCards groups the cards
        // by unit.
        Assert.Equal(
            [(1, 0, eTeam.Enemy, 4), (2, 1, eTeam.Player, 0), (1, 2, eTeam.Enemy, 8)],
            submitted.Select(s => (s.CasterUniqueId!.UniqueId, s.TableIndex, s.TargetTeam, s.SelectedCell)));
        Assert.All(submitted, s => Assert.Equal((0, SelectionPriorityType.None, false), (s.SkillIdFromQuestBattleEnemy, s.SelectionPriorityType, s.Special)));
    }

    [Fact]
    public void TakingBackACardNotChosenOnlyDropsThePickAndATargetWithoutAPickChangesNothing()
    {
        _hand.SetHand([Card(_a, Plain)], null, null);
        _hand.SetUnitOrder(Order(_a));
        var card = _hand.SkillCards[0];
        _hand.SelectionCard(card);

        // The card is picked but has no target yet, so there is no choice to undo and the pick
        // itself is what goes.
        _hand.UnselectCard(card);

        Assert.Null(_hand.TargetSelectionCard);
        Assert.Null(_hand.SelectTarget(eTeam.Enemy, 3));
        Assert.Equal((0, -1), (_hand.GetTargetCount(), card.SelectedCell));
    }

    [Fact]
    public void AdvancingFindsTheCardTheActionPlaysAndLeavesThePreviousOnePlayed()
    {
        // Nothing has been chosen and no unit order is set, so there is no card to find and the
        // answer is -1.
        Assert.Equal(-1, _hand.AdvanceCard(Action(_a, Plain), true));
        _hand.SetUnitOrder(Order(_a, _b));
        _hand.AddSelectedCard(Card(_a, Plain));
        _hand.AddSelectedCard(Card(_a, Zero));
        _hand.AddEnemySelectedCard(Card(_b, Held));
        var (first, second) = (_hand.SelectedCards[0].SelectedCards[0], _hand.SelectedCards[0].SelectedCards[1]);

        // The battle skips the unit's first card: the advance steps over it to the card played, and the skipped one counts as played.
        Assert.Equal(2, _hand.AdvanceCard(Action(_a, Zero), true));
        Assert.Equal((ActivationStatus.AfterActivation, ActivationStatus.Activating), (first.Status, second.Status));

        // The count is the number of cards stepped since the last advance, and it runs on across
        // the border from one unit to the next and into the enemy's cards. Meanwhile the cards
        // behind move on a stage: the first from AfterActivation to Completed, the second from
        // Activating to AfterActivation.
        Assert.Equal(1, _hand.AdvanceCard(Action(_b, Held), true));
        Assert.Equal((ActivationStatus.Completed, ActivationStatus.AfterActivation, ActivationStatus.Activating),
            (first.Status, second.Status, _hand.SelectedCards[1].EnemySelectedCards[0].Status));
        // None of the chosen cards matches this action.
        Assert.Equal(-1, _hand.AdvanceCard(Action(_a, Special), true));
    }

    [Fact]
    public void TheCardsOfADeadUnitCompleteAtTheNextAdvanceThatWalksPastThem()
    {
        _hand.SetUnitOrder(Order(_a, _b));
        _hand.AddSelectedCard(Card(_a, Plain));
        _hand.AddSelectedCard(Card(_b, Zero));
        // The unit dies after its card was added, as happens when it falls during the turn.
        _a.Fluctuance.Dead = true;

        // The answer is 1 and not 2: the dead unit's card is passed without being counted, unlike
        // the skipped card of a living unit. It also goes straight to Completed, without the
        // AfterActivation stage.
        Assert.Equal(1, _hand.AdvanceCard(Action(_b, Zero), true));

        Assert.Equal((ActivationStatus.Completed, ActivationStatus.Activating), (_hand.SelectedCards[0].SelectedCards[0].Status, _hand.SelectedCards[1].SelectedCards[0].Status));
    }

    [Fact]
    public void TheSpecialCardsRefreshByCasterAndAUnitAbsentFromTheTurnKeepsItsCard()
    {
        _hand.InitializeSpecialHand([Card(_a, Special), Card(_b, UseAll)]);
        var kept = _hand.SpecialCards[1];

        // The update names unit a alone, so unit b's card must remain the very same object and not
        // an equal copy.
        _hand.SetHand(null, [Card(_a, Special, coolTime: 2)], Card(_b, Plain));

        Assert.Equal((2, 0), (_hand.SpecialCards[0].CardInfo.CoolTime, _hand.SpecialCards[0].CardIndex));
        Assert.Same(kept, _hand.SpecialCards[1]);
        Assert.Equal((true, 0), (_hand.NextCard!.IsNextCard, _hand.NextCard.CardIndex));
        // Asking for the next card overrides the rest: index 3 does not exist, yet the next card
        // is returned.
        Assert.Same(_hand.NextCard, _hand.GetCard(3, isSpecial: true, isNext: true));
        Assert.Same(kept, _hand.GetCard(1, isSpecial: true, isNext: false));
        // The ordinary hand was given as null, and a lookup in it answers null instead of
        // throwing.
        Assert.Null(_hand.GetCard(0, isSpecial: false, isNext: false));
    }

    [Fact]
    public void ACardTakesItsCastersIconAndIn2v2AReserveUnitsIcon()
    {
        var icon = new Engine.UI.Sprite(new Engine.Texture2D(2, 2, "a"));
        var reserve = new Engine.UI.Sprite(new Engine.Texture2D(2, 2, "reserve"));
        _scene.Views[1] = (_a, icon);
        _scene.ReserveIcons[2] = reserve;

        _hand.SetHand([Card(_a, Plain), Card(_b, Plain)], null, null);
        // Read out before the hand is set again, to hold the result with 2v2 off: unit b has no
        // view, and its reserve icon is not used yet.
        var alone = (_hand.SkillCards[0].OrderIcon, _hand.SkillCards[1].OrderIcon);
        _scene.Is2v2Battle = true;
        _hand.SetHand([Card(_a, Plain), Card(_b, Plain)], null, null);

        Assert.Equal((icon, null), alone);
        Assert.Same(reserve, _hand.SkillCards[1].OrderIcon);
        Assert.False(_hand.SkillCards[0].Silence);
    }

    [Fact]
    public void AnInstantSummonActsWithItsActiveSkillChosenAndTargeted()
    {
        _hand.SetUnitOrder(Order(_a));
        var summon = _cards.Unit(9, SummonUnit);

        _hand.AddInstantSummon(summon);
        // This unit has the ordinary master id, which has no summon row and so no active skill,
        // and it adds no entry. That leaves two: unit a and the summon.
        _hand.AddInstantSummon(_cards.Unit(10));

        var entry = Assert.Single(_hand.SelectedCards, e => ReferenceEquals(e.UnitParam, summon));
        var card = Assert.Single(entry.SelectedCards);
        // The summon's card comes ready to act, with cell 0 as target, and it is free: its cost is
        // 0 although Plain costs 3.
        Assert.Equal((Plain, 0, 0, CostType.None, 0), (card.CardInfo.Card!.CardVariationId, card.SelectedCell, card.CardInfo.Cost, card.CardInfo.CostType, card.CardIndex));
        Assert.Equal(2, _hand.SelectedCards.Count);
        Assert.Same(entry.SelectedCards, _hand.GetSortedSelectedCards(summon.UniqueId));
    }

    private static Packet_ActionInfo Action(UnitParam caster, int card) =>
        new() { CasterUniqueId = caster.UniqueId!.MakePacket(), Card = new BattleCardParameter(card, 1, 1) };

    /// <summary>
    /// Reads the unit from the first character, skips the colon and splits off the turns held:
    /// "a:15@2" is Held of unit a, held for 2 turns. Without "@" the turns are 0, and a first
    /// letter other than a means unit b.
    /// </summary>
    private void Choose(string choices)
    {
        var picks = choices.Split(' ').Select(choice =>
        {
            var unit = choice[0] == 'a' ? _a : _b;
            var rest = choice[2..].Split('@');
            return Card(unit, int.Parse(rest[0], System.Globalization.CultureInfo.InvariantCulture), turnsHeld: rest.Length > 1 ? int.Parse(rest[1], System.Globalization.CultureInfo.InvariantCulture) : 0);
        }).ToArray();
        // Special cards are dealt into the ordinary hand as well, so the totals have to tell them
        // apart by the card itself. The hand is then chosen from front to back, which makes the
        // written order the order of choice.
        _hand.SetHand(picks, null, null);
        _hand.SetUnitOrder(Order(_a, _b));
        foreach (var card in _hand.SkillCards) Pick(card, eTeam.Enemy, 4);
    }

    /// <summary>
    /// Choosing takes two calls, since SelectTarget places the card picked just before. It answers
    /// null when nothing is picked, which cannot be the case here unless the pick is refused.
    /// </summary>
    private BattleCardStatus Pick(BattleCardStatus card, eTeam team, int cell)
    {
        _hand.SelectionCard(card);
        return _hand.SelectTarget(team, cell)!;
    }
}
