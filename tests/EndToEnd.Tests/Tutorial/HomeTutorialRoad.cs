using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// Home's tutorial as a new player takes it by mouse after the first battle: the first chest framed and
/// tapped, its modal's open button, the two words on the chest and its gold tapped through, then the arena
/// step, whose battle button leads to the arena's mode screen. Each step is taken once its guide has come
/// in and its message shows, as a player who reads it does.
/// </summary>
internal static class HomeTutorialRoad
{
    public const int ChestStep = 0;
    public const int OpenStep = 1;

    public static HomeArenaViewController HomeView => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    public static HomeTutorial Tutorial => HomeView.PrefabObj!.GetComponent<HomeTutorial>()!;

    public static TreasureUnlockConfirmationModalController? ChestModal() =>
        VlSceneManager.GetController<TreasureUnlockConfirmationModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// The chest's steps from the first one to the arena step; <paramref name="atStep"/> looks at each step's
    /// guide (its message key and the guide) before its action, and at the arena step's before the road ends.
    /// </summary>
    public static void ChestSteps(ScriptedWindow window, EngineHost host, Action<string, HomeTutorialGuideView>? atStep = null)
    {
        Assert.Equal(TutorialRequest.STATUS.Battle1Completed, TutorialManager.Ins.MainState.TutorialStatus);
        atStep?.Invoke("HOME_TUTORIAL_1", Accepting(host, ChestStep, "HOME_TUTORIAL_1"));
        Press(window, host, HomeView.TreasureButtons[0].PrefabScript!.Button!.SceneObject);

        var open = Accepting(host, OpenStep, "HOME_TUTORIAL_2");
        Screens.Settle(host);
        atStep?.Invoke("HOME_TUTORIAL_2", open);
        Press(window, host, ChestModal()!.PrefabScript!.ItemOpenButton!.SceneObject);

        foreach (var (step, key) in new[] { (2, "HOME_TUTORIAL_3"), (3, "HOME_TUTORIAL_4") })
        {
            var words = Accepting(host, step, key);
            atStep?.Invoke(key, words);
            Press(window, host, words.MessageBox!.SceneObject);
        }
        atStep?.Invoke("HOME_TUTORIAL_5", Accepting(host, HomeArenaViewController.TutorialArenaStep, "HOME_TUTORIAL_5"));
        Assert.Equal(TutorialRequest.STATUS.TreasureOpend, TutorialManager.Ins.MainState.TutorialStatus);
    }

    /// <summary>The arena step: a tap at the centre of the battle button, which its guide leaves in sight, opens the arena's mode screen.</summary>
    public static void ArenaStep(ScriptedWindow window, EngineHost host)
    {
        var guide = Accepting(host, HomeArenaViewController.TutorialArenaStep, "HOME_TUTORIAL_5");
        var button = Rect(HomeView.PrefabScript!.ArenaButton!._button!);
        Assert.False(Rect(guide.MessageBox!).Overlaps(button), $"The guide's message {Rect(guide.MessageBox!)} lies over the battle button {button}.");
        Press(window, host, button.Center);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TagBattleViewController { PrefabScript: not null } && !SceneUtil.IsMoveScene),
            $"The battle button did not open the mode screen: scene {VlSceneManager.CurrentScene?.EngineSceneName}, dialog {Dialog()?.PrefabScript?.Message?.text}. " + Log());
    }

    /// <summary>The tutorial battle left by its skip button and the question's yes, as a player who skips it does; runs until home stands.</summary>
    public static void SkipTheBattle(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI?.GetBattleUiMenu()?._skipButton is { } skip && skip.SceneObject.ActiveInHierarchy && Screens.Settled(), within: TimeSpan.FromSeconds(100)),
            $"The tutorial battle offered no skip: scene {VlSceneManager.CurrentScene?.EngineSceneName}. " + Log());
        Press(window, host, BattleManager.Instance!.BattleUI!.GetBattleUiMenu()!._skipButton!.SceneObject);
        Assert.True(Run(host, () => Question() is { ButtonRight.ActiveInHierarchy: true } && Screens.Settled()), "The skip asked nothing.");
        Press(window, host, Question()!.ButtonRight!);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController && !SceneUtil.IsMoveScene),
            $"The skip did not lead home: scene {VlSceneManager.CurrentScene?.EngineSceneName}. " + Log());
    }

    /// <summary>Runs until the tutorial's step <paramref name="step"/> shows its guide, come in whole, with the message of <paramref name="key"/>.</summary>
    public static HomeTutorialGuideView Accepting(EngineHost host, int step, string key)
    {
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { PrefabObj: { } home } && !SceneUtil.IsMoveScene
            && home.GetComponent<HomeTutorial>() is { IsStepProgressible: true, CurrentGuide: not null } tutorial && tutorial.TutorialSequence == step),
            $"Home's step {step} did not come: {Showing()}. " + Log());
        Assert.Equal(key, Tutorial.CurrentTutorialData?.MessageKey);
        return Tutorial.CurrentGuide!;
    }

    public static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    private static MessageModal? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false)?.PrefabScript;

    private static string Showing() => VlSceneManager.CurrentMainUI is HomeArenaViewController { PrefabObj: { } home } && home.GetComponent<HomeTutorial>() is { } tutorial
        ? $"at step {tutorial.TutorialSequence}, accepting {tutorial.IsStepProgressible}, guide {tutorial.CurrentGuide != null}, status {TutorialManager.Ins.MainState.TutorialStatus}"
        : $"no home tutorial: main view {VlSceneManager.CurrentMainUI}, status {TutorialManager.Ins.MainState.TutorialStatus}";
}
