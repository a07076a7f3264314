/*
 * Checks models that turn server answers into values for display: the token pool's gauge and box
 * prices, the rarity-up tables, the promotion preview and the exchange shop. Each test builds a
 * model, hands it an answer and reads what it derives. Time stands still at noon unless a test
 * advances the clock, so the gauge can be computed exactly. The exchange rate is shared state in
 * ShopManager: the box price reads it from there, and the promotion preview writes it there.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The token and coin pools, the rarity-up lottery and previews, the promotion challenge holders and the exchange shop state.</summary>
public sealed class PoolAndUpgradeModelTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// Chest 8 of type 3 is the one extra master row; it lets the box price test get from a chest
    /// type to the chest id in the pool's cost list.
    /// </summary>
    private readonly PlayerDataScope _scope = new(Rows<TreasureChestMaster>(new { TreasureChestId = 8, Type = 3 }));

    public void Dispose()
    {
        // The scope goes first because it was created after the clock, so the fixed time still
        // applies while the scope shuts down.
        _scope.Dispose();
        _clock.Dispose();
    }

    [Fact]
    public void Before_any_pool_answer_the_pool_reads_its_defaults_and_an_empty_gauge()
    {
        var pool = new TokenPoolModel();

        // The value for the UI is the maximum minus the current value, so a pool at its default of
        // 10000 out of 10000 shows 0.
        Assert.Equal((10000m, 10000m, 0m, 3600, 3600, false), (pool.MaxValue, pool.CurrentValue, pool.CurrentValueForUI, pool.NextChargeTimeSec, pool.ChargeTimeSpanSec, pool.IsChanceTime));
        Assert.Equal(DateTime.MinValue, pool.NextChargeTime);
        // The default charge time lies far in the past; the remaining time is held at zero and
        // does not go negative.
        Assert.Equal(TimeSpan.Zero, pool.NextChargeTimeSpan);
        Assert.Equal(0f, pool.ChargeTimeRate);
    }

    /// <summary>
    /// The rate is the time left divided by the span, kept between 0 and 1. 900 of 3600 seconds
    /// gives 0.25, 1200 seconds later the charge is overdue and gives 0, 7200 of 3600 would be 2
    /// and gives 1, and a span of 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(900, 3600, 0, 0.25f)]
    [InlineData(900, 3600, 1200, 0f)]
    [InlineData(900, 0, 0, 1f)]
    [InlineData(7200, 3600, 0, 1f)]
    public void The_charge_gauge_runs_from_one_after_a_charge_to_zero_at_the_next(int nextSeconds, int spanSeconds, double later, float rate)
    {
        var pool = new TokenPoolModel(new TokenPoolResponce { MaxValue = 500m, CurrentValue = 120.5m, NextChargeTimeSec = nextSeconds, ChargeTimeSpanSec = spanSeconds });

        _clock.Clock.Advance(later);

        Assert.Equal(rate, pool.ChargeTimeRate, 4);
        // 500 - 120.5 = 379.5, and the passing of time does not change it.
        Assert.Equal(379.5m, pool.CurrentValueForUI);
        // The charge time is fixed from the moment the model received the answer, so advancing the
        // clock shortens the time left but does not move the target.
        Assert.Equal(Noon.UtcDateTime.AddSeconds(nextSeconds), pool.NextChargeTime);
    }

    [Theory]
    [InlineData(3, "13")]
    [InlineData(4, "-")]
    public void A_box_price_of_the_pool_is_its_first_token_amount_at_the_current_rate(int chestType, string text)
    {
        // The price for type 3 is 10 × 1.234 = 12.34, shown rounded up as 13. The cost of 99
        // stands first in the list but belongs to token 2, so the amount is picked by token id and
        // not by position. No chest has type 4, which gives the dash.
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 1, TokenCode = 1, Rate = 1.234m });
        var pool = new TokenPoolModel(new TokenPoolResponce
        {
            NftBoxCost = [new ProtoNftBoxCost { TreasureChestId = 8, Cost = [new ProtoUserTokenData { TokenId = 2, Num = 99m }, new ProtoUserTokenData { TokenId = 1, Num = 10m }] }],
        });

        Assert.Equal(text, pool.SetNftBoxCost((TreasureChestModel.TreasureChestType)chestType));
    }

    [Fact]
    public void The_lottery_tables_split_by_category_and_log_an_unknown_one()
    {
        var pool = new RarityUpLotPoolModel();

        pool.UpdateData([new RarityUpLotResponse { CategoryId = 2, RarityBefore = 1 }, new RarityUpLotResponse { CategoryId = 3 }, new RarityUpLotResponse { CategoryId = 5 }]);
        // A null answer keeps both tables and logs nothing; the only error expected below is the
        // one for category 5.
        pool.UpdateData(null);

        Assert.Equal((1, 1), (pool.WeaponDataList.Count, pool.CharmDataList.Count));
        Assert.Equal(["RarityUpLotResponse CategoryId is fail : 5"], _scope.Errors);
    }

    /// <summary>
    /// The lot counts in ten-thousandths, so dividing by 100 gives percent: 2200 becomes 22 and 1
    /// becomes 0.01.
    /// </summary>
    [Theory]
    [InlineData(2200, 22d)]
    [InlineData(1, 0.01d)]
    [InlineData(10000, 100d)]
    public void The_success_chance_is_shown_in_percent(int lot, double percent)
    {
        var preview = new GenesisPromotionChallengeViewModel();
        preview.UpdateData(new ProtoUnitPromoteViewData { PromoteLot = lot });

        Assert.Equal(percent, preview.PromoteLotPercent, 10);
    }

    [Fact]
    public void The_promoted_unit_is_the_first_target_at_the_preview_s_status_and_the_preview_s_rate_reaches_the_shop()
    {
        var preview = new GenesisPromotionChallengeViewModel();
        preview.UpdateData(new ProtoUnitPromoteViewData
        {
            PromoteUnitIdList = [31, 32],
            UnitStatusData = new UnitStatusData { Level = 20, Hp = 900, Attack = 80, Speed = 12, GenesisPassive = 3, GetToken = 40 },
            VirtualCurrencyExchangeRateRes = new VirtualCurrencyExchangeRateResponse { Id = 2, TokenCode = 1, Rate = 1.5m },
        });

        var unit = preview.ClassUpUnitModel;
        // Clearing after the unit was taken shows that the unit keeps its own values. The
        // preview's id list becomes null, while the rate already handed to ShopManager stays.
        preview.Clear();

        Assert.Equal((31, 20, 900, 80, 12, 40, true), (unit.UnitId, unit.Level, unit.Hp, unit.Attack, unit.Speed, unit.TokenGet, unit.NFT));
        Assert.Null(preview.PromoteUnitIdList);
        Assert.Equal(1.5m, ShopManager.Ins.NowDrvRate);
    }

    [Fact]
    public void Exchange_answers_replace_only_the_lists_they_fill_and_order_categories_by_priority()
    {
        var shop = new ExchangeShopItemListModel();
        shop.UpdateExchangeViewCategoryInfoList([new ExchangeViewCategoryInfo { ExchangeId = 1, Priority = 1 }, new ExchangeViewCategoryInfo { ExchangeId = 2, Priority = 5 },
            new ExchangeViewCategoryInfo { ExchangeId = 3, Priority = 3 }]);

        // An empty list counts as nothing sent and keeps the held categories; only
        // InitExchangeShopModel empties them.
        shop.UpdateExchangeViewCategoryInfoList([]);
        shop.UpdateRewardItemList([new ProtoPrizeRewardData { PrizeValue = 3 }]);
        shop.UpdateRewardItemList([]);

        // The highest priority comes first: 5, 3 and 1 belong to the ids 2, 3 and 1.
        Assert.Equal([2, 3, 1], shop.ExchangeViewCategoryInfoList.Select(c => c!.ExchangeId));
        Assert.Single(shop.RewardItemList);
        Assert.Equal(-1, shop.MessageCodeId);
        shop.InitExchangeShopModel();
        Assert.Empty(shop.ExchangeViewCategoryInfoList);
    }

    /// <summary>
    /// An unknown code such as 7 or 105 is stored as -1, the same value a model has before any
    /// result arrived.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(103, 103)]
    [InlineData(104, 104)]
    [InlineData(7, -1)]
    [InlineData(105, -1)]
    public void Only_known_exchange_results_are_kept(int code, int kept)
    {
        var shop = new ExchangeShopItemListModel();

        shop.UpdateMessageCodeId(code);

        Assert.Equal(kept, shop.MessageCodeId);
    }
}
