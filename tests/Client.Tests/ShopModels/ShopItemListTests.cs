/*
 * Covers the two shop lists' joined id string, their check for new ids against a stored string,
 * and how they refill. Both follow the same rules except when nothing is stored.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ShopModels;

public sealed class ShopItemListTests
{
    private static ShopPurchaseDisplayListModel Purchases(params int[] ids)
    {
        var list = new ShopPurchaseDisplayListModel();
        list.UpdateData([.. ids.Select(id => new ProtoPurchaseDisplayData { PurchasePrizeItemId = id })]);
        return list;
    }

    private static ShopExchangeDisplayListModel Exchanges(params int[] ids)
    {
        var list = new ShopExchangeDisplayListModel();
        list.UpdateData([.. ids.Select(id => new ProtoExchengeDisplayData { PurchasePrizeItemId = id })]);
        return list;
    }

    [Fact]
    public void The_ids_are_joined_in_list_order_without_spaces()
    {
        Assert.Equal("12,15,31", Purchases(12, 15, 31).ItemIDCombineString);
        Assert.Equal("7,9", Exchanges(7, 9).ItemIDCombineString);
        Assert.Equal("", Purchases().ItemIDCombineString);
    }

    /// <summary>
    /// One unnamed id is enough: 11 is not in "7,9", so the list is new. Stored ids that are no
    /// longer listed don't matter, nor does their order. A stored part that is no number, as in
    /// "7,abc" or "7,,9", makes the answer false even though 11 is not named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 9 }, "7,9", false)]
    [InlineData(new[] { 7, 9, 11 }, "7,9", true)]
    [InlineData(new[] { 9 }, "7,9", false)]
    [InlineData(new[] { 7, 9 }, "9,7,3", false)]
    [InlineData(new[] { 7, 11 }, "7,abc", false)]
    [InlineData(new[] { 7, 11 }, "7,,9", false)]
    [InlineData(new int[0], "7", false)]
    public void An_entry_is_new_when_the_stored_ids_do_not_name_it(int[] ids, string stored, bool isNew)
    {
        Assert.Equal(isNew, Purchases(ids).HasNewItemID(stored));
        Assert.Equal(isNew, Exchanges(ids).HasNewItemID(stored));
    }

    /// <summary>
    /// The lists part ways here: an empty purchase list is not new, but an empty exchange list is.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void With_nothing_stored_the_purchase_list_asks_for_entries_and_the_exchange_list_is_always_new(string? stored)
    {
        Assert.False(Purchases().HasNewItemID(stored));
        Assert.True(Purchases(4).HasNewItemID(stored));
        Assert.True(Exchanges().HasNewItemID(stored));
        Assert.True(Exchanges(4).HasNewItemID(stored));
    }

    [Fact]
    public void An_update_refills_the_same_list_and_an_absent_array_empties_it()
    {
        var purchases = Purchases(1, 2);
        var list = purchases.List;
        purchases.UpdateData([new ProtoPurchaseDisplayData { PurchasePrizeItemId = 3 }]);
        // The List object survives an update, so code that holds a reference to it sees the new
        // entries.
        Assert.Same(list, purchases.List);
        Assert.Equal("3", purchases.ItemIDCombineString);
        purchases.UpdateData(null);
        Assert.Empty(purchases.List);

        var exchanges = Exchanges(1, 2);
        exchanges.UpdateData(null);
        Assert.Empty(exchanges.List);
    }
}
