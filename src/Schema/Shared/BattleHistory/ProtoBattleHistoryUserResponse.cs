/*
 * Nests a side's units under its name, trophies and guild; the same record serves both User and
 * TargetUser in ProtoBattleHistoryResponse.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One side of a battle summary.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistoryUserResponse
{
    [Key(0)] public string? Name { get; set; }
    [Key(1)] public int TrophyCount { get; set; }
    [Key(2)] public long GuildId { get; set; }
    [Key(3)] public ProtoBattleHistoryUnitResponse?[]? UnitList { get; set; }
}
