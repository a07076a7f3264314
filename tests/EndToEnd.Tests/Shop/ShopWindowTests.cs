/*
 * Checks buying, taking and re-rolling in the shop, and that a tab's jump brings its section to
 * the top of the list. Both tests start in AtHome, open the shop from the footer and move between
 * sections with GoTo, which has ShopStrip drag the toggle into view, presses it and waits until
 * the list rests on the right tab. The purchase test compares balances and texts with values read
 * just before the press, so it does not depend on the player's starting wealth. GoTo and
 * RegisterBirthDate are internal; the latter also serves the limited offers test.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Store;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The shop as a player reaches it against the development server: the footer's shop tab opens
/// the list; a U-coin pack is bought on the store's sheet, its result shown, the coins fly to the
/// wallet and count up; a free daily offer is taken and the daily list re-rolled for U-coin.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    /// <summary>
    /// The token id behind the UCoin property.
    /// </summary>
    private const int UtToken = 2;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-shop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    /// <summary>
    /// Read anew at each use, so a balance to compare with later must be copied into a local before
    /// the press.
    /// </summary>
    private static decimal UCoin => UserDataManager.Ins.GetTokenAllTypeCount(UtToken);

    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Null as long as no canvas carries the sheet's name, which is what the wait after the press
    /// on a pack relies on.
    /// </summary>
    private static SceneObject? Sheet => EngineObject.FindObjectsOfType<Canvas>().Select(c => c.SceneObject).FirstOrDefault(o => o.Name == StoreSheet.ObjectName);

    /// <summary>
    /// One player goes through three purchases in a row: a pack on the store's sheet, a free daily
    /// offer, and the re-roll of the daily list. The re-roll comes last, since it must also clear
    /// the mark that the taken offer left.
    /// </summary>
    [EngineFact]
    public async Task AUCoinPackIsBoughtAndFliesToTheWalletThenADailyOfferIsTakenAndTheListReRolled()
    {
        await HomeWindowTests.AtHome(_folder, (int?)null, (window, host) =>
        {
            var hands = new WindowHands(window, host);
            RegisterBirthDate(host);
            var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
            hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
            Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + HomeWindowTests.Log());
            var shop = Shop!;
            // Compares the whole list in order, so a tab added, removed or moved in the content
            // must be changed here too.
            Assert.Equal(
                [Tab.QuorinGacha, Tab.WeaponGacha, Tab.CharmGacha, Tab.CollaboGacha, Tab.SpecialStarterPack, Tab.TimeSale, Tab.DailySale, Tab.MonthlyLoginBonus,
                    Tab.SpecialPack, Tab.StarterPack, Tab.UnitClassReinforce, Tab.ArenaPack, Tab.SpecialTicket, Tab.MissionTicketGacha, Tab.SkillStrengthen,
                    Tab.QuorinBox, Tab.EquipBox, Tab.ItemSales, Tab.Ucoin, Tab.Gcoin, Tab.Gold],
                shop.Tabs);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "shop-opened");

            // A U-coin pack, bought on the store's sheet.
            var view = shop.PrefabScript!;
            GoTo(window, hands, host, view, Tab.Ucoin);
            var ucoin = (ShopCoinComponentController)shop.Section(Tab.Ucoin)!;
            var before = UCoin;
            var pack = ucoin.Cells[0];
            // The expected gain comes from the pack's first prize entry, so the test follows the
            // content when the amount changes.
            var gain = pack.Param!.PurchaseDisplayModel!.PrizeData![0].PrizeTokenNum;
            hands.Press(pack.PrefabObj!);
            Assert.True(Waits.Run(host, () => Sheet is not null), "The store's sheet did not open. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Screens.Settle(host);
            hands.Press(Sheet!.Transform.Find("Panel/" + StoreSheet.BuyButtonName)!.SceneObject);
            Assert.True(Waits.Run(host, () => Modal<ShopResultModalController>() is not null), "No result. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            // The balance already holds the gain when the result opens, while the wallet's figure
            // still shows the old one. With 100 before and a gain of 50, the balance is 150 and
            // the text stays at 100 until the coins have flown in.
            Assert.Equal(before + gain, UCoin);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "shop-result");
            hands.Press(Modal<ShopResultModalController>()!.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false) is not null), "No fly-in.");
            Assert.Equal(UIUtil.CommaSeparated(before), view.UtokenText!.text);
            WindowShots.Take(window, host, _folder, "shop-fly-in");
            var final = UIUtil.CommaSeparated(before + gain);
            // The figure must first leave the old value and then reach the new one; the two waits
            // follow the count from its start to its end.
            Assert.True(Waits.Run(host, () => view.UtokenText.text != UIUtil.CommaSeparated(before)), "The figure did not count up.");
            // The count may already be over when the wait returns, so the picture is taken only
            // while a figure in between is showing.
            if (view.UtokenText.text != final) WindowShots.Take(window, host, _folder, "shop-count-up");
            Assert.True(Waits.Run(host, () => view.UtokenText.text == final), "The figure shows " + view.UtokenText.text);

            // A free daily offer, taken through the confirmation.
            GoTo(window, hands, host, view, Tab.DailySale);
            var daily = (ShopDailySaleComponentController)shop.Section(Tab.DailySale)!;
            // Cells may have no offer, hence the null-conditional access. First throws if the
            // day's list has no free offer, so the test needs one in the content.
            var free = daily.Cells.First(c => DailySaleShopItemComponentController.IsFree(c.Param?.ExchangeDisplayModel));
            // The id is kept because the check below searches the cells for the offer itself and
            // does not trust that it stays in the same cell.
            var offerId = free.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId;
            hands.Press(free.PrefabObj!);
            Assert.True(Waits.Run(host, () => Modal<ShopDailysaleConfirmModalController>() is not null), "No confirmation.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "shop-daily-confirm");
            hands.Press(Modal<ShopDailysaleConfirmModalController>()!.PrefabScript!.OpenButton!.SceneObject);
            var taken = Waits.Run(host, () => daily.Cells.Any(c => c.Param?.ExchangeDisplayModel is { IsExchanged: true } o && o.ShopExchangeDisplayId == offerId));
            // The picture has to be taken before the assertion, which would throw and leave
            // nothing to look at.
            if (!taken) WindowShots.Take(window, host, _folder, "shop-daily-failed");
            Assert.True(taken, "The offer is not shown as taken. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + " " + Modal<ShopDailysaleConfirmModalController>());

            // The day's list re-rolled for U-coin.
            var uBefore = UCoin;
            // Count and cost are read before the press, since the re-roll changes the data they
            // come from.
            var rerolls = ShopManager.Ins.DairyRerollCostData!.RerollCount;
            var cost = ShopManager.Ins.DairyRerollCostData.CostNum;
            Screens.Settle(host);
            hands.Press(daily.PrefabScript!.UTokenButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Modal<UCoinUpdateItemListConfirmModalController>() is not null), "No re-roll confirmation.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "shop-reroll-confirm");
            hands.Press(Modal<UCoinUpdateItemListConfirmModalController>()!.PrefabScript!.UtokenButton!.SceneObject);
            // The confirmation must be closed and exactly one re-roll used: with 3 left before,
            // the wait ends at 2.
            Assert.True(Waits.Run(host, () => Modal<UCoinUpdateItemListConfirmModalController>() is null && ShopManager.Ins.DairyRerollCostData?.RerollCount == rerolls - 1),
                "The list was not re-rolled. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text + HomeWindowTests.Log());
            Assert.Equal(uBefore - cost, UCoin);
            // After the re-roll no offer may still be marked as taken, the free one from above
            // included. Cells without an offer are left out.
            Assert.All(daily.Cells.Where(c => c.Param?.ExchangeDisplayModel is not null), c => Assert.False(c.Param!.ExchangeDisplayModel!.IsExchanged));
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "shop-rerolled");
        });
    }

    /// <summary>
    /// Goes through six tabs with GoTo and measures after each jump where the section lies in the
    /// list.
    /// </summary>
    [EngineFact]
    public Task EachGachaTabsJumpBringsItsSectionToTheTopOfTheListAndMarksTheTab() => HomeWindowTests.AtHome(_folder, (int?)null, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + HomeWindowTests.Log());
        var view = Shop!.PrefabScript!;
        // Measured once before the loop, as the viewport stays in place while the content moves
        // under it.
        var list = UIGeometry.ScreenRect(view.ShopScrollView!.Viewport!);
        // Bottom up: a jump that marks the section below its own cannot pass for the next jump's.
        foreach (var tab in new[] { Tab.MissionTicketGacha, Tab.SpecialTicket, Tab.CollaboGacha, Tab.CharmGacha, Tab.WeaponGacha, Tab.QuorinGacha })
        {
            GoTo(window, hands, host, view, tab);
            var section = UIGeometry.ScreenRect(Shop.Section(tab)!.RectTransform!);
            // The screen's y grows upwards, so YMax is the top edge. In a list from 100 to 900,
            // the section's top must be at 890 or higher and its bottom below 500. This rules out
            // a section that merely shows at the lower edge.
            Assert.True(section.YMax >= list.YMax - 10f && section.Y < list.Center.Y, $"The {tab} section lies at {section} in the list's {list}.");
            Assert.True(view.TabToggles[tab].Selected.ActiveSelf, "The toggle of " + tab + " is not marked.");
            if (tab == Tab.CollaboGacha)
            {
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "shop-special-gacha");
            }
        }
    });

    /// <summary>Taps the tab's toggle and waits until the list has moved to its section and marked its tab.</summary>
    internal static void GoTo(ScriptedWindow window, WindowHands hands, EngineHost host, ShopView view, Tab tab)
    {
        // Lets earlier movement end first, so that the toggle's place is measured and pressed on a
        // screen at rest.
        Screens.Settle(host);
        ShopStrip.ShowToggle(window, host, view, tab);
        hands.Press(view.TabToggles[tab].Toggle.SceneObject);
        // This can pass before the move has begun; the steady wait and the check of the marked tab
        // after it decide whether the jump worked.
        Assert.True(Waits.Run(host, () => !Quorin.Engine.Tweening.Tweens.IsTweening(view.ShopScrollView!.Content!)), "The list did not come to rest.");
        // The list marks the tabs it passes on the way; the one it rests at is marked a moment after it stops.
        Waits.Steady(host.RunFrame, () => Shop!.SelectedTab.ToString(), TimeSpan.FromSeconds(0.5));
        Assert.True(Shop!.SelectedTab == tab, "The list did not move to " + tab + ": the marked tab is " + Shop.SelectedTab);
    }

    /// <summary>
    /// Sets the birth date through the API and not through the game's windows. Both callers do this
    /// once the player is at home and before anything is bought.
    /// </summary>
    internal static void RegisterBirthDate(EngineHost host)
    {
        var done = false;
        VlApiManager.Access(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)Velloran.Quorin.Api.Main.Shared.UserStatusRequest.RequestFlg.UPdateBirthDay,
            BirthDay = new DateTime(1990, 5, 5),
        }, _ => done = true, null);
        // The answer's callback sets the flag while the wait keeps the host running. If it never
        // comes, the wait gives up and the test stops here instead of at a later purchase.
        Assert.True(Waits.Run(host, () => done), "The birth date was not registered.");
    }
}
