/*
 * Describes a guild once for several uses: GuildResponse carries it in rankings and join lists and
 * as a single guild.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One guild as listed or viewed.</summary>
[MessagePackObject]
public sealed class GuildRankingData : IResponse
{
    [Key(0)] public string? GuildName { get; set; }
    [Key(1)] public int GuildId { get; set; }
    [Key(2)] public int GuildIconId { get; set; }
    /// <summary>
    /// A plain int, so a guild sent without a rank reads as 0 and not as null.
    /// </summary>
    [Key(3)] public int Ranking { get; set; }
    [Key(4)] public int TrophyCount { get; set; }
    [Key(5)] public int MemberNum { get; set; }
    [Key(6)] public string? GuildDescription { get; set; }
    [Key(7)] public int EntryType { get; set; }
    [Key(8)] public int EntryCondition { get; set; }
    [Key(9)] public int ViewToJoinList { get; set; }
}
