/*
 * Describes a prize by category, value and amount, with an optional chest or NFT unit in full. The
 * exchange entries use the same type for their cost, so a change here affects both sides of an
 * offer.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize or cost of a shop entry.</summary>
[MessagePackObject]
public sealed class ProtoShopPrizeData
{
    [Key(0)] public int PurchasePrizeItemId { get; set; }
    [Key(1)] public int PrizeCategoryId { get; set; }
    [Key(2)] public int PrizeValue { get; set; }
    [Key(3)] public int PrizeNum { get; set; }
    [Key(4)] public int ExValue { get; set; }
    /// <summary>
    /// MessagePack writes a decimal as text, which keeps its digits exact.
    /// </summary>
    [Key(5)] public decimal PrizeTokenNum { get; set; }
    [Key(6)] public ProtoTreasureChestData? ChestData { get; set; }
    [Key(7)] public int ChestNum { get; set; }
    [Key(8)] public ProtoUserNftUnitData? NftUnitData { get; set; }
}
