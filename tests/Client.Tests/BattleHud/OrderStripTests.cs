/*
 * Checks the action order strip by driving it through a stepped engine host, so that its delays
 * are measured in scaled game time. A test usually builds units with Units, puts them on the strip
 * with Fill, and then calls the strip directly or steps frame by frame while a second fill is
 * still running. Slots run against the acting order: the first actor takes the highest filled slot
 * and the last actor slot 0, which is why many expectations read backwards. The tests look at the
 * strip's own entries, effects and animator triggers, all reached through the one HUD scope that
 * Dispose releases.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Logic;
using static Quorin.Client.Tests.BattleHud.HandCards;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The action order strip on the HUD's own template: its fills and their timing, the progress of a turn, speed ties, places and card slots.</summary>
public sealed class OrderStripTests : IDisposable
{
    private readonly HudScope _scope = new();

    /// <summary>
    /// Read from the HUD again at each use, and non-null only while the scope's HUD has an order
    /// strip.
    /// </summary>
    private BattleUiOrder Strip => _scope.Ui.Order!;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AReorderedFullStripSlidesWaitsHalfASecondThenClearsTheGreyEveryTenthFromTheFirstActor()
    {
        // Ten units fill the strip, which brings in the slide; the three-unit test below covers a
        // fill that leaves slots empty.
        var units = Units(10);
        Fill(units);
        _scope.Host.Engine.Invoke(() =>
        {
            // The result of GrayOut is dropped on purpose: the greying runs on by itself, and the
            // half second stepped afterwards lets it finish before the new fill starts.
            foreach (var entry in Strip._orders) _ = entry.GrayOut();
        });
        _scope.Host.StepSeconds(0.5);
        var reversed = Enumerable.Reverse(units).ToList();

        var cleared = new double?[10];
        var started = Time.ScaledTimeAsDouble;
        var fill = _scope.Host.Run(() => Strip.SetUnitOrder(reversed, null));
        // Read before any frame is stepped, so it holds the place the slide starts from. It must
        // differ from zero, or the end of the slide could not be told from its start.
        var slideAt = Strip._orders[0].Parent!.LocalPosition;
        var slideEnd = 0.0;
        while (!fill.IsCompleted)
        {
            _scope.Host.StepFrames(1);
            var now = Time.ScaledTimeAsDouble - started;
            if (slideEnd == 0.0 && Strip._orders[0].Parent!.LocalPosition == Vector3.Zero) slideEnd = now;
            // Keeps the first frame time at which a slot is no longer grey. While the slot is grey
            // the expression gives null, so ??= tries again on the next frame and leaves a time
            // already found alone.
            for (var i = 0; i < 10; i++) cleared[i] ??= Strip._orders[i].IsGrayout ? null : now;
        }

        Assert.All(Strip._orders, o => Assert.True(o.SceneObject.ActiveSelf));
        Assert.NotEqual(Vector3.Zero, slideAt);
        Assert.InRange(slideEnd, 0.32, 0.36);
        // The first actor sits in slot 9 and clears first, after the slide's half-second wait.
        Assert.InRange(cleared[9]!.Value, 0.49, 0.54);
        // Goes from the first actor's neighbour down to the last actor. Slot 8 clears about 0.1 s
        // after slot 9, slot 7 about 0.1 s after that, so slot 0 follows slot 9 by about 0.9 s.
        for (var i = 8; i >= 0; i--) Assert.InRange(cleared[i]!.Value - cleared[i + 1]!.Value, 0.09, 0.12);
        Assert.Equal(reversed[0], Strip._orders[9].UnitParam);
    }

    [Fact]
    public void AFillOverAnEmptySlotWaitsHalfASecondBeforeShowingTheOrderEvenWhenNoUnitLeft()
    {
        var units = Units(3);
        Fill(units);
        // The same three units come back in another order, so nobody has left and the wait can
        // only come from the empty slots.
        var reversed = Enumerable.Reverse(units).ToList();
        var started = Time.ScaledTimeAsDouble;
        var fill = _scope.Host.Run(() => Strip.SetUnitOrder(reversed, null));
        double? shownAt = null;
        while (!fill.IsCompleted)
        {
            _scope.Host.StepFrames(1);
            // Slot 0 belongs to the last actor. It held units[2] after the first fill and must
            // hold reversed[2], which is units[0], after the second, so this catches the frame
            // where the new order appears.
            if (shownAt is null && Strip._orders[0].UnitParam == reversed[2]) shownAt = Time.ScaledTimeAsDouble - started;
        }

        Assert.InRange(shownAt!.Value, 0.49, 0.54);
        Assert.All(Strip._orders.Take(3), o => Assert.True(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void EachActionGreysThoseThatActedAndMarksTheActingUnitAndASummonActionHidesTheMark()
    {
        var units = Units(4);
        Fill(units);

        // The number is how many units have acted: 1 greys the first actor, 2 greys the first two.
        // Half a second is stepped each time so that the greying is over before it is read.
        _scope.Host.Engine.Invoke(() => Strip.UpdateUnitOrder(units, 1, false));
        _scope.Host.StepSeconds(0.5);
        Assert.Equal("grey - - -", Greys());
        _scope.Host.Engine.Invoke(() => Strip.UpdateUnitOrder(units, 2, false));
        _scope.Host.StepSeconds(0.5);
        Assert.Equal("grey grey - -", Greys());
        Assert.True(Strip._playerSelectionEffect!.ActiveSelf);
        // With four units the first actor is in slot 3. Two have acted, so the third is acting,
        // and 3 - 2 gives slot 1.
        Assert.Equal(Strip._orders[1].Transform.Position, Strip._playerSelectionEffect.Transform.Position);

        Strip.HideSelectionEffect();
        // Repeating the same count after the mark was hidden must not bring it back.
        Strip.UpdateUnitOrder(units, 2, false);
        Assert.False(Strip._playerSelectionEffect.ActiveSelf);

        // The last argument marks a summon action: both sides' marks stay off, while the units
        // that acted stay grey.
        Strip.UpdateUnitOrder(units, 2, true);
        Assert.False(Strip._playerSelectionEffect.ActiveSelf || Strip._enemySelectionEffect!.ActiveSelf);
        Assert.Equal("grey grey - -", Greys());
    }

    [Fact]
    public void SpeedTiesPlayInOnTheTiedSlotsAfterTheFirstAndFinishOnTheSlotsOfTheirOwn()
    {
        Fill(Units(5));
        // The three equal speeds stand in the middle, so they fall on slots 1 to 3 from whichever
        // end the list is counted.
        Strip.SetSpdData([10, 12, 12, 12, 15]);

        Strip.SPDEffectUpdate();

        // In is tested before Finish, so a slot with both triggers set would read as In. The
        // triggers are read without stepping a frame, before the animator has a chance to consume
        // them.
        var triggers = Strip._orders.Take(5).Select(o => o._spdEffectAnima!.Parameters)
            .Select(p => p.IsTriggerSet(UnitOrder.SpdIn) ? "In" : p.IsTriggerSet(UnitOrder.SpdFinish) ? "Finish" : "-");
        Assert.Equal("Finish - In In Finish", string.Join(" ", triggers));
    }

    [Fact]
    public void SpeedTiesBeforeAnySpeedsDoNothing()
    {
        Fill(Units(2));

        // SetSpdData has not been called here, so the update has no speeds to compare and must
        // return without setting a finish trigger.
        Strip.SPDEffectUpdate();

        Assert.All(Strip._orders, o => Assert.False(o._spdEffectAnima!.Parameters.IsTriggerSet(UnitOrder.SpdFinish)));
    }

    [Fact]
    public void PlacesShowAsTwoDigitsFromTheFirstActor()
    {
        Fill(Units(10));

        Assert.Equal("01", Strip._orders[9]._orderText!.text);
        Assert.Equal("10", Strip._orders[0]._orderText!.text);
    }

    [Fact]
    public void AFourthCardUnderThreeSlotsAnimatesOnlyTheNewestTwoAndThePlainLayoutShowsTheNewestThree()
    {
        var unit = Units(1)[0];
        Fill([unit]);
        var entry = Strip._orders[0];
        var cards = Enumerable.Range(0, 4).Select(_ => Status(unit)).ToList();
        // The first three cards go in without animation and fill the three widgets, so the fourth
        // has to push an older one out.
        foreach (var card in cards.Take(3)) entry.AddSelectedCard(card, false);

        entry.AddSelectedCard(cards[3], true);
        // A hidden widget is read as null. The animated add therefore leaves cards 2 and 3 in the
        // first two widgets and the third widget hidden.
        Assert.Equal([cards[2], cards[3], null], entry.SelectedCards.Select(s => s.SceneObject.ActiveSelf ? s.CardStatus : null));

        entry.SetSelectedCard();
        Assert.Equal([cards[1], cards[2], cards[3]], entry.SelectedCards.Select(s => s.CardStatus));
        var rests = entry.SelectedCards.Select(s => s.SceneObject.RectTransform!.AnchoredPosition.Y).ToList();
        const float f = BattleOrderTemplate.SelectedCardFirstY, d = BattleOrderTemplate.SelectedCardIntervalY;
        // The rest heights step down from the first card's height by whole intervals: the oldest
        // shown card lies three intervals below it, the newest one interval.
        Assert.Equal([f - d * 3, f - d * 2, f - d], rests);
    }

    [Fact]
    public void OnlyTheNewestCardIsTakenOffAndACardOfAUnitWithoutAnEntryGoesNowhere()
    {
        var unit = Units(1)[0];
        Fill([unit]);
        var entry = Strip._orders[0];
        var (first, second) = (Status(unit), Status(unit));
        Strip.AddSelectedCard(first, false);
        Strip.AddSelectedCard(second, false);

        // The first card is no longer the newest, so this call must leave both cards in place.
        // Taking off the second one afterwards does work.
        Strip.RemoveSelectedCard(first, false);
        Strip.AddSelectedCard(Status(_scope.Cards.Unit(99)), false);

        Assert.Equal([first, second], entry.SelectedCardStatuses);
        Strip.RemoveSelectedCard(second, false);
        Assert.Equal([first], entry.SelectedCardStatuses);
    }

    // Mended: a unit without a view takes its side from its team (the viewer's here) and shows no icon.
    [Fact]
    public void AnEntryWithoutAViewUnitTakesItsSideFromItsTeamAndShowsNoIcon()
    {
        // The scope's View is not called for this unit, unlike those from Units, so the strip has
        // only the unit's own data to go by.
        var unit = _scope.Cards.Unit(5);
        Fill([unit]);

        Assert.Null(Strip._orders[0]._iconImage!.Sprite);
        Assert.Same(Strip._orders[0]._frameSprites[0], Strip._orders[0]._frameImage!.Sprite);
        Strip.ShowSelectionEffect(unit);
        Assert.True(Strip._playerSelectionEffect!.ActiveSelf);
    }

    /// <summary>
    /// Gives units numbered from 1, each with a view, in the order they will act. Units(3)[0] is
    /// number 1 and lands in slot 2 after a fill.
    /// </summary>
    private List<UnitParam> Units(int count) => [.. Enumerable.Range(1, count).Select(i =>
    {
        var unit = _scope.Cards.Unit(i);
        _scope.View(unit);
        return unit;
    })];

    /// <summary>
    /// Runs a whole fill and steps the engine until it ends, so tests start from a settled strip.
    /// The bound of 300 turns a fill that never ends into a failed assertion instead of a hang.
    /// </summary>
    private void Fill(IReadOnlyList<UnitParam> units)
    {
        var fill = _scope.Host.Run(() => Strip.SetUnitOrder(units, null));
        Assert.True(_scope.Host.StepUntil(() => fill.IsCompleted, 300));
    }

    /// <summary>
    /// Reads the first four slots in reverse, so with four units the text runs from the first actor
    /// to the last. It suits only tests with exactly four units.
    /// </summary>
    private string Greys() => string.Join(" ", Strip._orders.Take(4).Reverse().Select(o => o.IsGrayout ? "grey" : "-"));

    private static BattleCardStatus Status(UnitParam caster) => new(Card(caster, Plain), null, null, null, 0, false, BattleCardStatus.DisplayFlag.None);
}
