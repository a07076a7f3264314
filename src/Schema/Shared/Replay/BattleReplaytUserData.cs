/*
 * Fills the host or guest place of ProtoBattleReplayData, whose PutLeftPlayerAsHost swaps whole
 * objects and counts a missing UserData as user id 0.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One player of a replay.</summary>
[MessagePackObject]
public sealed class BattleReplaytUserData
{
    [Key(0)] public MinimumUserData? UserData { get; set; }
    [Key(1)] public GuildStatusData? GuildStatusData { get; set; }
    [Key(2)] public ProtoUserNftUnitData?[]? NftUnitList { get; set; }
    [Key(3)] public DateTime BattleStartTime { get; set; }
}
