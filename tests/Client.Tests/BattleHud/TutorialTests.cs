/*
 * Plays short tutorials on the HUD of a dealt first turn and checks which taps each step lets
 * through. Start installs the steps, locks the HUD, initializes a BattleTutorial and begins its
 * first step; the tests then step time, click cards by zero-based index or tap an enemy's cell,
 * and read Sequence, which rises by one for each completed step. When the last step is done the
 * HUD becomes operable. The HUD and the driver are reached through SelectionScope's static
 * members.
 */
using Quorin.Engine;
using Velloran.Quorin;
using static Quorin.BattleTypes;
using static Velloran.Quorin.BattleTutorialSettings;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The in-battle tutorial over the HUD of a real first turn: each step waits a second before it takes its action, then lets only that tap through.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly SelectionScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static BattleUI Hud => SelectionScope.Hud;

    [Fact]
    public void TapsInAStepsFirstSecondDoNothingAndOnlyItsOwnTapCompletesIt()
    {
        // The second step waits for a turn start, which keeps the tutorial running after the first
        // one, so that the HUD can still be seen locked at Sequence 1.
        var tutorial = Start(Step(CompleteType.Hand2ndCardClick), Step(CompleteType.ScreenClick, StartType.TurnStart));

        _scope.Seconds(0.5);
        _scope.Do(() => Hud._hand!.OnCardClicked!(1, false));
        Assert.Equal((0, null), (tutorial.Sequence, Hud.Hand.TargetSelectionCard));

        // At 1.1 s the step's first second is over, yet index 0 is still refused because the step
        // wants the second card, index 1.
        _scope.Seconds(0.6);
        _scope.Do(() => Hud._hand!.OnCardClicked!(0, false));
        Assert.Equal((0, null), (tutorial.Sequence, Hud.Hand.TargetSelectionCard));
        _scope.Do(() => Hud._hand!.OnCardClicked!(1, false));

        Assert.Equal(1, tutorial.Sequence);
        Assert.Same(Hud.Hand.SkillCards[1], Hud.Hand.TargetSelectionCard);
        Assert.False(Hud.IsOperable);
    }

    [Fact]
    public void ATwoCellSelectionStepTakesNoFirstOrThirdCardAndCompletesAtTheThirdTarget()
    {
        var tutorial = Start(Step(CompleteType.Battle2CellSelection), Step(CompleteType.ScreenClick, StartType.TurnStart));
        _scope.Seconds(1.1);

        _scope.Do(() => Hud._hand!.OnCardClicked!(0, false));
        _scope.Do(() => Hud._hand!.OnCardClicked!(2, false));
        Assert.Null(Hud.Hand.TargetSelectionCard);

        // Cards 1 and 3 each take a target without completing the step; only the third target,
        // taken with card 4 below, moves Sequence from 0 to 1.
        foreach (var (card, target) in new[] { (1, 1), (3, 2) })
        {
            _scope.Do(() => Hud._hand!.OnCardClicked!(card, false));
            _scope.Seconds(0.2);
            TapEnemy();
            Assert.Equal((0, target), (tutorial.Sequence, Hud.BattleHand.GetTargetCount()));
        }
        _scope.Do(() => Hud._hand!.OnCardClicked!(4, false));
        _scope.Seconds(0.2);
        TapEnemy();

        Assert.Equal((1, 3), (tutorial.Sequence, Hud.BattleHand.GetTargetCount()));
    }

    [Fact]
    public void AStepStartedAndCompletedByNothingMovesOnAfterASecondAndTheLastHandsTheHudToThePlayer()
    {
        var tutorial = Start(Step(CompleteType.None), Step(CompleteType.None, StartType.None));

        _scope.Seconds(0.9);
        Assert.Equal(0, tutorial.Sequence);
        _scope.Seconds(0.2);
        Assert.Equal(1, tutorial.Sequence);
        Assert.False(Hud.IsOperable);

        // The second step has its own one-second wait; Sequence 2 then equals the number of steps.
        _scope.Seconds(1.1);
        Assert.Equal((2, true), (tutorial.Sequence, Hud.IsOperable));
    }

    [Fact]
    public void ATutorialWhoseStepsNeverReleaseTheIntroLogsAndHandsTheBattleOver()
    {
        _scope.Do(() =>
        {
            // Unlike the steps made by Step, this one is not given the CompleteTutorialIntro
            // behaviour, so Initialize alone must release the intro and unlock the HUD; no step is
            // advanced here.
            _scope.Manager.BattleTutorialSettings = new BattleTutorialSettings { _tutorialDatas = [new() { _completeType = CompleteType.ScreenClick }] };
            Hud.IsOperable = false;
            Driver.IsTutorialIntroCompleted = false;
            Hud.SceneObject.AddComponent<BattleTutorial>().Initialize(Driver, Hud);
        });

        Assert.True(Driver.IsTutorialIntroCompleted);
        Assert.True(Hud.IsOperable);
    }

    [Theory]
    [InlineData("One line", 1)]
    [InlineData("First<br>second<br>third", 3)]
    public void TheMessageBoxIsFiftyHigherForEachLine(string shown, int lines)
    {
        var box = new SceneObject("Message", rect: true);
        var text = new SceneObject("Text", rect: true);
        text.Transform.SetParent(box.Transform, false);
        text.AddComponent<Quorin.Engine.UI.Label>();
        var message = box.AddComponent<TutorialMessage>();
        message._message = text.AddComponent<Velloran.Quorin.UISystem.vlText>();

        message.SetMessage(shown);

        // One line gives 50 + 100 = 150 and three give 250; each break tag in the text starts
        // another line.
        Assert.Equal(50f * lines + 100f, box.RectTransform!.SizeDelta.Y);
    }

    private static BattleCore_View Driver => SelectionScope.Driver;

    /// <summary>
    /// Each step built here releases the intro, so that Initialize does not hand the battle over at
    /// once.
    /// </summary>
    private static TutorialData Step(CompleteType complete, StartType start = StartType.None) =>
        new() { _startType = start, _completeType = complete, _behaviorType = BehaviorType.CompleteTutorialIntro };

    /// <summary>The tutorial over the dealt first turn, its HUD not operable, its first step started now.</summary>
    private BattleTutorial Start(params TutorialData[] steps)
    {
        BattleTutorial? tutorial = null;
        _scope.Do(() =>
        {
            _scope.Manager.BattleTutorialSettings = new BattleTutorialSettings { _tutorialDatas = [.. steps] };
            Hud.IsOperable = false;
            tutorial = Hud.SceneObject.AddComponent<BattleTutorial>();
            tutorial.Initialize(Driver, Hud);
            // Not awaited: the step's wait runs on the time that the tests step after Start has
            // returned.
            _ = tutorial.AdvanceTutorialSequence();
        });
        return tutorial!;
    }

    /// <summary>A tap on the first enemy's cell, through the pointer as a player's finger.</summary>
    private void TapEnemy()
    {
        var cell = SelectionScope.Cell(eCellTeam.Enemy, 0).GetScreenCenterPosition();
        _scope.Host.Tap(cell);
        _scope.Seconds(0.1);
    }
}
