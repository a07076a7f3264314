/*
 * Carries a guild with its id in slot 0 and no image strings, so GuildName and what follows sit
 * one slot lower than in GuildStatus: EntryType is key 3 here, 4 there.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A guild as shown beside a player.</summary>
[MessagePackObject]
public sealed class GuildStatusData
{
    [Key(0)] public int GuildId { get; set; }
    [Key(1)] public string? GuildName { get; set; }
    [Key(2)] public string? GuildDescription { get; set; }
    [Key(3)] public int EntryType { get; set; }
    [Key(4)] public int EntryCondition { get; set; }
    [Key(5)] public int ViewToJoinList { get; set; }
    [Key(6)] public int GuildIconId { get; set; }
}
