/*
 * Runs one window test against a development server started in the same process. The server, the
 * scripted window, the engine host and the game's start scope are set up in that order and
 * disposed in reverse, and only then does Dispose remove the folder they share. In between,
 * control alternates between a wait that runs the host until a condition holds and a mouse press,
 * so no press is sent before its screen is ready. Screenshots are taken along the way.
 */
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// A new player picks three starter units by mouse on the first units' screen, which nothing in the game moves
/// to: past the title road the test enters it in place of the tutorial battle, as the demo does; the choice
/// confirmed, the server holds the three units and home opens with the tutorial finished.
/// </summary>
public sealed class FirstUnitsWindowTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each instance its own root for the server's data, the game's data and the
    /// screenshots, so runs side by side do not meet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-first-units-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which a test that failed early may leave.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task ThreePickedUnitsAreHeldByTheServerAndHomeOpens()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersInTutorial = true,
        });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // Set before DesktopStart.Start, so that the game is already pointed at this server when
        // it starts.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        PlayerRoads.TitleRoad(new WindowHands(window, host));
        // The message is built after the wait has run, so Log() includes what happened during it.
        Assert.True(Run(host, () => BattleManager.Instance is not null && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(100)), "The tutorial battle did not open. " + Log());
        BattleLogicManager.Ins?.Leave(null);
        SceneUtil.MoveScene(new SceneTutorialSelectQuorin());

        Assert.True(Run(host, () => Dialog() is { PrefabScript.ButtonRight.ActiveInHierarchy: true } && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(60)), "No explanation. " + Log());
        Screens.Settle(host);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        // Looked up anew at each call, because the controller is null until the modal opens.
        QuorinSelectModalController? Carousel() => VlSceneManager.GetController<QuorinSelectModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Carousel()?.PrefabObj?.ActiveInHierarchy == true), "No carousel.");
        Screens.Settle(host);
        var view = Carousel()!.PrefabScript!;
        Shot(window, host, "carousel");
        // Samurai, then two pages on Guardian, then back past the first page to Grappler.
        Press(window, host, view.SelectBtn!.SceneObject);
        // Two L presses and three R presses come to one page in the R direction from the starting
        // page, so both directions and the way back over the start are covered.
        foreach (var arrow in new[] { view.LArrowBtn!, view.LArrowBtn!, view.RArrowBtn!, view.RArrowBtn!, view.RArrowBtn! })
        {
            Press(window, host, arrow.SceneObject);
            Assert.True(Run(host, () => view.ArrowObjects!.ActiveSelf), "The page did not settle.");
        }
        Assert.Equal(UnitClass.Grappler, Carousel()!.Shown!.UnitClass);
        Press(window, host, view.SelectBtn!.SceneObject);
        // Two L presses from one page on the R side end one page on the L side of the starting
        // page.
        foreach (var arrow in new[] { view.LArrowBtn!, view.LArrowBtn! })
        {
            Press(window, host, arrow.SceneObject);
            Assert.True(Run(host, () => view.ArrowObjects!.ActiveSelf), "The page did not settle.");
        }
        Assert.Equal(UnitClass.Breaker, Carousel()!.Shown!.UnitClass);
        Shot(window, host, "two-picked");
        Press(window, host, view.SelectBtn!.SceneObject);

        QuorinSelectConfirmModalController? Confirm() => VlSceneManager.GetController<QuorinSelectConfirmModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Confirm()?.PrefabObj?.ActiveInHierarchy == true), "No confirmation.");
        Screens.Settle(host);
        Shot(window, host, "confirm");
        Press(window, host, Confirm()!.PrefabScript!.OkButton!.SceneObject);

        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene, within: TimeSpan.FromSeconds(60)), "Home did not open. " + Log());
        Assert.True(TutorialManager.Ins.Finished);
        var held = UserDataManager.Ins.UnitList.List.Select(u => u.UnitId).ToHashSet();
        // Superset takes the expected subset first: further units in the list do not fail the
        // test, a missing one of the three does.
        Assert.Superset(new HashSet<int> { 101003, 106003, 102003 }, held);
    }

    private void Shot(ScriptedWindow window, EngineHost host, string name)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        // The request alone writes nothing yet; the frame run here has to finish before
        // ScreenshotSaved is read.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        // Dispose deletes the test's folder, so a copy under a fixed name stays in the temp folder
        // until the next run overwrites it.
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-first-units-" + name + ".png"), overwrite: true);
    }
}
