using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The home scene as a player reaches it: the game started as the desktop program starts it, in a
/// real window, against the development server over real sockets, walked through the title road.
/// A new player sees the beginner quest and the arena modes greyed under their locks; a player the
/// server's developer switch put in class 3 sees them open, the team's three figures on the stage,
/// and Training leads to a battle and Match to the free-battle window.
/// </summary>
public sealed class HomeWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-" + Guid.NewGuid().ToString("N"));

    internal static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    private static HomeArenaView View => ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task ANewPlayerSeesTheBeginnerQuestAndTheArenaModesGreyedUnderTheirLocks() => AtHome(null, (window, host) =>
    {
        var view = View;
        Assert.True(view.QuestBattleBegginerButton!.SceneObject.ActiveInHierarchy);
        Assert.False(view.QuestBattleButton!.SceneObject.ActiveInHierarchy);
        HomeBattleButtonView[] locked = [view.ArenaButton!, view.TrainingButton!, view.MatchButton!, view.ArenaRankButton!, view.ChampionshipButton!];
        Assert.All(locked, button => Assert.True(button.IsLock(), button.SceneObject.Name + " is not locked."));
        var home = Shot(window, host, "new-player");
        foreach (var button in locked)
        {
            Assert.True(Share(home, Rect(button), HomeBattleButtonView.LockColor, 30) > 0.3, button.SceneObject.Name + " is not drawn greyed.");
        }
        Assert.True(Share(home, Rect(view.QuestBattleBegginerButton), HomeArenaViewTemplate.EventFace, 30) > 0.3, "The beginner quest button is not drawn.");

        // A locked mode says why instead of opening.
        Screens.Settle(host);
        Press(window, host, view.TrainingButton!.SceneObject);
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("ARENA_UNLOCK_TITLE")),
            $"No unlock message: dialog {Dialog()?.PrefabScript?.Title?.text}, scene {VlSceneManager.CurrentScene}, modals {VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false)}");
        Assert.IsType<SceneHomeArena>(VlSceneManager.CurrentScene);
    });

    [EngineFact]
    public Task AClassThreePlayerSeesTheModesOpenAndTheTeamOnTheStageAndTrainingLeadsToABattle() => AtHome(3, (window, host) =>
    {
        var view = View;
        Assert.True(Run(host, () => ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).OutGameUnits.Count == 3), "The three figures did not arrive.");
        Assert.False(view.QuestBattleBegginerButton!.SceneObject.ActiveInHierarchy);
        Assert.True(view.QuestBattleButton!.SceneObject.ActiveInHierarchy);
        HomeBattleButtonView[] open = [view.ArenaButton!, view.TrainingButton!, view.MatchButton!, view.ArenaRankButton!];
        Assert.All(open, button => Assert.False(button.IsLock(), button.SceneObject.Name + " is locked."));
        Screens.Settle(host);
        var home = Shot(window, host, "class-3");
        Assert.True(Share(home, Rect(view.ArenaButton!), HomeArenaViewTemplate.ArenaFace, 30) > 0.3, "The arena button is not drawn open.");
        Assert.All(view.QuorinPositions, place => Assert.True(place.Shadow.SceneObject.ActiveInHierarchy));

        Press(window, host, view.MatchButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No free-battle window.");
        Screens.Settle(host);
        var window2 = VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false)!;
        var free = Shot(window, host, "free-battle");
        Assert.True(Share(free, Rect(window2.PrefabScript!.RecruitButton!), Velloran.Quorin.UISystem.DialogLook.Positive, 30) > 0.3, "The free-battle window is not drawn.");
        Press(window, host, window2.PrefabScript.CancelButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false) is null), "The free-battle window did not close.");

        // The window's close animation and its blocker are gone before the next tap.
        Screens.Settle(host);
        Press(window, host, View.TrainingButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is not SceneHomeArena && !SceneUtil.IsMoveScene), "Training did not leave home. " + Dialog()?.PrefabScript?.Message?.text);
        Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Demo, Velloran.Quorin.Api.BattleStreaming.BattleLogicManager.Ins!.BattleType);
        Assert.Equal("Battle", VlSceneManager.CurrentScene!.EngineSceneName);
    });

    private Task AtHome(int? arenaClass, Action<ScriptedWindow, EngineHost> atHome) => AtHome(_folder, arenaClass, atHome);

    /// <summary>Starts the game against a development server (new players in <paramref name="arenaClass"/>), walks the title road and runs <paramref name="atHome"/> once home is usable.</summary>
    internal static async Task AtHome(string folder, int? arenaClass, Action<ScriptedWindow, EngineHost> atHome, Func<DevServerOptions, DevServerOptions>? configure = null)
    {
        var options = new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = arenaClass,
        };
        await using var server = await DevServerHost.StartAsync(configure?.Invoke(options) ?? options);
        AtHome(folder, server, atHome);
    }

    /// <summary>Starts the game against <paramref name="server"/>, walks the title road and runs <paramref name="atHome"/> once home is usable.</summary>
    internal static void AtHome(string folder, DevServerHost server, Action<ScriptedWindow, EngineHost> atHome) => Started(folder, server, (window, host) =>
    {
        PlayerRoads.TitleToHome(new WindowHands(window, host));
        atHome(window, host);
    });

    /// <summary>Starts the game on the data folder below <paramref name="folder"/> against <paramref name="server"/> and runs <paramref name="play"/>.</summary>
    internal static void Started(string folder, DevServerHost server, Action<ScriptedWindow, EngineHost> play)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The scope, left first, takes the engine's context away, so the server's disposal does not wait for the stopped loop.
        using var scope = new GameStartScope(Path.Combine(folder, "game"), BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        play(window, host);
    }

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    internal static MessageModalController? Dialog() =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false);

    internal static string Log() => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"home-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-home-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }


    internal static void Press(ScriptedWindow window, EngineHost host, SceneObject button) => Press(window, host, UIGeometry.ScreenRect(button.RectTransform!).Center);

    /// <summary>A press and release at a point of the screen.</summary>
    internal static void Press(ScriptedWindow window, EngineHost host, System.Numerics.Vector2 point)
    {
        window.Pointer = point;
        host.RunFrame();
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }
}
