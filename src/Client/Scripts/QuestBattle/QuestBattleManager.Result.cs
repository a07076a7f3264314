using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

// The prizes of the last quest battle, kept for the quest screens.
public sealed partial class QuestBattleManager
{
    public ResultData? ResultDataCache { get; set; }

    /// <summary>A quest battle's prizes and chests as its result gave them.</summary>
    public sealed record ResultData(BattleResultResponce.ProtoPrizeCategoryData[]? PrizeList, BattleResultResponce.ProtoBattlePassTreasureData[]? TreasureList);
}
