/*
 * Ties a shop display id to a store product id and a prize set id for
 * ShopResponse.PurchaseIAPDList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One store product on sale.</summary>
[MessagePackObject]
public sealed class ProdPurchaseIAPData
{
    [Key(0)] public int ShopPurchaseDisplayId { get; set; }
    [Key(1)] public string? ProductId { get; set; }
    [Key(2)] public int PurchasePrizeItemId { get; set; }
}
