/*
 * Defines a product by price, limit and period, and nests its prizes in an array that may be null
 * or hold null entries.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A definition of a store-purchase product.</summary>
[MessagePackObject]
public sealed class ProtoShopPurchase
{
    [Key(0)] public int ShopPurchaseId { get; set; }
    [Key(1)] public int Type { get; set; }
    [Key(2)] public string? Name { get; set; }
    [Key(3)] public int Price { get; set; }
    [Key(4)] public int LimitNum { get; set; }
    [Key(5)] public int ShopPrizeGroupId { get; set; }
    /// <summary>
    /// Four times form two pairs, open with close and start with end; the record itself checks no
    /// order among them.
    /// </summary>
    [Key(6)] public DateTime OpenDateTime { get; set; }
    [Key(7)] public DateTime StartDateTime { get; set; }
    [Key(8)] public DateTime EndDateTime { get; set; }
    [Key(9)] public DateTime CloseDateTime { get; set; }
    [Key(10)] public ProtoShopPurchasePrize?[]? PrizeList { get; set; }
}
