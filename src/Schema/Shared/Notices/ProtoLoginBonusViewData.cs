/*
 * Nests the rewards of one bonus beside the player's own progress and purchase state, so a reader
 * needs no second answer to show them together. IsPurchased is an int, and the reward array and
 * its entries can be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One login bonus.</summary>
[MessagePackObject]
public sealed class ProtoLoginBonusViewData
{
    [Key(0)] public int LoginBonusId { get; set; }
    [Key(1)] public int EnableTimingType { get; set; }
    [Key(2)] public LoginBonusRewardData?[]? RewardDataList { get; set; }
    [Key(3)] public int RewardReceiveCount { get; set; }
    [Key(4)] public DateTime EndDateTime { get; set; }
    [Key(5)] public string? CategoryViewSearchKey { get; set; }
    [Key(6)] public int LoginBonusPassPurchasePrizeItemId { get; set; }
    [Key(7)] public int IsPurchased { get; set; }
    [Key(8)] public string? IconImage { get; set; }
}
