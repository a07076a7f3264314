using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One leaderboard.</summary>
[MessagePackObject]
public sealed class ProtoRankingData
{
    [Key(0)] public int RankingType { get; set; }
    [Key(1)] public ProtoRankingViewData? MyRanking { get; set; }
    [Key(2)] public ProtoRankingViewData?[]? RankerRanking { get; set; }
    [Key(3)] public DateTime ExpireTime { get; set; }
    [Key(4)] public bool IsAggregateTarget { get; set; }
    [Key(5)] public int SeasonNeedNextArenaTrophyCount { get; set; }
}
