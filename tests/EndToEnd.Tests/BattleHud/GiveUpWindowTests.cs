/*
 * Plays the battle menu's give-up path with pointer presses over the demo battle and reads the
 * open modals back from the scene manager. A step is a press, a wait until the modal's own state
 * shows that the press took hold, and a settle before the next press. One test backs out of the
 * second question and expects the battle to go on; the other lets a turn run out under the first
 * question, then confirms both questions in the next turn. The services, the asset system and the
 * temporary folder outlive a single test, so Dispose clears them.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.BattleResults;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// The battle menu's give-up questions on the demo battle, in a real window: the menu button opens
/// the settings, its give-up button asks twice, and every button of both questions reads its text; a turn's end
/// closes the settings with the question, and the give-up confirmed in the next turn ends the battle in a defeat
/// that stands whole in the window.
/// </summary>
public sealed class GiveUpWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-giveup-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Puts the current services in their own place, which changes nothing yet; the handle is kept
    /// so that Dispose can end the replacement after the test.
    /// </summary>
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public GiveUpWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        // The folder goes last, after the services and assets have been let go, because a
        // recursive delete can fail on a file that is still open.
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up afresh at each use and null while no question is open. Both questions use this
    /// controller type, so a non-null value does not tell which one is up; the title does.
    /// </summary>
    private static NoOverlayModalController? Question => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public void TheGiveUpQuestionsShowTheirButtonsTexts()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = ArenaDemoWindow.Open(window, _folder, BattleScene.Name);

        HomeWindowTests.Press(window, host, BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false)?.PrefabObj?.ActiveInHierarchy == true), "The menu did not open.");
        var settings = VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false)!;
        Screens.Settle(host);
        // Single throws when no button or more than one bears this name, so a renamed button fails
        // here and not at a later wait.
        HomeWindowTests.Press(window, host, settings.PrefabObj!.GetComponentsInChildren<vlButton>().Single(b => b.SceneObject.Name == "GiveUpButton").SceneObject);

        // The pair is (right, left), so giving up is on the right and Back on the left. Buttons
        // waits for the question itself, which is why no wait follows the press above.
        Assert.Equal(("Give up", "Back"), Buttons(host, "give up"));
        Shot(window, host, "first");
        Assert.Empty(ShownKeys.Find());
        HomeWindowTests.Press(window, host, Question!.PrefabScript!.ButtonRight!);

        // Waits for the title and not for a question to exist, since the first one already
        // satisfies that. While the controller or its prefab is null the comparison fails and the
        // wait goes on.
        Assert.True(Waits.Run(host, () => Question?.PrefabScript?.Title?.text == vlText.GetTextByKey("BATTLE_MODAL_GIVEUP_CONFIRM")), "No second question.");
        Assert.Equal((vlText.GetTextByKey("BATTLE_MODAL_GIVEUP_OK"), "Back"), Buttons(host, "really give up"));
        Shot(window, host, "second");
        Assert.Empty(ShownKeys.Find());
        HomeWindowTests.Press(window, host, Question!.PrefabScript!.ButtonLeft!);
        Assert.True(Waits.Run(host, () => Question is null), "Back did not close the question.");
        // Backing out must close the question alone and leave the battle in place.
        Assert.NotNull(BattleManager.Instance);
    }

    [EngineFact]
    public void ATurnsEndClosesTheMenuWithItsQuestionAndAGiveUpConfirmedInTheNextTurnEndsTheBattle()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        // The turn's time runs out four times as fast.
        using var host = ArenaDemoWindow.Open(window, _folder, BattleScene.Name, battleSpeed: 4f);
        var view = BattleCore_View.Instance!;
        // Read before the menu opens, so that the wait for the next turn has a number to compare
        // against.
        var turn = view.CurrentTurn;

        OpenGiveUpQuestion(window, host);
        // Nothing is played or pressed here: the turn has to run out by its own timer while the
        // question stays open.
        Assert.True(Waits.Run(host, () => view.Step == BattleCore_View.BattleStep.TurnEnd), "The turn did not end with the menu open.");
        // Counts the whole modal layer, so the settings and the question must both have gone, in
        // whichever order they close.
        Assert.True(Waits.Run(host, () => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0, TimeSpan.FromSeconds(5)),
            $"The turn's end left the settings open ({Settings is not null}) and the question ({Question?.PrefabScript?.Title?.text}).");

        // A higher turn number alone is too early: the menu must also be allowed to open and the
        // hand must be dealt. The playback of the ended turn lies in between, hence the longer
        // limit.
        Assert.True(Waits.Run(host, () => view.CurrentTurn > turn && BattleManager.Instance!.IsOpenBattleUiMenu() && HandDeal.Dealt(), TimeSpan.FromSeconds(120)), "The next turn did not begin.");
        HandDeal.AwaitRest(host.RunFrame);
        OpenGiveUpQuestion(window, host);
        HomeWindowTests.Press(window, host, Question!.PrefabScript!.ButtonRight!);
        Assert.True(Waits.Run(host, () => Question?.PrefabScript?.Title?.text == vlText.GetTextByKey("BATTLE_MODAL_GIVEUP_CONFIRM")), "No second question.");
        Screens.Settle(host);
        HomeWindowTests.Press(window, host, Question!.PrefabScript!.ButtonRight!);
        // Compared with >= because the step may already have moved beyond BattleEnd when the wait
        // looks.
        Assert.True(Waits.Run(host, () => view.Step >= BattleCore_View.BattleStep.BattleEnd), $"The confirmed give-up did not end the battle: step {view.Step}, settings {Settings is not null}.");

        // The defeat stands whole in the window.
        static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
        // A full fade and an active animator object are both required, so the checks and the
        // screenshot do not catch the result half faded in.
        Assert.True(Waits.Run(host, () => Result() is { FadeAlpha: >= 1f, PrefabScript.AnimatorObject.ActiveSelf: true }), "No result after the give-up.");
        var result = Result()!.PrefabScript!;
        Assert.All(result.LoseObjects, o => Assert.True(o.ActiveInHierarchy));
        Shot(window, host, "defeat");
        ResultFigures.AssertInsideTheWindow(result);
    }

    private static SettingModalController? Settings => VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false);

    /// <summary>The menu button, then the settings' give-up button, up to the first question.</summary>
    private static void OpenGiveUpQuestion(ScriptedWindow window, EngineHost host)
    {
        HomeWindowTests.Press(window, host, BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Settings?.PrefabObj?.ActiveInHierarchy == true), "The menu did not open.");
        Screens.Settle(host);
        HomeWindowTests.Press(window, host, Settings!.PrefabObj!.GetComponentsInChildren<vlButton>().Single(b => b.SceneObject.Name == "GiveUpButton").SceneObject);
        // Looks at the button and not just the controller, which can be there while its prefab is
        // still null.
        Assert.True(Waits.Run(host, () => Question?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true), "The give-up question did not open.");
        Screens.Settle(host);
    }

    /// <summary>The texts of the open question's right and left buttons once it has come in.</summary>
    private static (string Right, string Left) Buttons(EngineHost host, string question)
    {
        // The question parameter only names the question in the failure message; the wait accepts
        // whichever question is open.
        Assert.True(Waits.Run(host, () => Question?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true), $"The {question} question did not open.");
        Screens.Settle(host);
        var view = Question!.PrefabScript!;
        return (Text(view.ButtonRight!), Text(view.ButtonLeft!));
    }

    private static string Text(SceneObject button) => button.GetComponentInChildren<vlText>()!.text;

    /// <summary>
    /// RequestScreenshot only asks for the picture; the frame run after it writes the file, so the
    /// check must follow that frame. The copy in the temporary folder survives Dispose and is
    /// overwritten by the next run.
    /// </summary>
    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"giveup-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-giveup-{step}.png"), overwrite: true);
    }
}
