/*
 * Follows one mission from its jump button to its reward by pressing scene objects and running
 * frames until each result shows. The order matters: the free offer must be taken in the shop
 * before the missions are opened a second time, because the second reading checks the progress
 * that the exchange made. OpenMissions needs home as the current screen and returns the loaded
 * modal, in which Row finds a mission by its id. The Missions property and OpenMissions are
 * internal, so other tests of the assembly can use them too.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Mission;

/// <summary>
/// The sample missions as a player meets them in a real window against the development server: the day's
/// battles and the shop's exchange each offer a jump; the shop's leads to the daily sale, whose free offer
/// taken there finishes it, and back home the missions offer its reward; the beginner's deck set-up asks
/// for one team saved, its gauge still empty.
/// </summary>
public sealed class MissionJumpWindowTests : IDisposable
{
    /// <summary>
    /// These ids are compared with MissionDetailId in Row, so they must match the sample missions
    /// that the server serves.
    /// </summary>
    private const int DailyBattles = 1;
    private const int DailyShop = 5;
    private const int BeginnerDeck = 3;

    /// <summary>
    /// A separate folder for each test instance, handed to AtHome and to the screenshots, and
    /// removed by Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-mission-jump-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The check keeps Dispose from throwing when the test ended before the folder was made.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up anew at each read and null while no missions modal is found, so waits can poll it.
    /// </summary>
    internal static MissionModalController? Missions => VlSceneManager.GetController<MissionModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheShopMissionsJumpLeadsToTheDailySaleWhoseFreeOfferFinishesIt() => AtHome(_folder, 3, (window, host) =>
    {
        var missions = OpenMissions(window, host);
        // Both ids looked up next belong to the day's list, and Row throws if an id is not among
        // the listed rows.
        Assert.Equal(MissionInfo.PeriodType.Daily, missions.CurrentPeriod);
        Assert.All(new[] { DailyBattles, DailyShop }, id => Assert.True(Row(missions, id)._toChangeSceneButton!.SceneObject.ActiveInHierarchy, $"Mission {id} offers no jump."));
        WindowShots.Take(window, host, _folder, "mission-jump-daily");

        Press(window, host, Row(missions, DailyShop)._toChangeSceneButton!.SceneObject);
        // Reads the current screen at each call, giving null until the scene change has brought
        // the shop.
        static ShopViewController? Shop() => VlSceneManager.CurrentMainUI as ShopViewController;
        Assert.True(Run(host, () => Shop() is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());
        var shop = Shop()!;
        // Shows that the jump carried its destination along, not just that it opened the shop.
        Assert.Equal(ShopViewController.Tab.DailySale, shop.FirstTab);
        var daily = (ShopDailySaleComponentController)shop.Section(ShopViewController.Tab.DailySale)!;
        // First throws when no cell is free, so the test needs at least one free offer in the
        // daily sale.
        var free = daily.Cells.First(c => DailySaleShopItemComponentController.IsFree(c.Param?.ExchangeDisplayModel));
        var viewport = UIGeometry.ScreenRect(shop.PrefabScript!.ShopScrollView!.Viewport!);
        // The cell's rectangle is measured afresh on each poll because the content scrolls, while
        // the viewport's was taken once. Waiting for the tween to end as well keeps the press from
        // aiming at a cell that is still moving.
        Assert.True(Run(host, () => viewport.Contains(UIGeometry.ScreenRect(free.PrefabObj!.RectTransform!).Center) && !Tweens.IsTweening(shop.PrefabScript.ShopScrollView.Content!)),
            "The shop did not move to its daily sale.");
        Screens.Settle(host);
        // Kept from before the exchange, so that the offer can be recognised afterwards by its id,
        // whichever cell then shows it.
        var offerId = free.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId;
        Press(window, host, free.PrefabObj!);
        static ShopDailysaleConfirmModalController? Confirmation() => VlSceneManager.GetController<ShopDailysaleConfirmModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Confirmation() is not null), "No confirmation.");
        Screens.Settle(host);
        Press(window, host, Confirmation()!.PrefabScript!.OpenButton!.SceneObject);
        // Both conditions must hold on the same cell: another offer already taken would not
        // satisfy the wait.
        Assert.True(Run(host, () => daily.Cells.Any(c => c.Param?.ExchangeDisplayModel is { IsExchanged: true } o && o.ShopExchangeDisplayId == offerId)),
            "The offer is not shown as taken. " + Dialog()?.PrefabScript?.Message?.text);
        Screens.Settle(host);

        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        Press(window, host, footer.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
        // Waits for home's own list of modals to finish too, since the next step presses a button
        // on home itself.
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene), "Not home again. " + Log());
        // Replaces the controller from the first visit, so the rows below are those of the newly
        // opened modal.
        missions = OpenMissions(window, host);
        var shopRow = Row(missions, DailyShop);
        Assert.True(shopRow._rewardGetButton!.SceneObject.ActiveInHierarchy, "The shop's mission offers no reward: " + shopRow._missionProgressText!.text);
        // One free offer taken out of one required, hence 1/1 and the reward button in place.
        Assert.Equal("1/1", shopRow._missionProgressText!.text);
        WindowShots.Take(window, host, _folder, "mission-jump-shop-done");

        var beginner = missions.PrefabScript!._missionMenuController!._missionMenuTabDataList.Single(tab => tab.PeriodType == MissionInfo.PeriodType.Beginner);
        Press(window, host, beginner.SceneObject);
        // The rows are looked up only after the period has changed, as the beginner's mission is
        // sought in that tab's list.
        Assert.True(Run(host, () => missions.CurrentPeriod == MissionInfo.PeriodType.Beginner), "The beginner's tab did not open.");
        Screens.SettleForShot(host);
        var deck = Row(missions, BeginnerDeck);
        // No team has been saved, so the text reads 0/1 and the gauge image has a width of 0.
        Assert.Equal(("0/1", 0f), (deck._missionProgressText!.text, deck._missionProgressGaugeImage!.SizeDelta.X));
        Assert.True(deck._toChangeSceneButton!.SceneObject.ActiveInHierarchy, "The deck set-up offers no jump.");
        WindowShots.Take(window, host, _folder, "mission-jump-beginner");
    });

    /// <summary>Opens the missions from home's line of the day and waits until they stand.</summary>
    internal static MissionModalController OpenMissions(ScriptedWindow window, EngineHost host)
    {
        // Lets the screen come to rest before the button is located and pressed.
        Screens.Settle(host);
        var daily = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderLeft!.PrefabScript!.HomeMissionController!;
        Press(window, host, daily._missionOpenButton!.SceneObject);
        // The modal can be found before its content is there, so the wait asks for IsLoaded and
        // not only for a controller.
        Assert.True(Run(host, () => Missions is { IsLoaded: true }), "No missions. " + Log());
        Screens.SettleForShot(host);
        return Missions!;
    }

    /// <summary>The view of the listed mission of that id.</summary>
    private static MissionInfoItemData Row(MissionModalController missions, int id) =>
        missions.Rows.Select(row => row.PrefabScript).Single(view => view?._missionInfo?.MissionDetailId == id)!;
}
