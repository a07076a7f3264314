/*
 * Flattens one battle into a list row: the opponent appears as id, name and trophy count rather
 * than as a nested side record with units.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One battle of the history.</summary>
[MessagePackObject]
public sealed class ProtoUserBattleHistoryData : IResponse
{
    [Key(0)] public string? BattleId { get; set; }
    [Key(1)] public int BattleType { get; set; }
    /// <summary>
    /// A plain int on the wire; no enum here restricts it, so an unknown value deserializes without
    /// error.
    /// </summary>
    [Key(2)] public int BattleStatus { get; set; }
    [Key(3)] public int ResultType { get; set; }
    [Key(4)] public long TargetUserId { get; set; }
    [Key(5)] public string? TargetName { get; set; }
    [Key(6)] public int TargetTrophyCount { get; set; }
    [Key(7)] public int ReportStatus { get; set; }
    [Key(8)] public DateTime BattleEndTime { get; set; }
    [Key(9)] public int ChangeTrophyCount { get; set; }
}
