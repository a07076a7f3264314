using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for all leaderboards or for one of them.</summary>
[MessagePackObject]
public sealed class RankingRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public GetRankingTop? RankingTop { get; set; }
    [Key(2)] public GetRankingOne? RankingOne { get; set; }

    public enum RequestFlg
    {
        GetRankingTop = 1,
        GetRankingOne = 2,
    }
}
