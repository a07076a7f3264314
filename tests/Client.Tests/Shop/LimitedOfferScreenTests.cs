/*
 * Opens the shop screen headless with a few made-up products and checks the offer sections it
 * builds from them. A test hands its products to Open, which fills the purchase and shop managers
 * before the screen exists, steps two frames and returns the shop; the test then picks a section
 * by its Tab and reads its cells, page and texts. Sliding strips and countdowns move on as Host is
 * stepped, while the time that decides what is on sale comes from the clock scope. The clock, the
 * tweens and ShopManager.BannerIndex are shared beyond one screen, so Release puts them back.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine.Tweening;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The limited offers on the shop screen headless: which offer sections exist, the carousels'
/// indicators, arrows and pages, a time sale closing on screen, the limit texts and the arena
/// pack's first banner. It is noon; products are open from 6:00 to 18:00 unless a test says otherwise.
/// </summary>
public sealed class LimitedOfferScreenTests : WalletScreenTest
{
    /// <summary>
    /// The offset is zero, so UtcDateTime reads 12:00 as well and the open and close times counted
    /// from it need no conversion.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Set up as the test object is built, so the clock already stands at noon when Open fills the
    /// managers; Release must dispose it.
    /// </summary>
    private readonly ClockScope _clock = new(Noon);

    /// <summary>
    /// Adds to the base texts rather than replacing them. The formats are cut down to the numbers,
    /// so 3 seconds left reads "ends 0m3s" and 2 purchases left reads "left 2".
    /// </summary>
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SHOP_SALE_LIMIT_COUNT"] = "left {0}",
        ["SHOP_TIME_SALE_REST_TIME"] = "ends {0}",
        ["COMMON_TIME_FORMAT_MINUTE_SECOND"] = "{0}m{1}s",
        ["COMMON_TIME_FORMAT_HOUR_MINUTE"] = "{0}h{1}m",
        ["SHOP_STARTER_PACK_LIMITED"] = "limited",
    };

    /// <summary>
    /// Kills tweens still running, since a test may end in the middle of a slide, and then gives
    /// the clock back.
    /// </summary>
    protected override void Release()
    {
        Tweens.KillAll();
        _clock.Dispose();
        // This is static and the arena test sets it to 1; left over, it could open another test's
        // carousel on the wrong page.
        ShopManager.BannerIndex = 0;
    }

    /// <summary>
    /// Builds an offer whose times are counted from noon: it opens 6 hours before, at 6:00, and
    /// closes closeSeconds after, where the default 6 * 3600 = 21600 seconds gives 18:00 and -60
    /// gives 11:59, already closed. A now equal to a max above zero makes it sold out. The prize
    /// item id is 5000 + id, so it differs for each id, and the prizes are gold in amounts 1, 2 and
    /// so on up to prizes.
    /// </summary>
    private static ProtoPurchaseDisplayData Product(int id, int shopId, int priority = 0, int arenaClass = 0, int max = 0, int now = 0, int closeSeconds = 6 * 3600, int prizes = 2) => new()
    {
        ShopPurchaseDisplayId = id,
        ShopId = shopId,
        PurchasePrizeItemId = 5000 + id,
        Priority = priority,
        ArenaClass = arenaClass,
        LimitType = 1,
        LimitCountMax = max,
        LimitCountNow = now,
        OpenDateTime = Noon.UtcDateTime.AddHours(-6),
        CloseDateTime = Noon.UtcDateTime.AddSeconds(closeSeconds),
        PrizeDataList = [.. Enumerable.Range(1, prizes).Select(n => new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = n })],
    };

    /// <summary>
    /// The order matters: the managers and the first tab are filled in before the controller is
    /// created and opened, because the screen builds its sections from them.
    /// </summary>
    private ShopViewController Open(Tab firstTab, params ProtoPurchaseDisplayData[] products)
    {
        // No store products are defined, as nothing is bought here, but the prize item id of each
        // offer is made known.
        PurchaseManager.Ins.Initialize([], products.Select(p => p.PurchasePrizeItemId));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = products });
        ShopViewController.StoreFirstTab(firstTab);
        var shop = new ShopViewController();
        VlSceneManager.OpenMainUI(shop);
        Host.StepFrames(2);
        return shop;
    }

    /// <summary>
    /// The arrows are called on the controller itself, since their root is hidden. With one page
    /// both calls must leave the index at 0 instead of wrapping or going to -1.
    /// </summary>
    [Fact]
    public void One_product_has_no_indicators_no_arrows_and_its_arrows_do_nothing()
    {
        var sale = (ShopSaleComponentController)Open(Tab.TimeSale, Product(1, 17)).Section(Tab.TimeSale)!;

        sale.RightButton();
        sale.LeftButton();

        Assert.Equal((1, 0, 0), (sale.BannerCount, sale.Indicators.Count, sale.PageIndex));
        Assert.False(sale.PrefabScript!.ArrowRoot!.ActiveSelf);
    }

    /// <summary>
    /// Priorities 1, 3 and 2 for ids 1, 2 and 3 give the order 2, 3, 1, highest first. Left from
    /// page 0 wraps to page 2, where the strip stands two banner widths to the left, and right from
    /// page 2 wraps back to 0.
    /// </summary>
    [Fact]
    public void Three_products_page_by_priority_and_wrap_both_ways()
    {
        var sale = (ShopSaleComponentController)Open(Tab.TimeSale, Product(1, 17, priority: 1), Product(2, 17, priority: 3), Product(3, 17, priority: 2)).Section(Tab.TimeSale)!;
        var strip = sale.PrefabScript!.BannerRoot!;

        Assert.Equal([2, 3, 1], sale.Cells.Select(c => c.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId));
        Assert.Equal([true, false, false], sale.Indicators.Select(t => t.IsOn));
        sale.LeftButton();
        // The strip slides to its page, so a second is stepped before its position is read; the
        // last argument of the position check is a tolerance of 1.
        Host.StepSeconds(1);
        Assert.Equal(2, sale.PageIndex);
        Assert.Equal(-ShopSaleComponent.BannerWidth * 2, strip.AnchoredPosition.X, 1f);
        Assert.Equal([false, false, true], sale.Indicators.Select(t => t.IsOn));
        sale.RightButton();
        Host.StepSeconds(1);
        Assert.Equal(0, sale.PageIndex);
        Assert.Equal(0f, strip.AnchoredPosition.X, 1f);
    }

    /// <summary>
    /// Six packs go in and four come out: id 4 is sold out (1 of 1) and id 6 closed at 11:59, so
    /// both drop out in spite of their high priorities. The rest stand as 5, 2, 3, 1. The sale time
    /// is hidden on page 0, whose pack closes in 2030, and on page 2, whose pack has ResaleType 1,
    /// but shown on page 3, an ordinary pack closing at 18:00.
    /// </summary>
    [Fact]
    public void A_starter_carousel_pages_its_open_packs_by_priority_and_with_none_left_shows_its_notice_without_arrows()
    {
        var resold = Product(3, 21, priority: 2);
        resold.ResaleType = 1;
        var late = Product(5, 21, priority: 8, closeSeconds: (int)(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc) - Noon.UtcDateTime).TotalSeconds);
        var closed = Product(6, 21, priority: 7, closeSeconds: -60);
        var starter = (ShopStarterPackComponentController)Open(Tab.StarterPack, Product(1, 21, priority: 1), Product(2, 21, priority: 3), resold, Product(4, 21, priority: 9, max: 1, now: 1), late, closed)
            .Section(Tab.StarterPack)!;
        var view = starter.ViewInstance!;

        Assert.Equal([5, 2, 3, 1], starter.Cells.Select(c => c.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId));
        Assert.Equal(4, starter.Indicators.Count);
        Assert.False(view.SaleTime!.ActiveSelf);
        starter.LeftButton();
        Host.StepSeconds(1);
        Assert.Equal((3, true), (starter.PageIndex, view.SaleTime.ActiveSelf));
        // Two taps with no frame between them must both count: from page 3 the first wraps to 0
        // and the second reaches 1.
        starter.RightButton();
        starter.RightButton();
        Host.StepSeconds(1);
        Assert.Equal(1, starter.PageIndex);
        starter.RightButton();
        Host.StepSeconds(1);
        Assert.False(view.SaleTime.ActiveSelf);

        // Loads a list holding just the sold out and the closed pack into the open section. The
        // list is not empty, but no cell is left, which is what brings up the notice and hides the
        // arrows.
        starter.LoadData(new ShopStarterPackComponentController.Parameter
        {
            ShopPurchaseDisplayListModel = ShopListModels.Of([new ShopPurchaseDisplayModel(Product(4, 21, max: 1, now: 1)), new ShopPurchaseDisplayModel(closed)]),
            ShopId = ShopManager.ShopId.StarterPack,
        });
        starter.UpdateView();
        Assert.Equal((0, true, false), (starter.Cells.Count, view.NotShopBanner!.ActiveSelf, view.ArrowRoot!.ActiveSelf));
    }

    /// <summary>
    /// The two packs differ in LimitType, 1 against 0, and the priorities put the limited one
    /// first, so strips[0] is the limited pack and strips[1] the unlimited one.
    /// </summary>
    [Fact]
    public void A_limited_packs_cell_writes_on_the_strip_it_shows_and_an_unlimited_one_shows_none()
    {
        var unlimited = Product(2, 25, priority: 1);
        unlimited.LimitType = 0;
        var special = (ShopSpecialStarterPackComponentController)Open(Tab.SpecialStarterPack, Product(1, 25, priority: 2), unlimited).Section(Tab.SpecialStarterPack)!;

        var strips = special.Cells.Select(c => c.PrefabScript!).Select(v => (v.SaleTime!.ActiveSelf, v.SaleTimeText!.text)).ToList();
        Assert.Equal((true, "limited"), strips[0]);
        Assert.False(strips[1].ActiveSelf);
    }

    /// <summary>
    /// The sale closes 3 seconds after noon. Once the clock is past that, the countdown must hold
    /// at "ends 0m0s" rather than go negative, and the cell must stop counting.
    /// </summary>
    [Fact]
    public void A_time_sale_closing_on_screen_counts_to_zero_and_stops()
    {
        var sale = (ShopSaleComponentController)Open(Tab.TimeSale, Product(1, 17, closeSeconds: 3)).Section(Tab.TimeSale)!;
        var cell = sale.Cells.Single();

        Assert.Equal("ends 0m3s", cell.PrefabScript!.CloseEndTimerText!.text);
        _clock.Clock.Advance(10);
        // Moving the clock alone redraws nothing; the cell has to be stepped long enough for its
        // countdown to tick and see the new time.
        Host.StepSeconds(1.5);

        Assert.Equal("ends 0m0s", cell.PrefabScript.CloseEndTimerText.text);
        Assert.False(cell.IsCounting);
    }

    /// <summary>
    /// The number shown is max less now, so 3 - 1 gives "left 2". A maximum of 0 leaves the text
    /// empty in a sale cell, while the special pack from shop 9 writes it out as "left 0".
    /// </summary>
    [Fact]
    public void A_sale_cell_shows_a_limit_only_when_there_is_one_and_a_special_pack_always()
    {
        var shop = Open(Tab.TimeSale, Product(1, 17, max: 0, priority: 2), Product(2, 17, max: 3, now: 1), Product(3, 9, max: 0));
        var sale = (ShopSaleComponentController)shop.Section(Tab.TimeSale)!;

        Assert.Equal(["", "left 2"], sale.Cells.Select(c => c.PrefabScript!.LimitText!.text));
        Assert.Equal("left 0", Assert.Single(shop.SpecialPacks).PrefabScript!.LimitText!.text);
    }

    /// <summary>
    /// The class 0 pack has the highest priority, so it would come first if it were not left out.
    /// The index counts the packs that remain: 1 means the class 3 pack, second after class 6.
    /// </summary>
    [Fact]
    public void An_arena_pack_of_class_0_is_never_shown_and_the_offered_banner_opens_first_once()
    {
        ShopManager.BannerIndex = 1;
        var arena = (ShopSaleComponentController)Open(Tab.ArenaPack, Product(1, 10, priority: 9), Product(2, 10, priority: 5, arenaClass: 6), Product(3, 10, priority: 3, arenaClass: 3))
            .Section(Tab.ArenaPack)!;

        Assert.Equal([6, 3], arena.Cells.Select(c => c.Param!.PurchaseDisplayModel!.ArenaClass));
        Assert.Equal(1, arena.PageIndex);
        // Opening the section uses the index up and sets it to 0, so the next opening starts on
        // the first page.
        Assert.Equal(0, ShopManager.BannerIndex);
    }

    /// <summary>
    /// The products are given out of screen order on purpose, so the tabs cannot simply follow the
    /// list. Both products of shop 9 share the one SpecialPack tab, and the sold out product of
    /// shop 21 gives its tab no section and a toggle that takes no tap. Ucoin and Gold are there
    /// although no product was given for them.
    /// </summary>
    [Fact]
    public void The_offer_sections_stand_in_the_screens_order_and_empty_ones_are_left_out()
    {
        var shop = Open(Tab.TimeSale, Product(1, 25), Product(2, 17), Product(3, 23), Product(4, 9), Product(5, 9), Product(6, 21, max: 1, now: 1), Product(7, 22), Product(8, 10, arenaClass: 3));

        Assert.Equal([Tab.SpecialStarterPack, Tab.TimeSale, Tab.MonthlyLoginBonus, Tab.SpecialPack, Tab.UnitClassReinforce, Tab.ArenaPack, Tab.Ucoin, Tab.Gold], shop.Tabs);
        Assert.Equal(2, shop.SpecialPacks.Count);
        Assert.False(shop.PrefabScript!.TabToggles[Tab.StarterPack].Toggle.Interactable);
    }

    /// <summary>
    /// The screen is first built under the forced state and then rebuilt by OnUnLockForceState. The
    /// new packs must be fresh controllers with the old ones torn down, and the SpecialPack tab
    /// must lead to the first new one rather than to a destroyed section.
    /// </summary>
    [Fact]
    public void The_end_of_the_forced_state_makes_every_special_pack_anew_and_their_tab_jumps_to_the_first()
    {
        ShopManager.Ins.IsFirstLoseGachaFree = true;
        ShopViewController shop;
        try
        {
            shop = Open(Tab.CollaboGacha, Product(1, 9, priority: 2), Product(2, 9, priority: 1), Product(3, 7));
        }
        finally
        {
            // The flag belongs to the shared manager, so it is cleared even when opening throws.
            // It must also be off before the unlock below, or the rebuild would still see the
            // forced state.
            ShopManager.Ins.IsFirstLoseGachaFree = false;
        }
        // Copied, because the rebuild may change the shop's own list, and the old controllers are
        // needed afterwards to see that they lost their objects.
        var forced = shop.SpecialPacks.ToList();

        shop.OnUnLockForceState();
        Host.StepFrames(2);

        Assert.Equal([1, 2], shop.SpecialPacks.Select(p => p.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId));
        Assert.All(forced, p => Assert.Null(p.PrefabObj));
        Assert.Same(shop.SpecialPacks[0], shop.Section(Tab.SpecialPack));
        // The list holds the sections of this build only: one per tab, and the special packs after the first.
        var content = shop.PrefabScript!.ShopScrollView!.Content!;
        Assert.Equal(shop.Tabs.Count + shop.SpecialPacks.Count - 1, content.ChildCount);

        shop.TabButton(Tab.SpecialPack);
        Host.StepSeconds(1);
        // A section lies below the top of the content, so its Y is negative. The scroll is that
        // distance less 8: a section at -500 would put the content at 492.
        Assert.Equal(-shop.SpecialPacks[0].RectTransform!.AnchoredPosition.Y - 8f, content.AnchoredPosition.Y, 1f);
    }

    /// <summary>
    /// The row sits at -104 for four prizes and at -142.5 for five or six. Six prizes without the
    /// list button leave the row with no cells at all, not with the first five.
    /// </summary>
    [Theory]
    [InlineData(4, true, -104f, 4)]
    [InlineData(5, true, -142.5f, 5)]
    [InlineData(6, false, -142.5f, 0)]
    public void A_special_pack_places_its_prize_row_and_shows_no_more_prizes_than_its_view_holds(int prizes, bool listButton, float y, int cells)
    {
        var pack = Product(1, 9, prizes: prizes);
        pack.ListBtnFlg = listButton ? 1 : 0;
        var section = Assert.Single(Open(Tab.SpecialPack, pack).SpecialPacks);

        var view = section.PrefabScript!;
        Assert.Equal(y, view.IconRoot!.AnchoredPosition.Y);
        Assert.Equal(cells, section.Prizes.Count);
        // Either height of the row leaves the pack's name above it and its price below it clear.
        var row = view.IconRoot.WorldRect;
        foreach (var text in new[] { view.NameText!, view.PriceText! })
        {
            Assert.False(row.Overlaps(text.SceneObject.RectTransform!.WorldRect), $"The prize row at {row} covers {text.SceneObject.Name} at {text.SceneObject.RectTransform!.WorldRect}.");
        }
    }

    /// <summary>
    /// A key of this class's own for the shared data store, so the list put there by the index test
    /// does not replace one kept under a game key.
    /// </summary>
    private enum CellList
    {
        Packs = 1,
    }

    /// <summary>
    /// Goes through three bindings on one cell: with no list key set it writes an error to the log,
    /// with the index 1 past the end of a one-entry list it keeps pack 1, and with index 0 it takes
    /// pack 2, whose limit of 3 with none bought reads "left 3".
    /// </summary>
    [Fact]
    public void A_special_pack_bound_by_index_takes_the_listed_pack_and_without_a_list_key_only_logs()
    {
        var section = Assert.Single(Open(Tab.SpecialPack, Product(1, 9)).SpecialPacks);
        VlDataManager.SetData(CellList.Packs, new List<ShopSpecialPackComponentController.Parameter> { new() { PurchaseDisplayModel = new ShopPurchaseDisplayModel(Product(2, 9, max: 3)) } });
        try
        {
            section.UpdateDataByIndex(0);
            Assert.Contains(LogErrors, line => line.Contains(ShopListBinding.NoListEnumLog, StringComparison.Ordinal));
            section.SetListEnum(CellList.Packs);
            section.UpdateDataByIndex(1);
            Assert.Equal(1, section.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId);

            section.UpdateDataByIndex(0);

            Assert.Equal(2, section.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId);
            Assert.Equal("left 3", section.PrefabScript!.LimitText!.text);
        }
        finally
        {
            // The data store is static, so the list is taken out even when a check fails.
            VlDataManager.RemoveData(CellList.Packs);
        }
    }
}
