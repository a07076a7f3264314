/*
 * Runs the hand row, the activation strips and the footer against a real HUD template on a
 * headless host. The tests share one scope for the engine and widgets and one BattleHand for the
 * choice logic. Deal fills the hand and passes its cards to the row, so an index means the same
 * card in both; Grey then hands the row the mana, the discounting units and the chosen cards.
 * Animated results are read only after the host has been stepped.
 */
using Quorin.Client.Tests.UISystem;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleCardStatus;
using static Quorin.Client.Tests.BattleHud.HandCards;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The hand row and the activation strips on the HUD's own template: prices, grey-out and dimming, taps, and which card each strip widget shows.</summary>
public sealed class HandRowTests : IDisposable
{
    private readonly HudScope _scope = new();
    private readonly UnitParam _a;
    private readonly UnitParam _b;
    private readonly BattleHand _hand = new(new HandScene());

    /// <summary>
    /// xUnit builds a new instance for each case, so units, hand and widgets start fresh every
    /// time.
    /// </summary>
    public HandRowTests()
    {
        _a = _scope.Cards.Unit(1);
        _b = _scope.Cards.Unit(2);
    }

    private BattleUiCards Row => _scope.Row;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A special card shows its cost times 100, so 2 reads "200". A negative cost is held at zero,
    /// so -2 reads "0".
    /// </summary>
    [Theory]
    [InlineData(Special, 2, "200")]
    [InlineData(UseAll, 1, "ALL")]
    [InlineData(Plain, -2, "0")]
    [InlineData(Plain, 3, "3")]
    public void ACardShowsItsPriceSpecialCardsInPointsAndAUseAllCardSaysSo(int card, int cost, string shown)
    {
        var info = Card(_a, card);
        // The cost has to be set before Deal, which is the only call here that gives the card to
        // the row.
        info.Cost = cost;
        Deal(info);

        Assert.Equal(shown, Row._cards[0].Cost!.text);
    }

    // Hand: a's discount card (2), a's plain card (3), a's pair card (3, 2 less beside another card of a), b's plain card (3).
    [Theory]
    [InlineData("", "2 3 3 3")]
    [InlineData("0", "2 2 0 3")]
    [InlineData("2", "2 3 3 3")]
    [InlineData("1", "2 3 1 3")]
    [InlineData("1 0", "2 3 0 3")]
    public void EachCardShowsThePriceItWouldHaveIfChosenNext(string chosen, string prices)
    {
        Deal(Card(_a, Discounter), Card(_a, Plain), Card(_a, Pair), Card(_b, Plain));
        _hand.SetUnitOrder(Order(_a, _b));
        // The order of choice counts. Choosing the discounter first takes 1 off a's later cards:
        // plain 3 to 2, pair 3 - 1 - 2 = 0. With "1 0" the plain card was chosen before the
        // discount and keeps 3, while the pair card still falls to 0.
        foreach (var index in chosen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            _hand.SelectionCard(_hand.SkillCards[index]);
            _hand.SelectTarget(eTeam.Enemy, 0);
        }

        // Deal ran before the choices, so this call brings them to the row. With 99 mana,
        // affordability plays no part in the prices.
        Grey(99, null);

        Assert.Equal(prices, string.Join(" ", Row._cards.Take(4).Select(c => c.Cost!.text)));
    }

    [Fact]
    public void ACardOnCoolTimeIsGreyedEvenWhenAffordableAndWhileACardIsPickedTheOthersAreDimmed()
    {
        Deal(Card(_a, Plain), Card(_a, Discounter), Card(_b, Held), Card(_b, Zero, coolTime: 2));

        Grey(3, null);
        Assert.Equal([false, false, true, true], Row._cards.Take(4).Select(c => c.IsGrayOut));
        Assert.Equal([Row.DefaultColorBlock, Row.DefaultColorBlock, Row.GrayOutColorBlock, Row.GrayOutColorBlock], Row._cards.Take(4).Select(Colors));
        var coolTime = Row._cards[3]._coolTimeText!;
        Assert.Equal((true, "CT 2"), (coolTime.SceneObject.ActiveSelf, coolTime.text));

        // The picked card is only an argument here; nothing is chosen in the hand. It keeps its
        // colours, an affordable neighbour is dimmed, and cards already grey get the double dim.
        Grey(3, _hand.SkillCards[0]);
        // The label's colour fades over time, so it reaches 0.7 only after stepping.
        _scope.Host.StepSeconds(0.5);
        Assert.Equal([Row.DefaultColorBlock, Row.DimColorBlock, Row.DoubleDimColorBlock, Row.DoubleDimColorBlock], Row._cards.Take(4).Select(Colors));
        Assert.Equal(0.7f, coolTime.Label.Color.R, 3);
        Assert.Equal(Row.DimColorBlock.Normal * Row.GrayOutColorBlock.Normal, Row.DoubleDimColorBlock.Normal);
    }

    [Fact]
    public void ATapReportsTheCardAndItsGreyVerdictAndALockedCardReportsNothing()
    {
        Deal(Card(_a, Plain), Card(_a, Held));
        Grey(3, null);
        // The cards must be shown and the footer raised before a pointer at a card's centre can
        // hit it.
        Row.ShowAllCard();
        _scope.ShowFooter();
        var taps = new List<(int, bool)>();
        Row.OnCardClicked = (index, isGrayOut) => taps.Add((index, isGrayOut));

        Tap(Row._cards[1]);
        Tap(Row._cards[0]);
        // The lock silences the very card that reported a moment ago. A greyed card, in contrast,
        // still reports, with true as its verdict.
        Row.SetAllLock(true);
        Tap(Row._cards[0]);

        Assert.Equal([(1, true), (0, false)], taps);
    }

    // Strip widgets show the list from its end; a card that has played, or whose caster has no unit view, is not shown.
    [Theory]
    [InlineData("a a", "3 2 - -")]
    [InlineData("a a a a a", "2 3 2 3")]
    [InlineData("a b", "- 2 - -")]
    [InlineData("a a+", "- 2 - -")]
    public void EachStripWidgetShowsTheCardCountedFromTheEndOfTheList(string casters, string shown)
    {
        // Only a gets a unit view, which makes every card of b one without a view.
        _scope.View(_a);
        var cards = casters.Split(' ').Select((caster, i) =>
        {
            // Even places cost 2 and odd places 3, so the price text reveals the place in the
            // list. Five cards read 2 3 2 3 2; counted from the end, four widgets show 2 3 2 3 and
            // the first card is left out.
            var status = new BattleCardStatus(Card(caster[0] == 'a' ? _a : _b, i % 2 == 0 ? Discounter : Plain), null, null, null, 0, false, DisplayFlag.None);
            if (caster.EndsWith('+')) status.Status = ActivationStatus.AfterActivation;
            return status;
        }).ToList();

        _scope.Hand.SetActivationCards(cards, isPlayer: true);

        // A hidden card keeps its widget: in "a b" the first widget stays empty and a's card
        // remains in the second.
        Assert.Equal(shown, string.Join(" ", _scope.Hand._playerActivationCards.Select(c => c.SceneObject.ActiveSelf ? c.Cost!.text : "-")));
    }

    [Fact]
    public void TheStripOpensOnItsSideAndItsCloseEndsWhenTheSidesHideStateHasPlayed()
    {
        _scope.View(_a);
        var cards = new List<BattleCardStatus> { new(Card(_a, Plain), null, null, null, 0, false, DisplayFlag.None) { Status = ActivationStatus.Activating } };
        var layer = _scope.Hand._animator!.Layers[0];

        _scope.Hand.SetActivationCards(cards, isPlayer: false);
        _scope.Hand.PlayShowActivationAnimation(cards, isPlayer: false);
        _scope.Host.StepSeconds(0.5);
        Assert.Equal("ShowEnemyActivation", layer.CurrentStateName);

        // The close is given no side, yet it must end in the enemy's hide state, so the side comes
        // from the calls that opened the strip.
        var close = _scope.Host.Run(_scope.Hand.PlayHideActivationAnimation);
        // One step is too short for the hide state, which shows that the task waits for the
        // animation.
        _scope.Host.Step();
        Assert.False(close.IsCompleted);
        _scope.Host.StepSeconds(0.4);
        Assert.True(close.IsCompletedSuccessfully);
        Assert.Equal(BattleUiHand.HideEnemyActivation, layer.CurrentStateName);
    }

    [Fact]
    public void TheFooterRisesOnItsInitAndShowAndDropsOnTheAllHide()
    {
        var footer = _scope.Ui._footer!;
        var rect = footer.SceneObject.RectTransform!;
        // Read before the init animation, as the position the later heights are compared with. The
        // all-hide must end strictly below it.
        var hidden = rect.AnchoredPosition.Y;

        _scope.ShowFooter();
        var shown = rect.AnchoredPosition.Y;
        footer.PlayAllHideFooterAnimation();
        _scope.Host.StepSeconds(0.5);

        Assert.True(shown > 0f && hidden < 0f, $"the footer stood at {hidden} and rose to {shown}");
        Assert.True(rect.AnchoredPosition.Y < hidden, $"the footer dropped only to {rect.AnchoredPosition.Y}");
    }

    private void Deal(params CardInfo[] cards)
    {
        _hand.SetHand(cards, null, null);
        Row.SetHand(_hand.SkillCards);
    }

    private void Grey(int remainMana, BattleCardStatus? picked) => Row.UpdateGrayOut(remainMana, _hand.GetUnitsThatDiscountCardCost(), _hand.SelectedCards, picked);

    /// <summary>
    /// Reads the colour block assigned to the button, not the colour it is fading through, so no
    /// stepping is needed first.
    /// </summary>
    private static ColorBlock Colors(BattleUiHandCard card) => card._button!.GetComponent<ColorTint>()!.Colors;

    private void Tap(BattleUiHandCard card)
    {
        _scope.Host.Tap(UITestScreen.Centre(card.SceneObject));
        _scope.Host.StepFrames(2);
    }
}
