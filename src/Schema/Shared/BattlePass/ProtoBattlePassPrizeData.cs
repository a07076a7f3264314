/*
 * Describes one prize entry, used in the four prize lists of ProtoBattlePassData and in
 * ReceivePrizeList of the receive result.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize of one level on one battle pass track.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassPrizeData : IResponse
{
    [Key(0)] public int PassLevel { get; set; }
    [Key(1)] public int PrizeCategoryId { get; set; }
    [Key(2)] public int PrizeValue { get; set; }
    [Key(3)] public int PrizeNum { get; set; }
    [Key(4)] public int ExValue { get; set; }
    [Key(5)] public bool isReceived { get; set; }
    /// <summary>
    /// May be null, so check it before reading chest details.
    /// </summary>
    [Key(6)] public ProtoTreasureChestData? TreasureChestData { get; set; }
    [Key(7)] public bool IsOverLimit { get; set; }
}
