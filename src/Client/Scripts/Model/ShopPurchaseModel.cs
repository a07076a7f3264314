/*
 * Wraps a purchase record behind properties that read through to it, answering zero, null or the
 * default date while none is held, and rebuilds a list of such wrappers from an array of records.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>A store-purchase product as the older purchase definitions describe it; nothing in the game fills one.</summary>
public sealed class ShopPurchaseModel
{
    private ProtoShopPurchase? _protoPurchaceData;

    public ShopPurchaseModel()
    {
    }

    public ShopPurchaseModel(ProtoShopPurchase? data) => UpdateData(data);

    public int ShopPurchaseId => _protoPurchaceData?.ShopPurchaseId ?? 0;

    public int Type => _protoPurchaceData?.Type ?? 0;

    public string? Name => _protoPurchaceData?.Name;

    public int Price => _protoPurchaceData?.Price ?? 0;

    public int LimitNum => _protoPurchaceData?.LimitNum ?? 0;

    public int ShopPrizeGroupId => _protoPurchaceData?.ShopPrizeGroupId ?? 0;

    public DateTime OpenDateTime => _protoPurchaceData?.OpenDateTime ?? default;

    public DateTime StartDateTime => _protoPurchaceData?.StartDateTime ?? default;

    public DateTime EndDateTime => _protoPurchaceData?.EndDateTime ?? default;

    public DateTime CloseDateTime => _protoPurchaceData?.CloseDateTime ?? default;

    public ProtoShopPurchasePrize?[]? PrizeList => _protoPurchaceData?.PrizeList;

    public void UpdateData(ProtoShopPurchase? data)
    {
        // A null keeps the record already held, so an update can replace the data but not clear
        // it.
        if (data is not null) _protoPurchaceData = data;
    }
}

/// <summary>The purchase definitions, one model per record, in order.</summary>
public sealed class ShopPurchaseListModel
{
    public ShopPurchaseListModel()
    {
    }

    public ShopPurchaseListModel(ProtoShopPurchase?[]? records) => UpdateData(records);

    public List<ShopPurchaseModel> List { get; } = [];

    public void UpdateData(ProtoShopPurchase?[]? records)
    {
        // The same list instance is refilled, so a holder of it sees the new contents; null
        // records leave it empty.
        List.Clear();
        // A null element still adds a model, one with id 0, so positions match the array's.
        foreach (var record in records ?? []) List.Add(new ShopPurchaseModel(record));
    }
}
