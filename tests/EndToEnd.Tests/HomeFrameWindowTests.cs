/*
 * Plays the home screen through a real window in one process with the development server: a
 * scripted pointer presses widgets, the test runs each frame itself, and the outcome is read from
 * live controllers, label texts and screenshots. The one test starts server, window, host and game
 * in that order, walks from the title to the home, goes to the deck and back by the footer, and
 * then restores the chests. Press, Shot and Run all advance the same EngineHost, so the screens
 * progress through these calls. The current screen is found through the static VlSceneManager,
 * which is why a wait for the right controller comes before each read.
 */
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

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The home screen's frame as a player sees it, in a real window against the development server:
/// the headers with the chest status, the footer on its home tab, the banner carousel paging after
/// five seconds, the footer's deck tab to the deck scene and its home tab back, and there, with no
/// chest left to drop, the restoration with gold and its refreshed counts.
/// </summary>
[Collection(InProcessEngine.Name)]
public sealed class HomeFrameWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the server's database, the game's data and the
    /// screenshots start in a folder nobody has used.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-frame-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>
    /// Read afresh on each call, because the home reached again from the deck need not be the
    /// controller seen before. The cast throws while another main UI is current, so wait for the
    /// home first.
    /// </summary>
    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    public void Dispose()
    {
        // Runs after the test method has disposed its host and server. The check covers a test
        // that failed before anything was written.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task TheHeadersFooterAndBannersShowAndTheTabsLeadToTheDeckSceneAndBack()
    {
        // The usings are released in reverse order, so the game, its host and the window go before
        // the server they talk to.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 3,
        });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // The address is known once the server has started, and it is set before the game starts
        // so that the game's requests go there.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host, null);
        WalkTheTitleRoad(window, host);

        var home = Home;
        var footer = home.Footer!.PrefabScript!;
        var right = home.HeaderRight!.PrefabScript!;
        var banners = home.HomeBannerList!;
        Assert.Equal(4, banners.Panels.Count);
        Assert.Equal("05", right.TreasureRemainingNumText!.text);
        Assert.Equal(TreasureStatusFigures.NoCountdown, right.TreasureTimeText!.text);
        Assert.Equal(UserDataManager.Ins.Status.UserName, home.HeaderLeft!.PrefabScript!.UserNameText!.text);
        // A condition that is never true turns Run into a plain delay: 30 frames with 2 ms of
        // sleep each, so about 60 ms or more. The false result is ignored.
        Run(host, () => false, frames: 30);
        var shot = Shot(window, host, "frame");
        var homeTab = footer.FooterButtonList[HomeFooterComponentController.TabType.Home];
        Assert.True(Share(shot, Rect(homeTab.OnLayer!.Transform), HomeFooterComponent.OnColor, 30) > 0.3, "The home tab is not drawn selected.");
        Assert.True(Share(shot, Rect(right.TreasurePanels[0].Transform), TreasurePanel.LitColor, 30) > 0.3, "The chest slots are not drawn lit.");
        Assert.Equal(0, banners.CurrentIndex);

        // The default-sized budget of 3000 frames sleeps for 6 s or more, enough for the
        // five-second paging. The result is not checked here; the index is asserted after the
        // delay and the picture, so it must also still be 1 by then.
        Run(host, () => banners.CurrentIndex == 1, frames: 3000);
        Run(host, () => false, frames: 30);
        Shot(window, host, "next-banner");
        Assert.Equal(1, banners.CurrentIndex);

        Press(window, host, footer.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        // The scene, the end of the move and the main UI are awaited together, since the next
        // steps cast the main UI to the deck's controller.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneBattleDeck && !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is BattleDeckViewController),
            "The deck tab did not reach the deck scene: " + VlSceneManager.CurrentScene);
        Run(host, () => false, frames: 60);
        Shot(window, host, "deck");
        // The deck has its own footer controller, so the home's footer variable is not used again.
        // Single also fails the test if the deck holds no footer or two.
        var deckFooter = ((BattleDeckViewController)VlSceneManager.CurrentMainUI!).ChildList.OfType<HomeFooterComponentController>().Single();
        Assert.Equal(HomeFooterComponentController.TabType.Deck, deckFooter.SelectedTab);

        // Battles dropped every chest; home, reached again by its tab, offers the restoration.
        DropEveryChest(Path.Combine(_folder, "server"));
        // The count was changed in the server's database and not in the game, so "00" can show up
        // only through what the game fetches from the server.
        Press(window, host, deckFooter.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene),
            "The home tab did not lead back home: " + VlSceneManager.CurrentScene);
        var header = Home.HeaderRight!;
        Assert.True(Run(host, () => header.PrefabScript!.TreasureCoolTimeResetButton!.Interactable), "The restore button is not offered at none left.");
        Assert.Equal("00", header.PrefabScript!.TreasureRemainingNumText!.text);
        Run(host, () => false, frames: 30);
        Press(window, host, header.PrefabScript.TreasureCoolTimeResetButton!.SceneObject);
        Assert.True(Run(host, () => header.Balloon?.PrefabScript is not null), "No restore balloon.");
        Run(host, () => false, frames: 10);
        Shot(window, host, "restore-balloon");
        Press(window, host, header.Balloon!.PrefabScript!.Choice1!.SceneObject);
        // The title is compared through its text key, so the check does not depend on the wording.
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("TREASURE_RECOVER_WINDOW_TITLE")), "No restoration message.");
        // Both values must hold in the same frame: the label back at "05" and item 3 at 4500.
        Assert.True(Run(host, () => header.PrefabScript!.TreasureRemainingNumText!.text == "05" && UserDataManager.Ins.GetItemNum(3) == 4500), "The counts were not refreshed.");
        Run(host, () => false, frames: 30);
        Shot(window, host, "restored");
    }

    /// <summary>Sets every player of the development server at no chest left, just now.</summary>
    private static void DropEveryChest(string serverFolder)
    {
        // Opens the database file the running server uses, so the folder must be the server's
        // DataFolder. The update has no WHERE clause, which spares the test from knowing its
        // player's id.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(serverFolder, "players.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET chest_drops_remain = 0, chest_drops_recovered_at = $at";
        command.Parameters.AddWithValue("$at", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Waits for each modal's prefab, not just its controller, before pressing, because a
    /// controller can be found before its widgets exist. The campaign is the one step allowed to be
    /// missing: its wait of 1500 frames, 3 s or more, is not asserted.
    /// </summary>
    private static void WalkTheTitleRoad(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title.");
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No language question.");
        Run(host, () => false, frames: 20);
        Press(window, host, VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.Buttons
            .Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Dialog() is not null), "No language confirmation.");
        Run(host, () => false, frames: 20);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No terms.");
        Run(host, () => false, frames: 20);
        Press(window, host, VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.BtnConfirm!.SceneObject);
        // The running friend-invitation campaign greets the player first.
        if (Run(host, () => VlSceneManager.GetController<FriendInviteCampaignModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null, frames: 1500))
        {
            Run(host, () => false, frames: 30);
            Press(window, host, VlSceneManager.GetController<FriendInviteCampaignModalController>(VlSceneLayer.Modal, false)!.PrefabScript!._closeButton!.SceneObject);
        }
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay()),
            "No usable home.");
    }

    private static Rect Rect(Transform widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    /// <summary>
    /// Gives null while no root of the active scene carries a TitleScene, so it can be polled
    /// during a scene change.
    /// </summary>
    private static GeneralButton? Start() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;

    private static MessageModalController? Dialog() =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false);

    /// <summary>
    /// The request is served by the frame run after it, so the saved flag is checked after
    /// RunFrame. The copy outside the test's folder outlives Dispose, and its fixed name is
    /// overwritten by the next run.
    /// </summary>
    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"home-frame-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-home-frame-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }

    /// <summary>
    /// Tests the condition before each frame, so nothing runs if it already holds, and once more at
    /// the end, so a change in the last frame counts. The sleep gives the server and loading
    /// threads real time.
    /// </summary>
    private static bool Run(EngineHost host, Func<bool> condition, int frames = 3000)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>
    /// Move, press and release each get a frame of their own, so the engine sees every change of
    /// the pointer. The centre is taken once, so the widget must have stopped moving.
    /// </summary>
    private static void Press(ScriptedWindow window, EngineHost host, SceneObject button)
    {
        window.Pointer = UIGeometry.ScreenRect(button.RectTransform!).Center;
        host.RunFrame();
        window.Pressed = true;
        host.RunFrame();
        window.Pressed = false;
        host.RunFrame();
    }
}
