/*
 * Checks that ShopPurchaseModel exposes the values of its record and that ShopPurchaseListModel
 * rebuilds its models from each array. The two treat null differently: a single model keeps its
 * record, while the list becomes empty.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ShopModels;

/// <summary>The older purchase definitions: a model reads its record, the list holds one model per record.</summary>
public sealed class PurchaseDefinitionTests
{
    /// <summary>
    /// The four dates differ from one another, so a model property that read the wrong date would
    /// fail the comparison.
    /// </summary>
    private static ProtoShopPurchase Record(int id, string name) => new()
    {
        ShopPurchaseId = id,
        Type = 2,
        Name = name,
        Price = 480,
        LimitNum = 3,
        ShopPrizeGroupId = 70,
        OpenDateTime = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc),
        StartDateTime = new DateTime(2026, 6, 2, 0, 0, 0, DateTimeKind.Utc),
        EndDateTime = new DateTime(2026, 6, 9, 0, 0, 0, DateTimeKind.Utc),
        CloseDateTime = new DateTime(2026, 6, 10, 0, 0, 0, DateTimeKind.Utc),
        PrizeList = [new ProtoShopPurchasePrize { ShopPrizeId = 1, PrizeValue = "3" }],
    };

    [Fact]
    public void A_definition_reads_its_record_and_keeps_it_when_given_none()
    {
        var record = Record(11, "Gold Bag");
        var model = new ShopPurchaseModel(record);
        // Updating with null before the assertions lets them prove both things at once: the fields
        // were read, and null did not clear them.
        model.UpdateData(null);

        Assert.Equal((11, 2, "Gold Bag", 480, 3, 70), (model.ShopPurchaseId, model.Type, model.Name, model.Price, model.LimitNum, model.ShopPrizeGroupId));
        Assert.Equal((record.OpenDateTime, record.StartDateTime, record.EndDateTime, record.CloseDateTime), (model.OpenDateTime, model.StartDateTime, model.EndDateTime, model.CloseDateTime));
        Assert.Same(record.PrizeList, model.PrizeList);

        // A model made without a record reads as defaults, 0 and null, and does not throw.
        var empty = new ShopPurchaseModel();
        Assert.Equal((0, null, null), (empty.ShopPurchaseId, empty.Name, empty.PrizeList));
    }

    [Fact]
    public void The_list_is_made_again_from_each_array_and_emptied_by_none()
    {
        var list = new ShopPurchaseListModel([Record(1, "a"), Record(2, "b")]);
        Assert.Equal([1, 2], list.List.Select(m => m.ShopPurchaseId));

        // The new array replaces the old entries and is not added to them: after 1 and 2, only 3
        // is left.
        list.UpdateData([Record(3, "c")]);
        Assert.Equal([3], list.List.Select(m => m.ShopPurchaseId));

        list.UpdateData(null);
        Assert.Empty(list.List);
    }
}
