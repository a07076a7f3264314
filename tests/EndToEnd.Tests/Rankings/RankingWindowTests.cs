/*
 * Opens the rankings and the season notice in a real window and checks them through the
 * controllers behind them. One test walks the season, daily, guild and class boards in a single
 * modal; the other ends a season on a running server and goes home twice, expecting the notice the
 * first time only. Each tap is followed by a wait on the controller's state, and each board by a
 * wait until its rows stop moving, before texts are read or pictures taken. ReturnHome is the
 * shared way to make the client arrive home anew, and other tests use it too.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.EndToEnd.Tests.Home;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Rankings;

/// <summary>
/// The rankings a class-3 player opens from home's header: the season board with the seeded
/// players, the day's board, the guild board and a unit class's board; and the notice of a season
/// the server ended, shown on the next arrival home only, revealed and closed by two outside taps.
/// </summary>
public sealed class RankingWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-rankings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static RankingModalController? Rankings => VlSceneManager.GetController<RankingModalController>(VlSceneLayer.Modal, false);

    private static SeasonResetBannerModalController? Notice => VlSceneManager.GetController<SeasonResetBannerModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// The cast throws if another screen is the main one, so this is for moments when home is known
    /// to be up. Waits that span a scene change test the type of CurrentMainUI instead.
    /// </summary>
    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    [EngineFact]
    public Task TheHeadersRankingButtonOpensTheBoardsAndAClassTab() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        HomeWindowTests.Press(window, host, HeaderLeftComponentController.Current!.PrefabScript!.RankingButton!.SceneObject);
        // Ten rows are not enough: the User call must have completed too, since the player's own
        // row is checked below.
        Assert.True(Waits.Run(host, () => Rankings is { Items.Count: 10 } r && r.CompletedApiTypes.Contains(RankingModalController.ApiType.User)), "The season board did not show.");
        var view = Rankings!.PrefabScript!;
        AwaitDrawn(host);
        Assert.Equal(RankingModel.RankingType.Season, Rankings.RankingType);
        Assert.True(view.SeasonToggle!.toggleObjectOn!.ActiveSelf, "The season tab does not look chosen.");
        Assert.Equal("1", Row(0).RankText!.text);
        Assert.True(view.MyRanking1!.ActiveSelf, "The player with trophies has no own row.");
        WindowShots.Take(window, host, _folder, "rankings-season");

        HomeWindowTests.Press(window, host, view.DailyToggle!.SceneObject);
        // The type only shows that the tap was taken; the rows may still be changing, hence the
        // wait for rest that follows.
        Assert.True(Waits.Run(host, () => Rankings.RankingType == RankingModel.RankingType.Daily), "The daily tab did not take the tap.");
        AwaitDrawn(host);
        // The expected start comes from the text table, so the check holds whatever the wording
        // is. What follows it in the line is left open.
        Assert.StartsWith(Velloran.Quorin.UISystem.vlText.GetTextByKey("RANKING_INFO_REST"), view.RankingInfoText2!.text, StringComparison.Ordinal);

        HomeWindowTests.Press(window, host, view.GuildToggle!.SceneObject);
        // Ten rows could still belong to the board shown before, so the completed Guild call is
        // required as well.
        Assert.True(Waits.Run(host, () => Rankings.CompletedApiTypes.Contains(RankingModalController.ApiType.Guild) && Rankings.Items.Count == 10), "The guild board did not show.");
        AwaitDrawn(host);
        Assert.Contains("/", Row(0).GuildMemberCountText!.text, StringComparison.Ordinal);
        WindowShots.Take(window, host, _folder, "rankings-guild");

        var tab = Rankings.ClassTabs[0];
        HomeWindowTests.Press(window, host, tab.PrefabObj!);
        Assert.True(Waits.Run(host, () => Rankings.RankingType == RankingModel.RankingType.Class && Rankings.Items.Count == 10), "The class tab did not show its board.");
        AwaitDrawn(host);
        Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Samurai, Rankings.SelectedClass);
        // Both toggles are compared at once: the class tab must look chosen and the guild tab must
        // have let go.
        Assert.Equal((true, false), (tab.Toggle!.toggleObjectOn!.ActiveSelf, view.GuildToggle.toggleObjectOn!.ActiveSelf));
        WindowShots.Take(window, host, _folder, "rankings-class");
        window.TapKey(KeyCode.Escape);
        // Closing shows as the scene manager no longer giving a rankings controller.
        Assert.True(Waits.Run(host, () => Rankings is null), "Escape did not close the rankings.");
    });

    [EngineFact]
    public async Task ASeasonTheServerEndedIsNoticedOnceOnTheNextArrival()
    {
        var options = new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn, NewPlayersArenaClass = 3 };
        await using var server = await DevServerHost.StartAsync(options);
        HomeWindowTests.AtHome(_folder, server, (window, host) =>
        {
            // Shows that a running season brings no notice, so the one seen later comes from the
            // change on the next line.
            Assert.Null(Notice);
            // The running server was started with this same options object, so the season ends
            // between two arrivals without a restart.
            options.Seasons.Ended = true;
            ReturnHome(window, host);
            // The controller can be there before its window's prefab is, and the mask read below
            // needs the prefab.
            Assert.True(Waits.Run(host, () => Notice?.Window?.PrefabScript is not null), "No season notice on the next arrival.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "season-notice");
            // The mask is kept because its width tells the two states apart: it reaches 2000 or
            // more once the comparison is revealed.
            var mask = Notice!.Window!.PrefabScript!.MaskTrans!;
            // A bare point at half the screen's width is pressed instead of an object, because the
            // notice answers to taps outside it.
            HomeWindowTests.Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
            Assert.True(Waits.Run(host, () => mask.SizeDelta.X >= 2000f), "The first tap did not reveal the comparison.");
            // The first tap must only reveal; a notice that closed here would fail the test.
            Assert.NotNull(Notice);
            WindowShots.Take(window, host, _folder, "season-comparison");
            HomeWindowTests.Press(window, host, new System.Numerics.Vector2(Screen.Width / 2f, 30f));
            // Home must also have finished its list of opening dialogs, as leaving it again
            // depends on that.
            Assert.True(Waits.Run(host, () => Notice is null && Home.IsOpenModalListCompleted), "The second tap did not close the notice.");

            ReturnHome(window, host);
            // The absence of the notice means something only after home has opened all it had to
            // open. Checked earlier, it would pass simply because nothing had come up yet.
            Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true }), "Not home again.");
            Assert.Null(Notice);
        });
    }

    /// <summary>Away to the deck screen by its footer tab and back home by the deck's, as a player does.</summary>
    internal static void ReturnHome(ScriptedWindow window, EngineHost host)
    {
        // Home must be the current screen when this is called. A dialog or its blocker would take
        // the tap meant for the footer, so both have to be gone first.
        Assert.True(Waits.Run(host, () => Home.IsOpenModalListCompleted && EngineObject.FindObjectsOfType<ModalBlockerView>().Count == 0), "A dialog covers home.");
        HomeWindowTests.Press(window, host, Home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        // The new screen can be current while the move is still running, so both conditions are
        // awaited.
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController && !SceneUtil.IsMoveScene), "The deck tab did not lead away.");
        Screens.Settle(host);
        var deck = (BattleDeckViewController)VlSceneManager.CurrentMainUI!;
        // The deck screen has a footer of its own, which is found among its children; home's
        // footer belongs to the screen just left.
        HomeWindowTests.Press(window, host, deck.ChildList.OfType<HomeFooterComponentController>().Single().PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        // Ends as soon as home is current and the move is over, without waiting for home's
        // dialogs, so that callers can look for those themselves.
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController && !SceneUtil.IsMoveScene), "The home tab did not lead home.");
    }

    /// <summary>
    /// Finds the row by its rank index, not by its place in Items, whose order need not follow the
    /// ranks. Single throws if the row is missing or doubled.
    /// </summary>
    private static RankingComponent Row(int index) => Rankings!.Items.Single(i => i.Index == index).PrefabScript!;

    /// <summary>
    /// Joins every row's index and screen rectangle into one string and waits until it stays the
    /// same for half a second. A row that moves, appears or goes changes the string and so prolongs
    /// the wait.
    /// </summary>
    private static void AwaitDrawn(EngineHost host) =>
        Assert.True(Waits.Steady(host.RunFrame, () => string.Join(",", Rankings!.Items.Select(i => i.Index + ":" + UIGeometry.ScreenRect(i.PrefabObj!.RectTransform!))), TimeSpan.FromSeconds(0.5)), "The list did not come to rest.");
}
