using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One weekly window in which tag battles are held.</summary>
[MessagePackObject]
public sealed class TagBattleSchedule
{
    [Key(0)] public int WeekDay { get; set; }
    [Key(1)] public string? StartTime { get; set; }
    [Key(2)] public string? EndTime { get; set; }
    [Key(3)] public DateTime OpenDateTime { get; set; }
    [Key(4)] public DateTime CloseDateTime { get; set; }
}
