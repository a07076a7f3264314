namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "tag_battle_schedule_m".</summary>
public interface ITagBattleScheduleMaster
{
    int TagBattleScheduleId { get; }
    int Weekday { get; }
    string? StartTime { get; }
    string? EndTime { get; }
    DateTime OpenDateTime { get; }
    DateTime CloseDateTime { get; }
}
