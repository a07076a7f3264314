/*
 * Checks the rules behind the limited offers mostly by direct calls, with no shop screen opened.
 * Product builds an offer whose times are counted from Noon, and the tests pass that same moment
 * as the current time, so results do not depend on the day they run. The message texts are short
 * patterns that show which text was chosen and with which numbers.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>The limited offers' rules: the countdown texts, the carousel's paging and choice, the prize row's height, the list price and the pass to buy.</summary>
public sealed class LimitedOfferRulesTests : WalletScreenTest
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts)
    {
        ["SHOP_SALE_RESTTIME_HOURS_MINUTES"] = "hm {0} {1}",
        ["SHOP_SALE_RESTTIME_MINUTES_SECONDS"] = "ms {0} {1}",
        ["SHOP_SALE_RESTTIME_SECONDS"] = "s {0}",
        ["SHOP_SALE_RESTTIME"] = "h {0} {1}",
        ["SHOP_SALE_RESTTIME_MINUTE"] = "minute",
        ["ARENA_RANKUP_SALE_TIME"] = "{0}:{1}:{2}",
        ["ARENA_RANKUP_SALE_TIME_MINUTE"] = "under a minute",
    };

    protected override void Release() => _clock.Dispose();

    /// <summary>
    /// By default the offer opened an hour ago, closes in 5 hours and is a timed one (limitType 1).
    /// closeSeconds, when given, replaces hours. With max and now both 0 the offer has no purchase
    /// limit and does not count as sold out.
    /// </summary>
    private static ShopPurchaseDisplayModel Product(int id = 1, int shopId = 10, int arenaClass = 3, int limitType = 1, int priority = 0, double hours = 5,
        int max = 0, int now = 0, double openHours = -1, int? closeSeconds = null) => new(new ProtoPurchaseDisplayData
    {
        ShopPurchaseDisplayId = id,
        ShopId = shopId,
        ArenaClass = arenaClass,
        LimitType = limitType,
        Priority = priority,
        LimitCountMax = max,
        LimitCountNow = now,
        OpenDateTime = Noon.UtcDateTime.AddHours(openHours),
        CloseDateTime = closeSeconds is { } s ? Noon.UtcDateTime.AddSeconds(s) : Noon.UtcDateTime.AddHours(hours),
    });

    /// <summary>
    /// 3900 seconds are 1 hour and 5 minutes, and 125 are 2 minutes and 5 seconds. Below a minute
    /// only the seconds remain, down to 0.
    /// </summary>
    [Theory]
    [InlineData(3900, "hm 1 5")]
    [InlineData(125, "ms 2 5")]
    [InlineData(59, "s 59")]
    [InlineData(0, "s 0")]
    public void The_pack_countdown_takes_the_largest_unit_that_fits(int seconds, string text) =>
        Assert.Equal(text, ShopRestTime.PackText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Exactly 60 seconds still gives the minute text, and 61 is the first value to show numbers.
    /// Hours are not turned into days, so 30 hours and 2 minutes reads 30 and 2.
    /// </summary>
    [Theory]
    [InlineData(60, "minute")]
    [InlineData(61, "h 0 1")]
    [InlineData(30 * 3600 + 120, "h 30 2")]
    public void The_sale_countdown_shows_hours_and_minutes_past_a_minute(int seconds, string text) =>
        Assert.Equal(text, ShopRestTime.SaleText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 6309 seconds are 1 hour, 45 minutes and 9 seconds, each padded to two digits, and hours run
    /// on past 24. Less than a minute or a past end gives the minute text, while an offer that is
    /// not timed has no text at all.
    /// </summary>
    [Theory]
    [InlineData(1, 6309, "01:45:09")]
    [InlineData(1, 30 * 3600, "30:00:00")]
    [InlineData(1, 50, "under a minute")]
    [InlineData(1, -10, "under a minute")]
    [InlineData(0, 6309, null)]
    public void The_rank_up_offer_reads_two_digit_parts_or_the_minute_text(int limitType, int seconds, string? text) =>
        Assert.Equal(text, ArenaRankupSaleModalController.RestText(Product(limitType: limitType, closeSeconds: seconds), Noon.UtcDateTime));

    /// <summary>
    /// The sale is timed and closes years after Noon, yet it gives null: a close date in 2030 is
    /// treated as having no end to count down to.
    /// </summary>
    [Fact]
    public void A_rank_up_sale_closing_in_2030_shows_no_time()
    {
        var sale = new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData { LimitType = 1, CloseDateTime = new DateTime(2030, 1, 1) });
        Assert.Null(ArenaRankupSaleModalController.RestText(sale, Noon.UtcDateTime));
    }

    /// <summary>
    /// Going back from page 0 of 3 leads to page 2, and forward from page 2 to page 0. A single
    /// page is its own neighbour on both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 1)]
    [InlineData(2, 3, 1, 0)]
    [InlineData(0, 1, 0, 0)]
    public void Pages_wrap_both_ways(int page, int count, int previous, int next) =>
        Assert.Equal((previous, next), (BannerCarousel.Previous(page, count), BannerCarousel.Next(page, count)));

    /// <summary>
    /// The higher position, -104, needs both the list button and at most 4 prizes; a fifth prize or
    /// a missing button gives -142.5.
    /// </summary>
    [Theory]
    [InlineData(4, true, -104f)]
    [InlineData(5, true, -142.5f)]
    [InlineData(4, false, -142.5f)]
    [InlineData(0, false, -142.5f)]
    public void The_prize_row_sits_higher_only_for_few_prizes_beside_the_list_button(int prizes, bool button, float y) =>
        Assert.Equal(y, SaleShopItemComponentController.IconRootY(prizes, button));

    /// <summary>
    /// Offer 1 is dropped for its class despite the highest priority, 3 is sold out at 1 of 1, and
    /// 4 closed an hour ago. Offer 5 has the same past window but is not timed, so it stays and its
    /// priority 3 puts it before offer 2.
    /// </summary>
    [Fact]
    public void The_arena_carousel_never_shows_class_0_nor_a_sold_out_or_closed_timed_pack_and_orders_by_priority()
    {
        var shown = ShopSaleComponentController.Shown(
        [
            Product(1, arenaClass: 0, priority: 9),
            Product(2, arenaClass: 3, priority: 1),
            Product(3, arenaClass: 5, priority: 5, max: 1, now: 1),
            Product(4, arenaClass: 6, priority: 7, hours: -1, openHours: -2),
            Product(5, arenaClass: 6, priority: 3, limitType: 0, hours: -1, openHours: -2),
        ], ShopManager.ShopId.ArenaPack, Noon.UtcDateTime);

        Assert.Equal([5, 2], shown.Select(p => p.ShopPurchaseDisplayId));
    }

    /// <summary>
    /// Here class 0 is no obstacle, and the closed offer is dropped even though its limitType is 0,
    /// which would have kept it in the arena carousel.
    /// </summary>
    [Fact]
    public void The_time_sale_keeps_open_products_not_sold_out_whatever_their_class()
    {
        var shown = ShopSaleComponentController.Shown([Product(1, 17, arenaClass: 0), Product(2, 17, limitType: 0, hours: -1, openHours: -2)], ShopManager.ShopId.TimeSale, Noon.UtcDateTime);

        Assert.Equal([1], shown.Select(p => p.ShopPurchaseDisplayId));
    }

    [Fact]
    public void The_list_price_reads_the_currency_symbol_and_one_decimal()
    {
        // The store has to know the product before the model is asked for its currency symbol. The
        // price shown is the list price 1200, neither the discounted 600 nor the store's 120.
        ScriptedStore.Start(("pack-1", 500, 120m));
        var product = new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData { ProductId = "pack-1", PriceValue = 1200, PriceDiscountValue = 600 });

        Assert.Equal(product.CurrencySymbol + "1,200.0", PackCellFill.ListPrice(product));
    }

    private enum ListKey
    {
        Init = 0,
        Cells = 1,
    }

    /// <summary>
    /// The list holds two entries, so index 1 gives the second and index 2 gives null instead of
    /// throwing. The last call passes the Init key itself as the source, which is not a list key,
    /// so it gives null too.
    /// </summary>
    [Fact]
    public void A_recycled_cell_takes_its_parameter_by_index_only_from_a_list_key_and_inside_the_list()
    {
        VlDataManager.SetData(ListKey.Cells, new List<string> { "first", "second" });

        Assert.Equal("second", ShopListBinding.Take<string>(ListKey.Cells, ListKey.Init, 1));
        Assert.Null(ShopListBinding.Take<string>(ListKey.Cells, ListKey.Init, 2));
        Assert.Null(ShopListBinding.Take<string>(ListKey.Init, ListKey.Init, 0));
    }
}
