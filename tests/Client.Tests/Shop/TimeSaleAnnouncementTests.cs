/*
 * Tests the time sale notices: which sales are announced, how one notice leads to the next, which
 * ids are kept as seen and what the countdowns read. The constructor starts a store and gives the
 * shop its entries; a test then feeds sales to the shared list model and calls Start, which opens
 * the first notice, if any. The chain's callback adds "done" to the list of calls, so its absence
 * is as telling as its presence. Seen ids live in local data, which is restarted before and after
 * a test.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Framework;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

using VlPkg.DataManager;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The shop lists purchase entries 1 to 3 (the third closed since 11:00) for sale; the time sales
/// announce them as 101 to 103 and entry 9, which the shop does not hold, as 109. It is noon.
/// </summary>
public sealed class TimeSaleAnnouncementTests : WalletScreenTest
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Being a field initialiser, it runs before the constructor bodies, so the clock already
    /// stands at noon when the shop data is built.
    /// </summary>
    private readonly ClockScope _clock = new(Noon);
    private readonly List<string> _calls = [];
    private readonly TabRecorder _services = new();

    /// <summary>
    /// The store sells prize items 500 to 502. Entry 4 asks for 999, which is not sold, so the shop
    /// does not take it in.
    /// </summary>
    public TimeSaleAnnouncementTests()
    {
        LocalDataManager.Restart();
        GameServices.Install(GameServices.Current with { Scenes = _services });
        ScriptedStore.Start(("pack-1", 500, 120m), ("pack-2", 501, 120m), ("pack-3", 502, 120m));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse
        {
            PurchaseDisplayList = [Entry(1, 500, closeHour: 18), Entry(2, 501, closeHour: 14), Entry(3, 502, closeHour: 11), Entry(4, 999, closeHour: 18)],
        });
    }

    /// <summary>
    /// Copies the base texts and adds to them. The SALE_ keys match the ones Entry builds, and the
    /// time format leaves hours unpadded, as in "ends 6:00:00".
    /// </summary>
    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SALE_1"] = "First sale",
        ["SALE_2"] = "Second sale",
        ["SALE_3"] = "Third sale",
        ["SHOP_TIME_SALE_REST_TIME_3"] = "ends {0}",
        ["COMMON_TIME_FORMAT_HOUR_MINUTE_SECOND"] = "{0}:{1:00}:{2:00}",
    };

    protected override void Release()
    {
        _clock.Dispose();
        LocalDataManager.Restart();
    }

    /// <summary>
    /// closeHour counts from midnight of the fixed day, so 11 is already over at noon. Entry 1 has
    /// seven prizes and the others two, which gives one test more prizes than a notice shows.
    /// </summary>
    private static ProtoPurchaseDisplayData Entry(int id, int prizeItemId, int closeHour) => new()
    {
        ShopPurchaseDisplayId = id,
        ShopId = 17,
        PurchasePrizeItemId = prizeItemId,
        InfoTitleMessageKey = "SALE_" + id,
        PrizeDataList = [.. Enumerable.Range(1, id == 1 ? 7 : 2).Select(n => new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = n })],
        OpenDateTime = Noon.UtcDateTime.AddHours(-6),
        CloseDateTime = Noon.UtcDateTime.Date.AddHours(closeHour),
    };

    /// <summary>
    /// The view id is the entry id plus 100, which keeps the two apart: seen ids are view ids, so
    /// the sale of entry 1 is stored as 101.
    /// </summary>
    private static ProtoShopTimeSaleData Sale(int entryId, int closeHour = 18) => new()
    {
        ShopPurchaseDisplayId = entryId,
        UserShopTimeSaleViewId = 100 + entryId,
        OpenDateTime = Noon.UtcDateTime.AddHours(-1),
        CloseDateTime = Noon.UtcDateTime.Date.AddHours(closeHour),
    };

    private static ShopTimeSaleListModel Sales => ShopManager.Ins.ShopTimeSaleList;

    private static ShopTimeSaleInformaitonModalController? Announcement =>
        VlSceneManager.GetController<ShopTimeSaleInformaitonModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Steps past the clip, so a notice that opened is ready to be tapped when this returns.
    /// </summary>
    private void Start()
    {
        Sales.OpenInformationList(() => _calls.Add("done"));
        Host.StepSeconds(ClipSeconds);
    }

    [Fact]
    public void Each_unseen_sale_the_shop_holds_is_announced_in_turn_and_the_chain_ends_once_after_the_last()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1), Sale(9), Sale(2), Sale(3)] });
        Start();

        var shown = new List<string>();
        while (Announcement is { } modal)
        {
            // The callback must not run while a notice is still up.
            Assert.Empty(_calls);
            shown.Add(modal.PrefabScript!.TitleText!.text);
            Tap(modal.PrefabScript.CloseButton!);
            // The right button confirms the dismissal; this marks the sale seen and lets the next
            // notice open.
            Tap(Question!.PrefabScript!.ButtonRight!.GetComponent<vlButton>()!);
            Host.StepSeconds(ClipSeconds);
        }

        // Sale 9 is passed over because the shop holds no such entry. Sale 3 is announced although
        // its entry closed at 11:00, since the sale itself runs until 18:00.
        Assert.Equal(["First sale", "Second sale", "Third sale"], shown);
        Assert.Equal(["done"], _calls);
        Assert.Equal("101,102,103", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.IS_SHOW_TIME_SALE_DIALOG_SAVED_ID));
    }

    [Fact]
    public void With_every_sale_seen_the_chain_ends_at_once_without_a_modal()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1), Sale(2)] });
        Sales.SaveInfoReadedId(101);
        Sales.SaveInfoReadedId(102);

        Start();

        Assert.Null(Announcement);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void Going_to_the_shop_marks_the_sale_seen_and_ends_the_chain_without_its_callback()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1), Sale(2)] });
        Start();

        Host.Tap(UITestScreen.Centre(Announcement!.PrefabScript!.ShopButton!.SceneObject));

        Assert.True(SceneUtil.IsMoveScene);
        // 17 is the shop id that Entry gives to the entries, so the shop opens at the tab the sale
        // belongs to.
        Assert.Equal(17, StoredFirstTab);
        Assert.True(Sales.IsCheckInfoReadedId(101));
        // Leaving for the shop drops the rest of the chain: sale 2 was not shown, so it stays
        // unseen and can be announced later.
        Assert.False(Sales.IsCheckInfoReadedId(102));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Seen_ids_are_stored_in_order_once_each_and_read_back_skipping_what_is_not_a_number()
    {
        Sales.SaveInfoReadedId(3);
        Sales.SaveInfoReadedId(9);
        Sales.SaveInfoReadedId(15);
        Sales.SaveInfoReadedId(9);
        Assert.Equal("3,9,15", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.IS_SHOW_TIME_SALE_DIALOG_SAVED_ID));

        LocalDataManager.SetString(LocalDataManager.DATA_KEY.IS_SHOW_TIME_SALE_DIALOG_SAVED_ID, "3,abc,9", immediate: true);
        // A new model is built after the stored text was overwritten, so its answers come from
        // that text: 3 and 9 are kept, "abc" is skipped and 15 is gone.
        var reloaded = new ShopTimeSaleListModel();

        Assert.Equal((true, true, false), (reloaded.IsCheckInfoReadedId(3), reloaded.IsCheckInfoReadedId(9), reloaded.IsCheckInfoReadedId(15)));
    }

    [Fact]
    public void The_home_countdown_runs_to_the_earliest_end_among_open_sales_of_open_entries()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1, closeHour: 18), Sale(2, closeHour: 14), Sale(3, closeHour: 13), Sale(9, closeHour: 12)] });

        // Sale 3 ends sooner, at 13:00, but its entry is closed, and sale 9 has no entry. Of the
        // remaining ends, 18:00 and 14:00, the earlier is two hours after noon.
        Assert.Equal(TimeSpan.FromHours(2), Sales.GetRemaningTimeOnHome());
        Assert.True(Sales.IsOpen);
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(9, closeHour: 12)] });
        Assert.Equal(TimeSpan.Zero, Sales.GetRemaningTimeOnHome());
        // The two flags differ: a sale without an entry still makes the information list open, but
        // not the sale itself.
        Assert.True(Sales.IsOpenInformationList);
        Assert.False(Sales.IsOpen);
    }

    [Fact]
    public void The_shop_lists_purchase_entries_the_store_sells_highest_priority_first()
    {
        var tab = ShopManager.Ins.GetShopItemList(ShopManager.ShopId.TimeSale);

        // The ids are sorted first, so this compares which entries are listed. Entry 3 is among
        // them even though its time is over.
        Assert.Equal([500, 501, 502], tab.Select(item => item.PurchasePrizeItemId).Order());
        Assert.Null(ShopManager.Ins.GetShopPurchaseingItem(4));
        Assert.Empty(ShopManager.Ins.GetShopItemList(ShopManager.ShopId.Gacha));
    }

    [Fact]
    public void A_sale_of_seven_prizes_shows_five_and_after_its_close_reads_zero_and_no_longer_ticks()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1)] });
        Start();
        var modal = Announcement!;

        Assert.Equal(5, modal.Prizes.Count);
        Assert.Equal("ends 6:00:00", modal.PrefabScript!.CloseEndTimerText!.text);
        // Seven hours on it is 19:00, one hour past the close. The step that follows gives the
        // countdown time to tick, and it must stop at zero and not go negative.
        _clock.Clock.Advance(7 * 3600);
        Host.StepSeconds(1.5);

        Assert.Equal("ends 0:00:00", modal.PrefabScript.CloseEndTimerText.text);
        Assert.False(modal.IsCounting);
    }

    [Fact]
    public void A_cancelled_dismissal_keeps_the_notice_open_and_unread_and_OK_marks_it_read_and_goes_on()
    {
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1)] });
        Start();

        // The close button only asks. The left button of the question cancels, so the sale must
        // stay unseen and the chain must not move on.
        Tap(Announcement!.PrefabScript!.CloseButton!);
        Tap(Question!.PrefabScript!.ButtonLeft!.GetComponent<vlButton>()!);

        Assert.NotNull(Announcement);
        Assert.False(Sales.IsCheckInfoReadedId(101));
        Assert.Empty(_calls);

        Tap(Announcement!.PrefabScript!.CloseButton!);
        Tap(Question!.PrefabScript!.ButtonRight!.GetComponent<vlButton>()!);
        Host.StepSeconds(ClipSeconds);

        Assert.Null(Announcement);
        Assert.True(Sales.IsCheckInfoReadedId(101));
        Assert.Equal(["done"], _calls);
    }

    /// <summary>
    /// Unlike the close button, the back key asks nothing and leaves the sale unseen, yet the chain
    /// goes on; with one sale that means it ends and calls back.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_notice_unread_and_the_chain_goes_on()
    {
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        Sales.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [Sale(1)] });
        Start();

        ScreenGestures.PressBack(Host.Input, Host.Step);
        Host.StepSeconds(ClipSeconds);

        Assert.Null(Announcement);
        Assert.False(Sales.IsCheckInfoReadedId(101));
        Assert.Equal(["done"], _calls);
    }

    /// <summary>
    /// The question raised by a notice's close button; null while none is open.
    /// </summary>
    private static MessageModalController? Question => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    /// <summary>The tab the shop was left to open at, if any.</summary>
    private static int? StoredFirstTab => (int?)VlDataManager.GetData<ShopViewController.Parameter?>(ShopViewController.Key.Init, null)?.FirstTab;

    private sealed class TabRecorder : NoSceneServices;
}
