/*
 * Reuses GuildRankingData for six of its eight fields, so the field and not the type tells a
 * ranking from a join list or a single guild.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The guild answer; which fields count depends on the request's operation.</summary>
[MessagePackObject]
public sealed class GuildResponse : IResponse
{
    [Key(0)] public GuildRankingData?[]? GuildRankingDataList { get; set; }
    [Key(1)] public GuildRankingData? SelfGuildData { get; set; }
    [Key(2)] public GuildMemberData?[]? GuildMemeberDataList { get; set; }
    [Key(3)] public GuildRankingData?[]? CanJoinGuildDataList { get; set; }
    [Key(4)] public JoinRequestUserData?[]? JoinRequestUserDataList { get; set; }
    [Key(5)] public GuildRankingData?[]? SelfJoinRequestGuildDataList { get; set; }
    [Key(6)] public GuildRankingData? TargetGuildData { get; set; }
    /// <summary>
    /// Has the same type as GuildRankingDataList, so reading the wrong one of the two still
    /// compiles.
    /// </summary>
    [Key(7)] public GuildRankingData?[]? FesEventGuildRankingList { get; set; }
}
