/*
 * Returns achievements as MissionInfo records, so they share the status and period enums of
 * missions. The nested holdings use the same response types as MissionResponse, and a null one
 * carries no data.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The achievements, the rewards of a receipt and the holdings that changed.</summary>
[MessagePackObject]
public sealed class AchievementResponse : IResponse
{
    [Key(0)] public MissionInfo?[]? AchievementInfos { get; set; }
    /// <summary>
    /// Prizes of a receipt, separate from the RewardItems inside each MissionInfo.
    /// </summary>
    [Key(1)] public ProtoPrizeRewardData?[]? RewardItems { get; set; }
    [Key(2)] public UserNftResponse? UserNftRes { get; set; }
    [Key(3)] public TreasureChestResponse? TreasureChestRes { get; set; }
    [Key(4)] public ItemResponse? ItemRes { get; set; }
    [Key(5)] public UserStatusResponse? UserStatusRes { get; set; }
    [Key(6)] public PrizeRecieveResponse? PrizeRecieveRes { get; set; }
    [Key(7)] public bool IsShowNoticationBadge { get; set; }
}
