/*
 * Pins how ShopExchangeDisplayModel reads an exchange record: its limit, cost, contents, limited
 * stock and the answers it gives as an IShopItem. Several cases turn on the difference between an
 * absent list or record and an empty one.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Quorin.Client.Tests.ShopModels;

public sealed class ShopExchangeDisplayModelTests
{
    /// <summary>
    /// A maximum of 0 means no limit, so 4 exchanges of 0 are not exchanged out. With a maximum of
    /// 3, 2 is still open and 3 is out.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void An_entry_is_exchanged_out_only_when_it_has_a_limit_and_reached_it(int now, int max, bool exchanged) =>
        Assert.Equal(exchanged, new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { LimitCountNow = now, LimitCountMax = max }).IsExchanged);

    [Fact]
    public void Cost_and_contents_are_prize_models_over_the_record()
    {
        var cost = new ProtoShopPrizeData { PrizeCategoryId = 7, PrizeValue = 2, PrizeTokenNum = 12.5m, ExValue = 1 };
        var entry = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            CostData = cost,
            PrizeData = [new() { PrizeValue = 5 }, new() { PrizeValue = 3 }],
        });
        // The cost model wraps the very record it was given, so its values come from that object.
        // ExValue 1 is the number of ExUCoin.
        Assert.Same(cost, entry.CostData.ProtoShopPrizeData);
        Assert.Equal((12.5m, (int)ShopPrizeModel.TokenCostExValueType.ExUCoin), (entry.CostData.BasePrizeTokenNum, entry.CostData.ExValue));
        Assert.Equal([5, 3], entry.PrizeDataList.Select(p => p.PrizeValue));
    }

    /// <summary>
    /// HasLimitStockGacha depends on whether CollabItemList is present, not on its length: an empty
    /// array still gives true, null gives false. An item with 0 remaining stays in the list.
    /// </summary>
    [Fact]
    public void Limited_stock_is_told_by_the_list_being_sent_even_empty()
    {
        var stocked = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            CollabItemList = [new() { Value = 1, CollabItemRemainNum = 2, CollabItemMaxNum = 5 }, new() { Value = 2, CollabItemRemainNum = 0 }],
        });
        Assert.True(stocked.HasLimitStockGacha);
        Assert.Equal([2, 0], stocked.CollabItemDataList.Select(item => item.CollabItemRemainNum));

        Assert.True(new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { CollabItemList = [] }).HasLimitStockGacha);
        var plain = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData());
        Assert.False(plain.HasLimitStockGacha);
        // Lists absent from the record come out empty and not null, so callers can loop over them
        // unchecked.
        Assert.Empty(plain.CollabItemDataList);
        Assert.Empty(plain.PrizeDataList);
    }

    /// <summary>
    /// The number is copied when the model is made: the record drops from 4 to 1 and the model
    /// still says 4. A null record is refused at construction.
    /// </summary>
    [Fact]
    public void A_limited_stock_prize_keeps_the_remaining_number_it_was_made_with()
    {
        var record = new ProtoCollabItemData { CollabItemRemainNum = 4 };
        var item = new CollabItemDataModel(record);
        record.CollabItemRemainNum = 1;
        Assert.Equal(4, item.CollabItemRemainNum);
        Assert.Throws<ArgumentNullException>(() => new CollabItemDataModel(null!));
    }

    [Fact]
    public void The_record_s_fields_are_read_and_an_entry_is_always_open_and_never_a_store_purchase()
    {
        // IsStepUpUI is a number in the record and a bool in the model; 2 already counts as true,
        // so the test is not for exactly 1. Without a record it is false.
        IShopItem entry = new ShopExchangeDisplayModel(new ProtoExchengeDisplayData
        {
            UnitClass = (int)BattleLogicDefine.UnitClass.Ninja,
            IsStepUpUI = 2,
            ImageId = 31,
            Priority = 6,
        });
        var model = (ShopExchangeDisplayModel)entry;
        Assert.Equal((BattleLogicDefine.UnitClass.Ninja, true, 31), (model.UnitClass, model.IsStepUpUI, model.ImageId));
        Assert.Equal((6, false, false, true, false), (entry.Priority, entry.IsPurchase, entry.IsFree, entry.IsOpen, entry.IsPurchaseCondition));
        Assert.False(new ShopExchangeDisplayModel().IsStepUpUI);
    }

    /// <summary>
    /// Null leaves the same record object in place, so the id stays 8.
    /// </summary>
    [Fact]
    public void An_absent_record_is_ignored_by_an_update()
    {
        var record = new ProtoExchengeDisplayData { ShopExchangeDisplayId = 8 };
        var entry = new ShopExchangeDisplayModel(record);
        entry.UpdateData(null);
        Assert.Same(record, entry.ProtoExchangeDisplayData);
        Assert.Equal(8, entry.ShopExchangeDisplayId);
    }
}
