/*
 * Groups a ranking type with its rows; the array and its single rows may be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One festival ranking.</summary>
[MessagePackObject]
public sealed class ProtoFesEventRankingData
{
    [Key(0)] public int RankingType { get; set; }
    [Key(1)] public ProtoFesEventRankingViewData?[]? RankerRanking { get; set; }
}
