/*
 * Pairs the two sides of one battle with its outcome numbers, serialized as an array whose slots
 * are the Key numbers.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The summary of one arena battle.</summary>
[MessagePackObject]
public sealed class ProtoBattleHistoryResponse
{
    [Key(0)] public ProtoBattleHistoryUserResponse? User { get; set; }
    [Key(1)] public ProtoBattleHistoryUserResponse? TargetUser { get; set; }
    [Key(2)] public int BattleStatus { get; set; }
    [Key(3)] public int ChangeTrophyCount { get; set; }
    [Key(4)] public int SoulCount { get; set; }
    [Key(5)] public int TurnCount { get; set; }
    /// <summary>
    /// Only key 6 goes on the wire, so the spelling of the name does not affect the format.
    /// </summary>
    [Key(6)] public DateTime ButtleEndTime { get; set; }
}
