/*
 * Travels to the server as OfflineBattleRequest.EndData. The server's own judgement comes back
 * separately in ProtoOfflineBattleEndData, which has its own Result and SoulNum, so the two must
 * not be taken for one another.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The outcome of one on-device battle as the player saw it.</summary>
[MessagePackObject]
public sealed class ProtoBattleEndData
{
    [Key(0)] public int Result { get; set; }
    [Key(1)] public int TurnCount { get; set; }
    [Key(2)] public int SoulNum { get; set; }
    [Key(3)] public long[]? ActiveNftUnitIdList { get; set; }
    [Key(4)] public int TargetUserTotalHp { get; set; }
    [Key(5)] public int TargetUserRemainingHp { get; set; }
    [Key(6)] public string? TargetUserName { get; set; }
    [Key(7)] public int TargetUserTrophyCount { get; set; }
}
