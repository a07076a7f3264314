/*
 * Drives the ShopManager singleton with hand-made server answers and checks the lists, converted
 * prices, expected balances and saved records that result. The constructor restarts
 * LocalDataManager and starts a store with two products before a test runs; Release restarts the
 * local data again and lets go of the fixed clock. Lists depend on both sources: the answer names
 * the products, and the store decides which of them stay.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Shop;

/// <summary>The shop manager's lists, rates, balance checks and rank-up offer, with a store selling the prize items 500 and 501, at 10:37 UTC.</summary>
public sealed class ShopManagerTests : WalletScreenTest
{
    private static readonly DateTimeOffset Morning = new(2026, 6, 1, 10, 37, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initialisers run before the base constructor, so the clock is already fixed when the
    /// base sets itself up.
    /// </summary>
    private readonly ClockScope _clock = new(Morning);

    public ShopManagerTests()
    {
        LocalDataManager.Restart();
        ScriptedStore.Start(("pack-a", 500, 120m), ("pack-b", 501, 480m));
    }

    protected override void Release()
    {
        _clock.Dispose();
        LocalDataManager.Restart();
    }

    private static ShopManager Shop => ShopManager.Ins;

    /// <summary>
    /// The sale window spans 2026 and so contains the fixed time. The default shop id 16 is the one
    /// read back as ShopId.ItemSales.
    /// </summary>
    private static ProtoPurchaseDisplayData Product(string productId, int prizeItemId, int priority, int shopId = 16, int arenaClass = 0, int limitType = 1) => new()
    {
        ProductId = productId,
        ShopId = shopId,
        PurchasePrizeItemId = prizeItemId,
        Priority = priority,
        ArenaClass = arenaClass,
        LimitType = limitType,
        OpenDateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        CloseDateTime = new DateTime(2026, 12, 31, 0, 0, 0, DateTimeKind.Utc),
    };

    private static ProtoExchengeDisplayData Exchange(int id, int prizeItemId, int priority) => new() { ShopExchangeDisplayId = id, ShopId = 16, PurchasePrizeItemId = prizeItemId, Priority = priority };

    [Fact]
    public void Lists_keep_the_products_the_store_sells_and_every_exchange_highest_priority_first_in_answer_order()
    {
        // The product with item 999 has the highest priority, yet it is dropped because the store
        // doesn't sell it. Exchanges are not checked against the store.
        Shop.UpdateShopItemList(new ShopResponse
        {
            PurchaseDisplayList = [Product("pack-a", 500, 5), Product("unknown", 999, 50), Product("pack-b", 501, 10)],
            ExchengeDisplayList = [Exchange(1, 900, 5), Exchange(2, 901, 10), Exchange(3, 902, 5)],
        });

        var tab = Shop.GetShopItemList(ShopManager.ShopId.ItemSales);
        // Priority 10 gives 501 and 901, priority 5 gives 500, 900 and 902. Within a priority,
        // products come before exchanges and exchanges keep the order of the answer.
        Assert.Equal([501, 901, 500, 900, 902], tab.Select(item => item.PurchasePrizeItemId));
        Assert.Empty(Shop.GetShopItemList(ShopManager.ShopId.Gold));
        // The next update is the next full hour: 10:37 becomes 11:00.
        Assert.Equal(new DateTime(2026, 6, 1, 11, 0, 0, DateTimeKind.Utc), Shop.NextUpdateTime);
    }

    [Fact]
    public void An_answer_without_entries_leaves_the_next_update_time()
    {
        var before = Shop.NextUpdateTime;
        Shop.UpdateShopItemList(new ShopResponse());
        Assert.Equal(before, Shop.NextUpdateTime);
    }

    /// <summary>
    /// Without a rate the price is converted at 1.00. Otherwise the product is rounded up: 10 ×
    /// 1.234 = 12.34 gives 13, and 7 × 0.5 = 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(null, 10, 10)]
    [InlineData(1.234, 10, 13)]
    [InlineData(1.00, 100, 100)]
    [InlineData(0.5, 7, 4)]
    public void Prices_convert_at_the_first_token_s_rate_rounded_up(double? rate, int basePrice, int price)
    {
        if (rate is { } r) Shop.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 7, TokenCode = 1, Rate = (decimal)r });
        Assert.Equal(price, Shop.PriceCalculatedByDrvRate(basePrice));
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 1 });
        Assert.Equal(rate is null ? 0 : 7, Shop.GetVirtualCurrencyExchangeRateId(cost));
        if (rate is null) Assert.Equal(1.00m, Shop.NowDrvRate);
    }

    [Fact]
    public void An_exchange_expects_its_token_cost_off_the_balance_and_marks_a_delay_when_it_does_not_show()
    {
        HoldTokens((BattleLogicDefine.FungibleTokenId.DrvToken, 100m, FungibleTokenModel.TokenType.Earn));
        var check = Shop.TokenPurchaseData;
        check.CheckPrizeData(6001, 30m, [], new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 1, PrizeTokenNum = 30m }));
        // 100 held less the cost of 30 leaves 70. The token that takes no part is marked with -1,
        // since 0 would be a possible balance.
        Assert.Equal(70m, check.ExpectedDrvToken);
        Assert.Equal(-1m, check.ExpectedUtToken);

        check.CheckTokenReflectionDelay(false, false);
        Assert.False(check.IsReflectionDelay);
        // The second flag reports a completed exchange. The balance still reads 100 instead of the
        // expected 70, which counts as a delay; with both flags false no comparison is reported.
        check.CheckTokenReflectionDelay(false, true);
        Assert.True(check.IsReflectionDelay);
    }

    [Fact]
    public void A_pack_of_the_second_token_expects_only_that_token()
    {
        HoldTokens((BattleLogicDefine.FungibleTokenId.UtToken, 20m, FungibleTokenModel.TokenType.Earn));
        var check = Shop.TokenPurchaseData;
        // Here the prize is added to the balance, 20 + 50 = 70, and the missing cost makes this a
        // purchase, not an exchange.
        check.CheckPrizeData(5001, 120m, [new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeTokenNum = 50m })], null);
        Assert.Equal(70m, check.ExpectedUtToken);
        Assert.Equal(-1m, check.ExpectedDrvToken);
        Assert.True(check.IsPurchase);
    }

    [Fact]
    public void The_rank_up_sale_offers_the_highest_class_not_yet_offered_once()
    {
        // Classes 3 and 5 are recorded as already offered, which leaves class 6 as the one
        // candidate.
        SetString(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS, "3,5", immediate: true);
        Shop.UpdateShopItemList(new ShopResponse
        {
            PurchaseDisplayList = [Product("pack-a", 500, 1, shopId: 10, arenaClass: 3), Product("pack-b", 501, 2, shopId: 10, arenaClass: 5), Product("pack-a", 500, 3, shopId: 10, arenaClass: 6, limitType: 0)],
        });

        Assert.True(Shop.CheckShowArenaRankupSaleModal(out var offer));
        Assert.Equal(6, offer!.ArenaClass);
        Assert.Equal(0, ShopManager.BannerIndex);
        Assert.Equal("3,5,6", GetDataString(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS));
        // The first call added 6 to the record, so asking again finds nothing and hands back null.
        Assert.False(Shop.CheckShowArenaRankupSaleModal(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_special_pack_is_recorded_as_displayed_once()
    {
        var pack = new ShopPurchaseDisplayModel(Product("pack-a", 500, 1));
        ShopManager.SaveDisplayedSpecialPack(pack);
        ShopManager.SaveDisplayedSpecialPack(pack);
        // The record holds the prize item id, not the product id, and a second save does not
        // append it again.
        Assert.Equal("500", GetDataString(DATA_KEY.SHOP_TAB_DISPLAYED_SPECIAL_PACK));
    }
}
