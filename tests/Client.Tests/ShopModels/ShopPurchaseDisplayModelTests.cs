/*
 * Checks the state a purchase entry derives from its record: whether it is open, sold out, on
 * sale, and what it contains. ClockScope holds the time at Noon, and Entry builds records whose
 * sale window runs for one hour from then. Tests that depend on time move that clock after
 * building the entry, so openness has to follow the clock and not the moment of construction.
 * Further tests cover absent records and the entries made for testing sales.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ShopModels;

public sealed class ShopPurchaseDisplayModelTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);

    public void Dispose() => _clock.Dispose();

    private static ShopPurchaseDisplayModel Entry(int now = 0, int max = 0, double discount = 0, int listButton = 0) => new(new ProtoPurchaseDisplayData
    {
        ProductType = 1,
        ImageId = 12,
        LimitCountNow = now,
        LimitCountMax = max,
        PriceDiscountValue = discount,
        ListBtnFlg = listButton,
        ResaleType = 2,
        OpenDateTime = Noon.UtcDateTime,
        CloseDateTime = Noon.UtcDateTime.AddHours(1),
    });

    /// <summary>
    /// The opening instant is included and the closing one is not: at 3599 seconds the entry is
    /// open, at 3600 it is closed.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(3599, true)]
    [InlineData(3600, false)]
    public void An_entry_is_open_from_its_opening_instant_until_before_its_closing_one(double seconds, bool open)
    {
        var entry = Entry();
        _clock.Clock.Advance(seconds);
        Assert.Equal(open, entry.IsOpen);
    }

    /// <summary>
    /// A maximum of 0 or -1 means no limit. Comparing the counts alone would wrongly call the rows
    /// 5 of 0 and 0 of -1 sold out.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    public void An_entry_is_sold_out_only_when_it_has_a_limit_and_reached_it(int now, int max, bool purchased) =>
        Assert.Equal(purchased, Entry(now, max).IsPurchased);

    [Fact]
    public void A_purchase_just_made_shrinks_what_is_left_in_the_held_record()
    {
        var entry = Entry(2, 3);
        Assert.Equal(1, entry.GetItemRamain);
        // Despite its name, the call raises LimitCountNow, here from 2 to 3, which brings the
        // remainder from 1 down to 0. It writes to the held record, so everything reading that
        // record sees the purchase.
        entry.MinusLimitCount();
        Assert.True(entry.IsPurchased);
        Assert.Equal(0, entry.GetItemRamain);
        Assert.Equal(3, entry.Data!.LimitCountNow);
    }

    /// <summary>
    /// A discount value of -5 still counts as a sale, so the sign does not matter, whereas a list
    /// flag of -1 does not show the button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0.99, 1, true, true)]
    [InlineData(-5, -1, true, false)]
    public void A_sale_price_makes_a_sale_and_the_list_flag_shows_the_contents_button(double discount, int listButton, bool sale, bool button)
    {
        var entry = Entry(discount: discount, listButton: listButton);
        Assert.Equal((sale, button), (entry.IsSale, entry.IsPurchaseItemListButtonVisible));
    }

    [Fact]
    public void The_record_s_fields_are_read_and_an_entry_counts_as_a_store_purchase()
    {
        // Held as IShopItem so that the counts and purchase flags are read through the interface,
        // as code handling mixed shop items would. The cast below reaches the fields that belong
        // to this model.
        IShopItem entry = Entry(1, 4);
        var model = (ShopPurchaseDisplayModel)entry;
        Assert.Equal((ShopProductType.Normal, ShopResaleType.Weekly, 12), (model.ProductType, model.ResaleType, model.ImageId));
        Assert.Equal((1, 4, true, false, true), (entry.LimitCountNow, entry.LimitCountMax, entry.IsPurchase, entry.IsFree, entry.IsPurchaseCondition));
    }

    [Fact]
    public void The_contents_are_new_models_in_order_and_none_without_a_prize_array()
    {
        // A null element keeps its place as a model whose value is 0, so positions still match the
        // record's array.
        var record = new ProtoPurchaseDisplayData { PrizeDataList = [new() { PrizeValue = 7 }, null, new() { PrizeValue = 9 }] };
        var prizes = new ShopPurchaseDisplayModel(record).PrizeData!;
        Assert.Equal([7, 0, 9], prizes.Select(p => p.PrizeValue));
        // Two entries over one record do not share prize models.
        Assert.NotSame(prizes[0], new ShopPurchaseDisplayModel(record).PrizeData![0]);
        Assert.Null(new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData()).PrizeData);
    }

    [Fact]
    public void An_absent_record_leaves_the_model_as_it_was()
    {
        var empty = new ShopPurchaseDisplayModel(null);
        // With no record there is no count to raise, so the call has to do nothing rather than
        // throw.
        empty.MinusLimitCount();
        Assert.Equal((0, false, false, null), (empty.LimitCountNow, empty.IsOpen, empty.IsPurchased, empty.PrizeData));

        var entry = Entry(1, 3);
        var record = entry.Data;
        // Null is ignored and the old record stays, while a real record replaces it by reference,
        // without a copy.
        entry.UpdateData(null);
        Assert.Same(record, entry.Data);
        var replacement = new ProtoPurchaseDisplayData { ImageId = 99 };
        entry.UpdateData(replacement);
        Assert.Same(replacement, entry.ProtoPurchaseDisplayData);
    }

    [Fact]
    public void The_test_rank_up_sale_is_built_for_its_arena_class()
    {
        var entry = new ShopPurchaseDisplayModel();
        entry.CreateArenaRankupSaleData(4);
        Assert.Equal(("TEST", 4000, 107003, "アリーナランクアップ 4 セールのテスト"), (entry.ProductId, entry.Priority, entry.ImageId, entry.Title));
        Assert.Equal(TimeSpan.FromHours(72), entry.CloseDateTime - entry.OpenDateTime);
        Assert.Equal((1, 0, 1), (entry.LimitType, entry.LimitCountNow, entry.LimitCountMax));

        entry.DebugCreateSale();
        Assert.True(entry.IsSale);
        // The clock has not moved, so the sale now closes 50 seconds after Noon instead of after
        // the 72 hours set above.
        Assert.Equal(Noon.UtcDateTime.AddSeconds(50), entry.CloseDateTime);
    }
}
