/*
 * Identifies the completed mission and supplies its message with three separate title parameters,
 * each of which can be null. Its key numbers differ from those of ProtoOfflineMissionProgressData,
 * so the two are not interchangeable on the wire.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A mission completed by the battle.</summary>
[MessagePackObject]
public sealed class ProtoOfflineMissionClearData
{
    [Key(0)] public int Type { get; set; }
    [Key(1)] public string? Message { get; set; }
    [Key(2)] public int PeriodType { get; set; }
    [Key(3)] public int CompleteCount { get; set; }
    [Key(4)] public int MissionId { get; set; }
    [Key(5)] public string? TitleParam1 { get; set; }
    [Key(6)] public string? TitleParam2 { get; set; }
    [Key(7)] public string? TitleParam3 { get; set; }
}
