using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One weekly window in which tag battles are open.</summary>
[MessagePackFormatter(typeof(TagBattleScheduleMasterFormatter))]
public sealed class TagBattleScheduleMaster : ITagBattleScheduleMaster
{
    public TagBattleScheduleMaster(
        int tagBattleScheduleId,
        int weekday,
        string? startTime,
        string? endTime,
        DateTime openDateTime,
        DateTime closeDateTime)
    {
        TagBattleScheduleId = tagBattleScheduleId;
        Weekday = weekday;
        StartTime = startTime;
        EndTime = endTime;
        OpenDateTime = openDateTime;
        CloseDateTime = closeDateTime;
    }

    public int TagBattleScheduleId { get; }

    /// <summary>UTC day of the week, Sunday 0 to Saturday 6.</summary>
    public int Weekday { get; }

    /// <summary>UTC time of day as a time-span text.</summary>
    public string? StartTime { get; }

    /// <summary>UTC time of day as a time-span text.</summary>
    public string? EndTime { get; }

    public DateTime OpenDateTime { get; }

    public DateTime CloseDateTime { get; }
}
