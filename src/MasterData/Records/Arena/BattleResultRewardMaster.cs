using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One weekly window of a rare-drop event.</summary>
[MessagePackFormatter(typeof(BattleResultRewardMasterFormatter))]
public sealed class BattleResultRewardMaster : IBattleResultRewardMaster
{
    public BattleResultRewardMaster(
        int battleResultRewardId,
        int weekday,
        string? startTime,
        string? endTime,
        DateTime openDateTime,
        DateTime closeDateTime,
        int battleResultRewardGroupId,
        string? homeMessageKey,
        string? arenaTopMessageKey)
    {
        BattleResultRewardId = battleResultRewardId;
        Weekday = weekday;
        StartTime = startTime;
        EndTime = endTime;
        OpenDateTime = openDateTime;
        CloseDateTime = closeDateTime;
        BattleResultRewardGroupId = battleResultRewardGroupId;
        HomeMessageKey = homeMessageKey;
        ArenaTopMessageKey = arenaTopMessageKey;
    }

    public int BattleResultRewardId { get; }

    /// <summary>UTC day of the week, Sunday 0 to Saturday 6.</summary>
    public int Weekday { get; }

    /// <summary>UTC time of day as a time-span text.</summary>
    public string? StartTime { get; }

    /// <summary>UTC time of day as a time-span text.</summary>
    public string? EndTime { get; }

    public DateTime OpenDateTime { get; }

    public DateTime CloseDateTime { get; }

    public int BattleResultRewardGroupId { get; }

    public string? HomeMessageKey { get; }

    public string? ArenaTopMessageKey { get; }
}
