/*
 * Takes one player through three offers in a single run, against a development server that the
 * test starts itself. The order matters: the notice leads to the shop, the starter pack is bought
 * there, and only then are the trophies raised in the server's database, so that the way home
 * brings the rank-up offer. Presses go through WindowHands and are followed by waits on the
 * controllers that Shop, Modal and Sheet look up. The server's data, the game's data and the
 * screenshots share one temporary folder, which Dispose removes.
 */
using Microsoft.Data.Sqlite;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Store;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The limited offers as a player meets them against the development server: the time-sale notice
/// at home leads to the time sale; the last starter pack, bought on the store's sheet, takes its
/// tab away; a new arena class brings the rank-up offer, whose shop button opens the arena packs
/// on the offered banner.
/// </summary>
public sealed class LimitedOffersWindowTests : IDisposable
{
    /// <summary>
    /// Written straight into the player's row; the offer that follows must then be for arena class
    /// 6.
    /// </summary>
    private const int ClassSixTrophies = 2400;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-offers-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Runs after the test method has ended, when its using declarations have already closed
        // the host and the server that work in this folder.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// The store's sheet is found by its object name among the canvases, not through the scene
    /// manager as the modals are. It is null until the sheet is there.
    /// </summary>
    private static SceneObject? Sheet => EngineObject.FindObjectsOfType<Canvas>().Select(c => c.SceneObject).FirstOrDefault(o => o.Name == StoreSheet.ObjectName);

    [EngineFact]
    public async Task TheNoticeLeadsToTheTimeSaleTheLastStarterPackTakesItsTabAndANewClassOffersTheArenaPack()
    {
        // The data folder must stay "server" under _folder, because SetTrophies opens players.db
        // there. Being declared first, the server is disposed last, after the game that talks to
        // it.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = HomeWindowTests.BuiltIn });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using (new GameStartScope(Path.Combine(_folder, "game"), HomeWindowTests.BuiltIn))
        {
            // Set before the game starts, so that its requests go to this server's address from
            // the beginning.
            ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
            DesktopStart.Start(host);
            var hands = new WindowHands(window, host);
            PlayerRoads.TitleRoad(hands);
            PlayerRoads.ArriveHome(hands, atNotice: true);
            // The road home was asked to stop at the notice, so the notice must show up here
            // without a further press.
            Assert.True(Waits.Run(host, () => PlayerRoads.Notice() is not null), "No time-sale notice. " + HomeWindowTests.Log());
            ShopWindowTests.RegisterBirthDate(host);
            var notice = PlayerRoads.Notice()!;
            Assert.Equal(5, notice.Prizes.Count);
            var noticeView = notice.PrefabScript!;
            // The pixel check below needs the picture in the screenshot; without it there would be
            // no lettering to find and the check would pass for nothing.
            Assert.True(Waits.Run(host, () => noticeView.BgImage!.SceneObject.ActiveSelf), "The notice's picture did not arrive.");
            Screens.SettleForShot(host);
            var shot = WindowShots.Take(window, host, _folder, "offers-notice");
            // The notice's texts stand clear of the lettering its picture carries, drawn near white.
            foreach (var text in new[] { noticeView.TitleText!, noticeView.GoodDealText!, noticeView.PriceText!, noticeView.CloseEndTimerText! })
            {
                var rect = UIGeometry.ScreenRect(text.SceneObject.RectTransform!);
                var lettering = PixelChecks.Share(shot, rect, Color.White, 90);
                // Share gives the part of the rectangle's pixels that count as near white. In a
                // text area of 200 by 50, which is 10,000 pixels, 100 such pixels already fail.
                Assert.True(lettering < 0.01, $"The picture's lettering lies under {text.SceneObject.Name} at {rect} ({lettering:P1} of its pixels).");
            }
            hands.Press(notice.PrefabScript!.ShopButton!.SceneObject);
            // FirstTab shows that the notice's button chose the landing place; the tween check
            // makes sure the list has also stopped there.
            Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene && Shop.FirstTab == Tab.TimeSale && !Tweens.IsTweening(Shop.PrefabScript!.ShopScrollView!.Content!)), "The shop did not open at the time sale. " + HomeWindowTests.Log());
            var sale = (ShopSaleComponentController)Shop!.Section(Tab.TimeSale)!;
            Assert.Equal(2, sale.BannerCount);
            Assert.Equal(2, sale.Indicators.Count);
            // The sale's tile lists the prizes the notice showed, no more.
            Assert.Equal(5, sale.Cells[0].Prizes.Count);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "offers-time-sale");

            // The only starter pack, bought on the store's sheet: the tab goes with it.
            var view = Shop.PrefabScript!;
            Screens.Settle(host);
            hands.Press(view.TabToggles[Tab.StarterPack].Toggle.SceneObject);
            // Waits for the move to begin before waiting for its end. The second wait alone could
            // pass at once, before the press has had any effect.
            Assert.True(Waits.Run(host, () => Tweens.IsTweening(view.ShopScrollView!.Content!)), "The list did not move.");
            Assert.True(Waits.Run(host, () => !Tweens.IsTweening(view.ShopScrollView!.Content!)), "The list did not stop.");
            var starter = (ShopStarterPackComponentController)Shop.Section(Tab.StarterPack)!;
            // With one banner, buying it leaves the tab empty, which is what the check on Tabs
            // below depends on.
            Assert.Equal(1, starter.BannerCount);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "offers-starter-pack");
            hands.Press(starter.Cells[0].PrefabObj!);
            Assert.True(Waits.Run(host, () => Sheet is not null), "The store's sheet did not open. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.Settle(host);
            hands.Press(Sheet!.Transform.Find("Panel/" + StoreSheet.BuyButtonName)!.SceneObject);
            Assert.True(Waits.Run(host, () => Modal<ShopResultModalController>() is not null), "No result. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.Settle(host);
            hands.Press(Modal<ShopResultModalController>()!.PrefabScript!.CloseButton!.SceneObject);
            // Shop.Tabs loses the entry, while the view keeps its toggle; that is why the next
            // check can still look the toggle up and find it disabled.
            Assert.True(Waits.Run(host, () => !Shop.Tabs.Contains(Tab.StarterPack)), "The starter pack tab stayed.");
            Assert.False(view.TabToggles[Tab.StarterPack].Toggle.Interactable);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "offers-starter-pack-bought");

            // A new arena class: home offers its sale (after the day's other notice); the shop opens the arena packs on it.
            SetTrophies(ClassSixTrophies);
            Footer(hands, HomeFooterComponentController.TabType.Home);
            // Either window may come first. If it is the notice, it is dismissed and the offer
            // awaited; if it is the offer, the second wait passes at once.
            Assert.True(Waits.Run(host, () => PlayerRoads.Offer() is not null || PlayerRoads.Notice() is not null), "No rank-up offer. " + HomeWindowTests.Log());
            if (PlayerRoads.Notice() is { } other) PlayerRoads.DismissNotice(hands, other);
            Assert.True(Waits.Run(host, () => PlayerRoads.Offer() is not null), "No rank-up offer. " + HomeWindowTests.Log());
            var offer = PlayerRoads.Offer()!;
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "offers-rank-up");
            // Must be read before the press: the shop opens on this banner, and the index is back
            // at 0 afterwards, as checked below.
            var banner = ShopManager.BannerIndex;
            hands.Press(offer.PrefabScript!.ShopButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene && Shop.FirstTab == Tab.ArenaPack && !Tweens.IsTweening(Shop.PrefabScript!.ShopScrollView!.Content!)), "The shop did not open at the arena packs. " + HomeWindowTests.Log());
            var arena = (ShopSaleComponentController)Shop!.Section(Tab.ArenaPack)!;
            // The page must be the offered banner and the pack on it must be for class 6; the
            // right page with another class's pack would fail.
            Assert.Equal((banner, 6), (arena.PageIndex, arena.Cells[arena.PageIndex].Param!.PurchaseDisplayModel!.ArenaClass));
            Assert.Equal(0, ShopManager.BannerIndex);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "offers-arena-pack");
        }
    }

    private static void Footer(WindowHands hands, HomeFooterComponentController.TabType tab)
    {
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[tab].Button!.SceneObject);
    }

    /// <summary>
    /// Changes the player behind the game's back, directly in the server's SQLite file, so no
    /// battles have to be played.
    /// </summary>
    private void SetTrophies(int trophies)
    {
        // Pooling is off because a pooled connection keeps the file open after it is disposed, and
        // on Windows that would make the folder's deletion fail.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_folder, "server", "players.db"), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET trophies = $t";
        command.Parameters.AddWithValue("$t", trophies);
        // The update has no WHERE clause, so one changed row also proves that the database holds
        // exactly one player.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
