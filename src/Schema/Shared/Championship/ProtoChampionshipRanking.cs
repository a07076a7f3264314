/*
 * Keeps the player's own entry apart from the top list, both using ProtoChampionshipRankingDetail.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A championship's ranking.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipRanking : IResponse
{
    [Key(0)] public ProtoChampionshipRankingDetail? MyRanking { get; set; }
    [Key(1)] public ProtoChampionshipRankingDetail?[]? TopRankingList { get; set; }
}
