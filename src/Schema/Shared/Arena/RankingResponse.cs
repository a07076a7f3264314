using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Leaderboards.</summary>
[MessagePackObject]
public sealed class RankingResponse : IResponse
{
    [Key(0)] public ProtoRankingData?[]? RankingList { get; set; }
    [Key(1)] public ProtoRankingData? RankingData { get; set; }
}
