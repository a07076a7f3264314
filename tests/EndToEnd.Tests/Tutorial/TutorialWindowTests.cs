using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using static Quorin.BattleTypes;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// A new player's first battle as the game and the server it starts for itself make it: past the title
/// road of a fresh data folder the tutorial battle opens, and the player follows its guide by mouse (a
/// tap on the screen, the second card, the framed front enemy, turn end, the special gauge, the guide's
/// button, a tap on the last word once read), then plays on alone, ending each turn, until the result
/// takes the player home to the home tutorial's first chest.
/// </summary>
public sealed class TutorialWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tutorial-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ANewPlayerIsGuidedThroughTheTutorialBattleByMouseAndPlaysItToItsEnd()
    {
        await PlayTheFirstBattle(readsTheWelcome: false, (window, host, step) =>
        {
            var shot = Shoot(window, host, step.ToString());
            var guide = TutorialBattleRoad.Guide();
            if (step == TutorialBattleRoad.Step.Handover)
            {
                AssertTheButtonLeavesTheSpecialCardsClear(guide);
                return;
            }
            if (step == TutorialBattleRoad.Step.SecondCard) Assert.True(guide._mask!.SceneObject.ActiveInHierarchy, "The second card is not highlighted.");
            if (step == TutorialBattleRoad.Step.FrontEnemy) AssertFramesTheTarget(guide);
            if (step != TutorialBattleRoad.Step.TurnEnd)
            {
                Assert.True(PixelChecks.Share(shot, TutorialBattleRoad.Rect(guide._message!), new Color(0.98f, 0.96f, 0.88f, 1f), 30) > 0.3, "The message of " + step + " does not show.");
            }
            if (step == TutorialBattleRoad.Step.OnYourOwn)
            {
                // The player reads the last word; it stays, and the battle is not handed over, until the player taps.
                var reading = GameClock.Now + TimeSpan.FromSeconds(3);
                Assert.True(Waits.Run(host, () => GameClock.Now >= reading), "The frames stopped.");
                Assert.True(guide.SceneObject.ActiveInHierarchy && !BattleManager.Instance!.BattleUI!.IsOperable, "The last word went by itself.");
            }
        });
    }

    /// <summary>The guide's button, shown over the special hand the step before opened, leaves every special card's picture, name and text in sight.</summary>
    private static void AssertTheButtonLeavesTheSpecialCardsClear(TutorialTimeline guide)
    {
        Assert.True(guide._button!.SceneObject.ActiveInHierarchy, "The guide shows no button.");
        var button = TutorialBattleRoad.Rect(guide._button);
        var slots = BattleManager.Instance!.BattleUI!._specialHand!._specialSkillSelect!.SpecialCardSelections.Where(slot => slot.Card?.SceneObject.ActiveInHierarchy == true).ToList();
        Assert.NotEmpty(slots);
        var parts = slots.SelectMany(slot => new Component[] { slot.Card!, slot.SkillName!, slot.SkillDescription! }).Where(part => part.SceneObject.ActiveInHierarchy).ToList();
        Assert.All(parts, part => Assert.False(button.Overlaps(TutorialBattleRoad.Rect(part)), $"The guide's button {button} covers {part.SceneObject.Name} at {TutorialBattleRoad.Rect(part)}."));
    }

    /// <summary>
    /// The second card lights the enemy's whole front row, and the step takes the enemy's cell 0 only: the guide's cover
    /// and frame single that cell out, the other two lit cells lying outside the frame.
    /// </summary>
    private static void AssertFramesTheTarget(TutorialTimeline guide)
    {
        Assert.True(guide._mask!.SceneObject.ActiveInHierarchy && guide._cover!.SceneObject.ActiveInHierarchy, "The target's step shows no frame or no cover.");
        var frame = TutorialBattleRoad.Rect(guide._mask);
        var lit = Enumerable.Range(0, 9).Select(cell => BattleManager.Instance!.GetLocator(eCellTeam.Enemy, cell)).Where(cell => cell.Selectable).ToList();
        Assert.Equal([0, 1, 2], lit.Select(cell => cell.Cell));
        Assert.All(lit, cell => Assert.True(frame.Contains(cell.GetScreenCenterPosition()) == (cell.Cell == 0), $"The frame {frame} and the lit cell {cell.Cell} at {cell.GetScreenCenterPosition()}."));
    }

    /// <summary>The first turn is dealt while the welcome still shows: a player who reads it first is still guided to the second card.</summary>
    [EngineFact]
    public async Task APlayerWhoReadsTheWelcomeUntilTheHandIsDealtIsStillGuidedThroughTheBattle()
    {
        await PlayTheFirstBattle(readsTheWelcome: true, (window, host, step) =>
        {
            if (step != TutorialBattleRoad.Step.SecondCard) return;
            var shot = Shoot(window, host, "read-" + step);
            Assert.True(PixelChecks.Share(shot, TutorialBattleRoad.Rect(TutorialBattleRoad.Guide()._message!), new Color(0.98f, 0.96f, 0.88f, 1f), 30) > 0.3, "The second card's message does not show.");
        });
    }

    /// <summary>A fresh data folder's title road into the tutorial battle, its guide and battle by mouse, and the result home.</summary>
    private async Task PlayTheFirstBattle(bool readsTheWelcome, Action<ScriptedWindow, EngineHost, TutorialBattleRoad.Step> atStep)
    {
        var game = Path.Combine(_folder, "game");
        // The server the game starts for itself, as a player's start makes it.
        await using var server = await DevServerHost.StartAsync(EmbeddedServer.Options(game, BuiltIn, DesktopOptions.Parse([]).Options!) with { Time = RunClock.Time });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(game, BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        // The developers' battle speed, so that the ten turns take fewer frames; the guide's second waits scale with it.
        // The setting lives in an engine object, which goes with this test's engine.
        DebugManager.Instance.BattleTimeScale = 4f;
        DesktopStart.Start(host);
        PlayerRoads.TitleRoad(new WindowHands(window, host));

        TutorialBattleRoad.Play(window, host, step => atStep(window, host, step), readsTheWelcome);
        TutorialBattleRoad.AssertEveryResultCaptionHasItsValue(host);
        Shoot(window, host, readsTheWelcome ? "read-result" : "result");
        TutorialBattleRoad.TapResultHome(window, host);
        // Home's tutorial begins at its first chest.
        Assert.Equal(TutorialRequest.STATUS.Battle1Completed, TutorialManager.Ins.MainState.TutorialStatus);
        HomeTutorialRoad.Accepting(host, HomeTutorialRoad.ChestStep, "HOME_TUTORIAL_1");
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"tutorial-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-tutorial-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
