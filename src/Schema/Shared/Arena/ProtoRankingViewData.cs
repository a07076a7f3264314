using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One entry of a leaderboard.</summary>
[MessagePackObject]
public sealed class ProtoRankingViewData
{
    [Key(0)] public int Ranking { get; set; }
    [Key(1)] public int TrophyCount { get; set; }
    [Key(2)] public string? Name { get; set; }
    [Key(3)] public int GuildId { get; set; }
    [Key(4)] public int GuildIconId { get; set; }
}
