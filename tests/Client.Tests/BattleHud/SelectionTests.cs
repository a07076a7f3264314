/*
 * Plays the HUD's card choice as short scripts of words and checks the outcome as a short text
 * such as "strike 0": what is picked, and how many cards have a target. Do turns one word into a
 * HUD call or a field tap and then lets 0.2 seconds of engine time pass; State reads the result
 * back from the hand. Several tests use the same words to reach a position and then look
 * elsewhere: at the mana gauge, the request the room received, the dialog trace or the field
 * effects. xUnit builds a new instance for each case, so each starts on a fresh first turn and
 * nothing carries over.
 */
using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The HUD's card choice on a real on-device arena battle at its first turn: the rows of the selection's
/// state table, the tap rules on the field, taking cards back, and what the room receives.
/// </summary>
public sealed class SelectionTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    private static BattleUI Hud => SelectionScope.Hud;

    private static BattleHand Hand => Hud.Hand;

    /// <summary>
    /// Looked up again on each use, since the shuffle decides where in the hand the card lies; the
    /// index is -1 when the hand holds none.
    /// </summary>
    private static int Strike => SelectionScope.IndexOf(BattleContentTables.Strike);

    private static int Sweep => SelectionScope.IndexOf(BattleContentTables.Sweep);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Steps: "strike" and "sweep" tap those hand cards, "next" the preview; "enemy0" taps the opposite cell 0
    /// (a unit Strike may take), "own1" the viewer's cell 1 (no target of Strike), "outside" the background off
    /// every cell; "refuse" chooses the viewer's cell 1 through the overlay; "special" opens the special list;
    /// "takeback" takes the picked card back through its unit; "end" ends the turn. States: the picked card
    /// ("open" for none) and the number of cards with a target.
    /// </summary>
    [Theory]
    [InlineData("open → hand card", "strike", "strike 0")]
    [InlineData("open → preview", "next", "next 0")]
    [InlineData("picked → same card", "strike strike", "open 0")]
    [InlineData("picked → outside every cell", "strike outside", "open 0")]
    [InlineData("picked → refused cell", "strike refuse", "open 0")]
    [InlineData("picked → special list", "strike special", "open 0")]
    [InlineData("picked → taken back", "strike takeback", "open 0")]
    [InlineData("picked → another card", "strike sweep", "sweep 0")]
    [InlineData("picked → preview", "strike next", "next 0")]
    [InlineData("picked → target", "strike enemy0", "open 1")]
    [InlineData("picked → cell that is no target", "strike own1", "strike 0")]
    [InlineData("next → preview again", "next next", "open 0")]
    [InlineData("next → outside every cell", "next outside", "open 0")]
    [InlineData("next → special list", "next special", "open 0")]
    [InlineData("next → another card", "next strike", "strike 0")]
    [InlineData("next → cell", "next enemy0", "next 0")]
    [InlineData("open → target, then another", "strike enemy0 sweep enemy0", "open 2")]
    [InlineData("picked → turn end drops the pick", "strike enemy0 sweep end", "submitted 1")]
    [InlineData("open → turn end", "end", "submitted 0")]
    public void EachStepMovesTheSelectionAsTheStateTableSays(string row, string steps, string expected)
    {
        // The words run in order on one battle, so a later word acts on the state the earlier ones
        // left: "strike enemy0 sweep enemy0" aims two cards and ends as "open 2", the pick being
        // cleared after each target.
        foreach (var step in steps.Split(' ')) Do(step);

        // Assert.True with a message is used instead of Assert.Equal so that a failure shows the
        // row's label beside the state reached.
        Assert.True(expected == State(), $"{row}: {State()}");
    }

    /// <summary>
    /// Calls the scope directly instead of Do, whose 0.2 second wait after each word would already
    /// have passed the span under test.
    /// </summary>
    [Fact]
    public void AFieldTapWithinATenthOfASecondOfAPickIsIgnored()
    {
        _scope.Pick(Strike);
        _scope.Seconds(0.05);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        Assert.Equal("strike 0", State());

        // Brings the time since the pick to about 0.15 seconds. The ignored tap must have left the
        // pick standing, because the second tap aims it without a new pick.
        _scope.Seconds(0.1);
        _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        Assert.Equal("open 1", State());
    }

    [Fact]
    public void ATargetLowersTheManaShownAndTheCardWaitsForTheTurnEndWithItsTargetAndOrder()
    {
        // Read before anything is aimed, so that both gauge checks are measured from the same
        // starting mana.
        var mana = SelectionScope.Driver.CurrentMana;
        var gauge = Hud._mana!._normalGauge!;
        Assert.Equal(mana / (float)MaxOfMana, gauge.FillAmount, 3);

        Do("strike");
        Do("enemy0");
        Do("sweep");
        Do("enemy0");

        // Strike and Sweep together cost 5. The cards are only aimed here, not submitted, so the
        // gauge has to fall at the moment of aiming.
        Assert.Equal((mana - 5) / (float)MaxOfMana, gauge.FillAmount, 3);
        // The hand keeps chosen cards in groups, so they are flattened and sorted by
        // SelectedOrder, which counts from 0 across the groups.
        var chosen = Hand.SelectedCards.SelectMany(e => e.SelectedCards).OrderBy(c => c.SelectedOrder).ToList();
        Assert.Equal([(Strike, 0), (Sweep, 1)], chosen.Select(c => (c.CardIndex, c.SelectedOrder)));
        Assert.All(chosen, c => Assert.Equal((eTeam.Enemy, 0), (c.TargetTeam, c.SelectedCell)));
    }

    [Fact]
    public void TakingBackThroughAUnitRemovesItsNewestCardWhicheverWasTouched()
    {
        // Needs a unit with exactly two cards in the hand; First throws if the deal gave none. The
        // two may be of either kind, which is why they are picked by CardIndex below and not by
        // word.
        var pair = Hand.SkillCards.GroupBy(c => c.CardInfo.CasterUniqueId!.UniqueId).First(g => g.Count() == 2).ToList();
        foreach (var card in pair)
        {
            _scope.Pick(card.CardIndex);
            _scope.Seconds(0.2);
            _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
        }
        var order = Hud.Order!._orders.Single(o => o.UnitParam?.UniqueId?.Match(pair[0].CardInfo.CasterUniqueId) == true);
        Assert.Equal(pair, order.SelectedCardStatuses);

        // The older card is handed in as the touched one. If the touched card decided what is
        // removed, pair[0] would go; the checks below require pair[1], aimed last, to go and
        // pair[0] to keep its target.
        _scope.Do(() => Hud.RemoveUnitOrderSelectedCard(order, pair[0]));

        Assert.True(pair[0].IsSelected);
        Assert.False(pair[1].IsSelected);
        Assert.Equal(1, Hand.GetTargetCount());
        Assert.Equal([pair[0]], order.SelectedCardStatuses);
    }

    [Fact]
    public void TheRoomReceivesTheChosenCardsInTheOrderTheyWereAimedWithTheSecondsLeft()
    {
        // Sweep is aimed before Strike, so the expected list follows the aiming and cannot be met
        // by a fixed order of card kinds.
        Do("sweep");
        Do("enemy0");
        Do("strike");
        Do("enemy0");
        _scope.Seconds(1);
        // Subtracted from the constant TurnLimitTime below, so the driver's value is used as the
        // time already spent in the turn.
        var elapsed = SelectionScope.Driver.TurnLimitTime;

        _scope.Do(() => Assert.True(Hud.OnCardSelectEnd(false)));
        _scope.Seconds(0.1);
        // A second end, this time as a time-up, still answers true because cards had targets, but
        // must not send again: Assert.Single below fails on a second request.
        _scope.Do(() => Assert.True(Hud.OnCardSelectEnd(true)));
        _scope.Seconds(0.1);

        var sent = Assert.Single(_scope.Selections);
        Assert.Equal([(Sweep, eTeam.Enemy, 0), (Strike, eTeam.Enemy, 0)], sent.CardInfos!.Select(c => (c.TableIndex, c.TargetTeam, c.SelectedCell)));
        Assert.All(sent.CardInfos!, c => Assert.False(c.Special));
        // The lower bound allows for up to 0.2 seconds running on between reading the clock and
        // sending; the upper bound leaves only 0.01 for rounding.
        Assert.InRange(sent.TurnRemainingTime, TurnLimitTime - elapsed - 0.2f, TurnLimitTime - elapsed + 0.01f);
        Assert.True(Hud.IsCardSelectionCompleted);
    }

    [Fact]
    public void ATimeUpWithAnUnaimedPickSendsOnlyTheAimedCardsWithNoTimeLeftAndAnswersWhetherAnyHadATarget()
    {
        Do("strike");

        // Starts as true so that the false checked below can only come from the call.
        var answer = true;
        _scope.Do(() => answer = Hud.OnCardSelectEnd(true));
        _scope.Seconds(0.1);

        Assert.False(answer);
        var sent = Assert.Single(_scope.Selections);
        Assert.Empty(sent.CardInfos!);
        Assert.Equal(0f, sent.TurnRemainingTime);
        Assert.Null(Hand.TargetSelectionCard);
    }

    [Fact]
    public void TheTurnEndButtonAsksFirstWhenNothingIsChosenAndSubmitsAtOnceOtherwise()
    {
        // Raises the button's own click event, so the path that asks first is taken; calling
        // OnCardSelectEnd directly would submit without a question.
        _scope.Do(() => Hud._turnEndButton!._turnEndButton!.Clicked.Invoke());
        _scope.Seconds(0.1);
        Assert.Empty(_scope.Selections);
        var asked = Assert.Single(_scope.Trace, line => line.StartsWith("dialog question", StringComparison.Ordinal));
        Assert.Contains("BATTLE_MODAL_NO_CARD_SELECTED / BATTLE_MODAL_NO_CARD_SELECTED_TEXT", asked, StringComparison.Ordinal);

        Do("strike");
        Do("enemy0");
        _scope.Do(() => Hud._turnEndButton!._turnEndButton!.Clicked.Invoke());
        _scope.Seconds(0.1);
        Assert.Single(Assert.Single(_scope.Selections).CardInfos!);
        // The trace keeps the line from the first click, so exactly one line means the second
        // click asked nothing.
        Assert.Single(_scope.Trace, line => line.StartsWith("dialog question", StringComparison.Ordinal));
    }

    /// <summary>Steps as in the state table; whether the field stands dimmed behind the pick afterwards.</summary>
    [Theory]
    [InlineData("strike", true)]
    [InlineData("next", true)]
    [InlineData("strike sweep", true)]
    [InlineData("strike next", true)]
    [InlineData("strike own1", true)]
    [InlineData("strike strike", false)]
    [InlineData("strike outside", false)]
    [InlineData("strike refuse", false)]
    [InlineData("strike enemy0", false)]
    [InlineData("strike takeback", false)]
    [InlineData("strike special", false)]
    [InlineData("next next", false)]
    [InlineData("strike end", false)]
    public void APickDimsTheFieldOnceAndWhateverEndsThePickLiftsIt(string steps, bool dimmed)
    {
        // Has to come before the first step, because the pick itself starts the dim-down and these
        // tests have no timeline for it otherwise. The check then expects exactly one copy for
        // "strike sweep", so changing the pick must not stack a second dim.
        _scope.ShipFieldEffects();

        foreach (var step in steps.Split(' ')) Do(step);

        // The dim-down stays until a dim-remove, which plays out within the step.
        Assert.Equal(dimmed ? [BattleCore_View.SkillDimDownTimeline] : [], SelectionScope.FieldTimelines());
    }

    /// <summary>The card aimed at the opposite cell 0; the cells marked while the markers stand.</summary>
    [Theory]
    [InlineData("strike", "Enemy 0")]
    [InlineData("sweep", "Enemy 0, Enemy 3, Enemy 6")]
    public void AnAimedCardMarksTheCellsItWillAffectForAWhile(string card, string marked)
    {
        _scope.ShipFieldEffects();

        Do(card);
        Do("enemy0");
        _scope.Seconds(0.1);
        // Turned into text at once because MarkedCells reads the live scene, and the three seconds
        // that follow clear the markers. Sweep aimed at cell 0 gives 0, 3 and 6, so its row runs
        // in steps of three.
        var shown = string.Join(", ", SelectionScope.MarkedCells().Select(c => $"{c.Side} {c.Cell}"));
        _scope.Seconds(3);

        Assert.Equal(marked, shown);
        Assert.Empty(SelectionScope.MarkedCells());
        // The markers only announce the effect: when they go, the card keeps its target.
        Assert.Equal(1, Hand.GetTargetCount());
    }

    // Mended: a tap on an index without a card does nothing.
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void ATapOnAnIndexWithoutACardDoesNothing(int index)
    {
        _scope.Do(() => Hud._hand!.OnCardClicked!.Invoke(index, false));
        // The second argument picks from the special cards instead of the hand, so the bad index
        // is tried against both lists.
        _scope.Do(() => Hud.OnCardSelected(index, true, false));

        Assert.Equal("open 0", State());
    }

    /// <summary>
    /// Plays one word and lets it settle. A word without a case only lets time pass, so a new step
    /// needs its case here.
    /// </summary>
    private void Do(string step)
    {
        switch (step)
        {
            case "strike":
                _scope.Pick(Strike);
                break;
            case "sweep":
                _scope.Pick(Sweep);
                break;
            case "next":
                // The third argument marks the pick as the preview card; the index then does not
                // point into the playable hand.
                _scope.Do(() => Hud.OnCardSelected(0, false, true));
                break;
            case "enemy0":
                _scope.Tap(SelectionScope.Cell(eCellTeam.Enemy, 0));
                break;
            case "own1":
                _scope.Tap(SelectionScope.Cell(eCellTeam.Player, 1));
                break;
            case "outside":
                _scope.TapOutside();
                break;
            case "refuse":
                _scope.Do(() => Hud.SelectTarget(SelectionScope.Cell(eCellTeam.Player, 1)));
                break;
            case "special":
                _scope.Do(Hud.OpenSpecialHnad);
                break;
            case "takeback":
                // Needs a card picked beforehand, as it passes the current pick on; with nothing
                // picked it would pass null.
                _scope.Do(() => Hud.RemoveUnitOrderSelectedCard(Hand.TargetSelectionCard!));
                break;
            case "end":
                // False stands for the player ending the turn; true is the time-up, which sends no
                // time left.
                _scope.Do(() => Hud.OnCardSelectEnd(false));
                break;
        }
        // Longer than the tenth of a second after a pick in which field taps are ignored, so a
        // following "enemy0" counts. It also lets the 0.1 second dim-remove play out.
        _scope.Seconds(0.2);
    }

    /// <summary>
    /// Completion is tested first, so once the turn is submitted the text no longer tells a pick.
    /// Among the picks the preview is matched before the card's id, so a previewed Strike reads
    /// "next" and not "strike".
    /// </summary>
    private static string State()
    {
        var targets = Hand.GetTargetCount();
        if (Hud.IsCardSelectionCompleted) return "submitted " + targets;
        var picked = Hand.TargetSelectionCard switch
        {
            null => "open",
            { IsNextCard: true } => "next",
            { CardInfo.Card.CardVariationId: BattleContentTables.Strike } => "strike",
            { CardInfo.Card.CardVariationId: BattleContentTables.Sweep } => "sweep",
            _ => "other",
        };
        return picked + " " + targets;
    }
}
