using System.Numerics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.BattleTypes;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// A new player's first battle as the game starts it: past the title road the tutorial battle opens, and
/// the player follows its guide by mouse (a tap on the screen, the second card, the front enemy, turn end,
/// the special gauge, the guide's button), then plays on alone, ending each turn, until the result takes
/// the player home with the tutorial finished.
/// </summary>
public sealed class TutorialWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tutorial-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    private static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    private static BattleTutorial Tutorial => Hud.GetComponent<BattleTutorial>()!;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ANewPlayerIsGuidedThroughTheTutorialBattleByMouseAndPlaysItToItsEnd()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersInTutorial = true,
        });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        // The developers' battle speed, so that the ten turns take fewer frames; the guide's second waits scale with it.
        // The setting lives in an engine object, which goes with this test's engine.
        DebugManager.Instance.BattleTimeScale = 4f;
        DesktopStart.Start(host);
        PlayerRoads.TitleRoad(new WindowHands(window, host));

        Assert.True(Run(host, () => BattleManager.Instance?.BattleUI?.GetComponent<BattleTutorial>() is { CurrentTimeline: not null }, within: TimeSpan.FromSeconds(100)),
            $"No tutorial guide: scene {VlSceneManager.CurrentScene?.EngineSceneName}, battle {BattleLogicManager.Ins?.BattleType}, steps {BattleLogicManager.Ins?.BattleTutorialSettings?._tutorialDatas.Count}, "
            + $"tutorial {BattleManager.Instance?.BattleUI?.GetComponent<BattleTutorial>()?.Sequence}, timelines {EventTimelineController.Instance != null}, "
            + $"intro {BattleCore_View.Instance?.IsTutorialIntroCompleted}, connected {BattleLogicManager.Ins?.IsConnected} phase {BattleLogicManager.Ins?.CurrentPhase} local {BattleLogicManager.Ins?.LocalServer?.IsConnected} logic {BattleLogicManager.Ins?.BattleLogic?.CurrentPhase} players {BattleLogicManager.Ins?.BattleLogic?.PlayerNum} room {(BattleLogicManager.Ins?.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.CurrentPhase} {(BattleLogicManager.Ins?.LocalServer as BattleStreamingLocalServer)?.BattleLogic?.PlayerNum}, step {BattleCore_View.Instance?.Step}, operable {BattleManager.Instance?.BattleUI?.IsOperable}. " + string.Join("\n", Directory.GetFiles(_folder, "*.log", SearchOption.AllDirectories).Select(f => f + ": " + File.ReadAllText(f))));
        Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Tutorial, BattleLogicManager.Ins!.BattleType);
        Accepting(host, 0);
        var welcome = Shoot(window, host, "welcome");
        Assert.True(PixelChecks.Share(welcome, Rect(Guide()._message!), new Color(0.98f, 0.96f, 0.88f, 1f), 30) > 0.3, "The welcome message does not show.");
        // A tap anywhere.
        Tap(window, host, new Vector2(270f, 300f));

        Accepting(host, 1);
        var card = Hud._hand!._skillCards!._cards[1];
        var second = Shoot(window, host, "second-card");
        Assert.True(Guide()._mask!.SceneObject.ActiveInHierarchy, "The second card is not highlighted.");
        Assert.True(PixelChecks.Share(second, Rect(Guide()._message!), new Color(0.98f, 0.96f, 0.88f, 1f), 30) > 0.3, "The card step's message does not show.");
        Tap(window, host, Rect(card).Center);
        Assert.True(Hud.IsAutoPilotSelectCard, "The second card was not picked.");

        Accepting(host, 2);
        Tap(window, host, BattleManager.Instance!.GetLocator(eCellTeam.Enemy, 0).GetScreenCenterPosition());
        Accepting(host, 3);
        Shoot(window, host, "turn-end");
        Tap(window, host, Rect(Hud._turnEndButton!).Center);

        Accepting(host, 4, within: TimeSpan.FromSeconds(150));
        var special = Shoot(window, host, "special");
        Assert.True(PixelChecks.Share(special, Rect(Guide()._message!), new Color(0.98f, 0.96f, 0.88f, 1f), 30) > 0.3, "The special step's message does not show.");
        Tap(window, host, Rect(Hud._specialPoint!).Center);
        Accepting(host, 5);
        Tap(window, host, Rect(Guide()._button!).Center);
        Assert.True(Run(host, () => Hud.IsOperable), "The tutorial did not hand the battle over.");

        // Alone: every turn ends at once, asked or not, until the battle's result.
        Assert.True(Run(host, () =>
        {
            var playing = BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: false };
            if (playing && TopDialog() is { ButtonRight: { ActiveInHierarchy: true } ok }) Press(window, host, ok);
            // The special hand the guide opened lies over the turn-end button: a tap beside its cards closes it.
            else if (playing && Hud._specialHand is { IsOpen: true }) Tap(window, host, new Vector2(270f, 40f));
            else if (playing && Hud is { IsAutoPilotPlayable: true } hud && hud._turnEndButton!._turnEndButton is { Interactable: true } end && end.SceneObject.ActiveInHierarchy) Press(window, host, end.SceneObject);
            return VlSceneManager.CurrentScene is SceneHomeArena || BattleLogicManager.Ins?.BattleLogic is { IsBattleEnd: true };
        }, within: TimeSpan.FromSeconds(300)), "The battle did not end. " + Log());
        Shoot(window, host, "result");
        // The result modal moves on at a tap once it shows; a message dialog on top is answered first.
        var frame = 0;
        Assert.True(Run(host, () =>
        {
            if (TopDialog() is { ButtonRight: { ActiveInHierarchy: true } ok }) Press(window, host, ok);
            else if (++frame % 60 == 0 && ResultModal() is { IsNextScene: false, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy)
                Press(window, host, tap.SceneObject);
            return VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene;
        }, within: TimeSpan.FromSeconds(200)), $"The result did not go home: scene {VlSceneManager.CurrentScene?.EngineSceneName}, top {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, moving {SceneUtil.IsMoveScene}.");
    }

    private static ResultModalController? ResultModal() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    /// <summary>The message dialog or question on top of the modal layer, if the top one is one (the turn end asks when no card is chosen).</summary>
    private static MessageModal? TopDialog() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) switch
    {
        MessageModalController message => message.PrefabScript,
        NoOverlayModalController question => question.PrefabScript,
        _ => null,
    };

    private static TutorialTimeline Guide() => Tutorial.CurrentTimeline!.GetComponent<TutorialTimeline>()!;

    /// <summary>Runs until the tutorial's step of that index takes its action.</summary>
    private static void Accepting(EngineHost host, int step, TimeSpan? within = null) =>
        Assert.True(Run(host, () => Tutorial is { IsStepProgressible: true } tutorial && tutorial.Sequence == step, within),
            $"Step {step} is not waiting for its action: at step {Tutorial.Sequence}, accepting {Tutorial.IsStepProgressible}. " + Log());

    private static void Tap(ScriptedWindow window, EngineHost host, Vector2 screen)
    {
        window.Pointer = screen;
        host.RunFrame();
        window.Pressed = true;
        host.RunFrame();
        window.Pressed = false;
        for (var i = 0; i < 5; i++) host.RunFrame();
    }

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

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
