/*
 * Ties a ShopPurchaseDisplayId to the period of its sale; ShopTimeSaleResponse carries an array of
 * these entries.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One time sale of a store-purchase entry.</summary>
[MessagePackObject]
public sealed class ProtoShopTimeSaleData
{
    [Key(0)] public int ShopPurchaseDisplayId { get; set; }
    [Key(1)] public DateTime OpenDateTime { get; set; }
    [Key(2)] public DateTime CloseDateTime { get; set; }
    [Key(3)] public long UserShopTimeSaleViewId { get; set; }
}
