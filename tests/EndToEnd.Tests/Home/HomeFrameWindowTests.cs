/*
 * Plays one long scenario on a single server, window and game, so each stage depends on the state
 * the stage before it left. Views are read through the static scene manager, while input goes in
 * as taps at screen points and results are checked both on the objects and in screenshots. Each
 * step follows the same order: run frames until a condition holds, let the screen settle, then
 * press or take the shot. Halfway through, the test writes to the server's database directly, and
 * the game learns of it only by going back to home.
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
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The home screen's frame as a player sees it, in a real window against the development server:
/// the headers with the chest status, the footer on its home tab, the banner carousel paging after
/// five seconds, the footer's deck tab to the deck scene and its home tab back, and there, with no
/// chest left to drop, the restoration with gold and its refreshed counts.
/// </summary>
public sealed class HomeFrameWindowTests : IDisposable
{
    /// <summary>
    /// The random part gives each instance its own folder, so runs side by side share neither
    /// server data, game data nor screenshots.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-home-frame-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>
    /// Looks the controller up anew on each use. The cast throws while another scene's main UI is
    /// current, so wait for home before reading it.
    /// </summary>
    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    public void Dispose()
    {
        // Deleting a missing directory throws, and a test that failed early may have created none.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task TheHeadersFooterAndBannersShowAndTheTabsLeadToTheDeckSceneAndBack()
    {
        // Declared first and therefore disposed last: the scope, the host and the window are all
        // gone before the server stops.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 3,
        });
        // Frames of even length: on a loaded machine slow frames would page the banners before they are looked at.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // The address must be set before the game starts, so that its first requests already go to
        // this test's server.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        WalkTheTitleRoad(window, host);

        var home = Home;
        var footer = home.Footer!.PrefabScript!;
        var right = home.HeaderRight!.PrefabScript!;
        var banners = home.HomeBannerList!;
        Assert.Equal(4, banners.Panels.Count);
        // Counts are shown with two digits: five left reads "05", none left reads "00" further
        // down. With five left there is no countdown to show.
        Assert.Equal("05", right.TreasureRemainingNumText!.text);
        Assert.Equal(TreasureStatusFigures.NoCountdown, right.TreasureTimeText!.text);
        var left = home.HeaderLeft!.PrefabScript!;
        Assert.Equal(UserDataManager.Ins.Status.UserName, left.UserNameText!.text);
        Assert.True(left.UserLevel!.SceneObject.ActiveInHierarchy, "The user level is not shown.");
        Assert.Equal(UserDataManager.Ins.Status.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), left.UserLevel.m_userLevelText!.text);
        // The title gets its number, is cut to its first 13 characters and then takes the
        // progress: a 20-character title loses its last seven before "...(0/3)". A title shorter
        // than 13 would make the range throw.
        Assert.Equal(vlText.GetTextByKey("MISSION_TITLE_DAILY_BATTLE").Replace("{0}", "3", StringComparison.Ordinal)[..13] + "...(0/3)",
            left.HomeMissionController!._contentMissionText!.text);
        Assert.True(left.BeginnerMssionController!.SceneObject.ActiveSelf && left.BeginnerMssionController._moveToSceneButton!.SceneObject.ActiveInHierarchy,
            "The beginner mission line with its go button does not stand in the season line's place.");
        Screens.Settle(host);
        var shot = Shot(window, host, "frame");
        var homeTab = footer.FooterButtonList[HomeFooterComponentController.TabType.Home];
        // An active object can still be covered or drawn in the wrong colour, so the selected look
        // is judged from the pixels inside the tab's own rectangle.
        Assert.True(Share(shot, Rect(homeTab.OnLayer!.Transform), HomeFooterComponent.OnColor, 30) > 0.3, "The home tab is not drawn selected.");
        Assert.True(Share(shot, Rect(right.TreasurePanels[0].Transform), TreasurePanel.LitColor, 30) > 0.3, "The chest slots are not drawn lit.");
        // Still the first banner, although settling and the shot ran frames. At 1/60 second a
        // frame, the five seconds before paging are 300 frames, however slow the machine is.
        Assert.Equal(0, banners.CurrentIndex);
        AssertTabsWhole(footer);
        // The tag buttons, given no action on home, are off the screen: the tag battles start from the arena's mode screen.
        Assert.All(new[] { home.PrefabScript!.TagBattleButton!.Transform, home.PrefabScript.TagFriendBattleButton!.Transform },
            tag => Assert.False(tag.SceneObject.ActiveInHierarchy, tag.SceneObject.Name + " shows without an action."));

        // The result is not checked here. The assertion after the shot judges the index, and so
        // also proves that the banner stayed at 1 while the screen settled.
        Run(host, () => banners.CurrentIndex == 1);
        Screens.Settle(host);
        Shot(window, host, "next-banner");
        Assert.Equal(1, banners.CurrentIndex);

        Press(window, host, footer.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        // All three conditions are needed: the scene can be current while the move is still
        // running, and the cast below relies on the deck's controller being the main UI.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneBattleDeck && !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is BattleDeckViewController),
            "The deck tab did not reach the deck scene: " + VlSceneManager.CurrentScene);
        Screens.Settle(host);
        Shot(window, host, "deck");
        // The deck scene is asked for its own footer, because the local taken above belongs to
        // home. Single also fails if the scene held two footers.
        var deckFooter = ((BattleDeckViewController)VlSceneManager.CurrentMainUI!).ChildList.OfType<HomeFooterComponentController>().Single();
        Assert.Equal(HomeFooterComponentController.TabType.Deck, deckFooter.SelectedTab);
        AssertTabsWhole(deckFooter.PrefabScript!);

        // Battles dropped every chest; home, reached again by its tab, offers the restoration.
        DropEveryChest(Path.Combine(_folder, "server"));
        Press(window, host, deckFooter.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        // Besides the scene change, this waits until home has finished its list of arrival
        // pop-ups, which could otherwise take the next tap.
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene),
            "The home tab did not lead back home: " + VlSceneManager.CurrentScene);
        // Read again from the current controller, not from the locals taken before the visit to
        // the deck.
        var header = Home.HeaderRight!;
        Assert.True(Run(host, () => header.PrefabScript!.TreasureCoolTimeResetButton!.Interactable), "The restore button is not offered at none left.");
        Assert.Equal("00", header.PrefabScript!.TreasureRemainingNumText!.text);
        Screens.Settle(host);
        Press(window, host, header.PrefabScript.TreasureCoolTimeResetButton!.SceneObject);
        Assert.True(Run(host, () => header.Balloon?.PrefabScript is not null), "No restore balloon.");
        Screens.Settle(host);
        Shot(window, host, "restore-balloon");
        // The second way spends the gold.
        var gold = UserDataManager.Ins.GetItemNum(3);
        Press(window, host, header.Balloon!.PrefabScript!.InfoViews[1].SelectButton!.SceneObject);
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("TREASURE_RECOVER_WINDOW_TITLE")), "No restoration message.");
        // Both values must hold in the same frame: the count is full again and exactly 500 is
        // gone, so 2000 would have to become 1500. Paying twice would fail.
        Assert.True(Run(host, () => header.PrefabScript!.TreasureRemainingNumText!.text == "05" && UserDataManager.Ins.GetItemNum(3) == gold - 500), "The counts were not refreshed.");
        Screens.Settle(host);
        Shot(window, host, "restored");
    }

    /// <summary>Every tab of the footer lies whole inside the screen's width.</summary>
    private static void AssertTabsWhole(HomeFooterComponent footer) =>
        Assert.All(footer.FooterButtonList, tab =>
        {
            // Both edges are inclusive: on a screen 1000 wide, a tab from 800 to 1000 passes and
            // one ending at 1001 fails. Only the width is checked.
            var rect = Rect(tab.Value.Button!.Transform);
            Assert.True(rect.X >= 0 && rect.XMax <= Screen.Width, $"The {tab.Key} tab spans {rect.X} to {rect.XMax} of {Screen.Width}.");
        });

    /// <summary>Sets every player of the development server at no chest left, just now.</summary>
    private static void DropEveryChest(string serverFolder)
    {
        // Opens a second connection to the database file while the server is running on it.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(serverFolder, "players.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        // Without a WHERE clause the update reaches every row, which suits a database made for
        // this test alone. The time comes from the clock the server was started with, in Unix
        // seconds, so both agree on what "now" is.
        command.CommandText = "UPDATE players SET chest_drops_remain = 0, chest_drops_recovered_at = $at";
        command.Parameters.AddWithValue("$at", RunClock.Time.GetUtcNow().ToUnixTimeSeconds());
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Goes from the title through language, confirmation, download and terms to home. Each stage
    /// is awaited before its button is pressed, so a failure names the stage that did not come.
    /// </summary>
    private static void WalkTheTitleRoad(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title.");
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No language question.");
        Screens.Settle(host);
        Press(window, host, VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.Buttons
            .Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Dialog() is not null), "No language confirmation.");
        Screens.Settle(host);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        // The condition tells the helper that the terms are already up, for the case where no
        // download is asked for.
        PlayerRoads.DownloadIfAsked(new WindowHands(window, host), () => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null);
        Assert.True(Run(host, () => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null), "No terms.");
        Screens.Settle(host);
        Press(window, host, VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.BtnConfirm!.SceneObject);
        // The running friend-invitation campaign greets the player first.
        PlayerRoads.ArriveHome(new WindowHands(window, host));
    }

    private static Rect Rect(Transform widget) => UIGeometry.ScreenRect(widget.SceneObject.RectTransform!);

    /// <summary>
    /// Looks only at the root objects of the active scene. Away from the title it gives null, which
    /// the waiting condition treats as not ready yet.
    /// </summary>
    private static GeneralButton? Start() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;

    /// <summary>
    /// A message can open on either layer. The modal layer is asked first, and null means neither
    /// has one.
    /// </summary>
    private static MessageModalController? Dialog() =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false);

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"home-frame-{step}.png");
        window.Window.RequestScreenshot(file);
        // The request only marks the picture as wanted; it takes a frame to write it, so the saved
        // flag is read after this call.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        // The test's folder is deleted at the end, so a copy under a fixed name stays in the temp
        // folder for viewing and is replaced by the next run.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-home-frame-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
