/*
 * Describes a prize by category, value and amount, of which the first two are nullable text and
 * need parsing before numeric use.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize of a ProtoShopPurchase.</summary>
[MessagePackObject]
public sealed class ProtoShopPurchasePrize
{
    [Key(0)] public int ShopPrizeId { get; set; }
    [Key(1)] public int GroupId { get; set; }
    [Key(2)] public string? PrizeCategoryId { get; set; }
    [Key(3)] public string? PrizeValue { get; set; }
    [Key(4)] public int PrizeNum { get; set; }
}
