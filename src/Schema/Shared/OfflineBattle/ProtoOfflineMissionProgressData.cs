/*
 * Gives the count both before and after the battle, so a reader can show the advance without
 * remembering earlier state.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A mission advanced but not completed by the battle.</summary>
[MessagePackObject]
public sealed class ProtoOfflineMissionProgressData
{
    [Key(0)] public int Type { get; set; }
    [Key(1)] public string? Message { get; set; }
    [Key(2)] public int ProgressBeforeCount { get; set; }
    [Key(3)] public int ProgressAfterCount { get; set; }
    /// <summary>
    /// The integer key, not this spelling, identifies the field on the wire; renaming the property
    /// affects C# callers only.
    /// </summary>
    [Key(4)] public int CcompleteCount { get; set; }
    [Key(5)] public int PeriodType { get; set; }
    [Key(6)] public int MissionId { get; set; }
    [Key(7)] public string? TitleParam1 { get; set; }
    [Key(8)] public string? TitleParam2 { get; set; }
    [Key(9)] public string? TitleParam3 { get; set; }
}
