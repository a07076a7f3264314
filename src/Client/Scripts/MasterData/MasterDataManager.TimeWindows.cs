using VlPkg.Util;

namespace Velloran.Quorin.MasterData;

// The rows live now by the server clock, both bounds inclusive, in primary-key order, and the rows
// of one festival event. Nothing here reports a miss: outside an event an empty answer is normal.
public static partial class MasterDataManager
{
    public static List<HomeBannerMaster> GetHomeBannerMasters()
    {
        var now = VlUtil.UtcNowDateTime;
        return [.. Db.HomeBannerMasterTable.All.Where(b => IsLive(b.OpenTime, b.CloseTime, now))];
    }

    public static FesEventMaster? GetCurrentFesEventMaster()
    {
        var now = VlUtil.UtcNowDateTime;
        return Db.FesEventMasterTable.All.FirstOrDefault(e => IsLive(e.OpenDateTime, e.CloseDateTime, now));
    }

    /// <summary>The festival group between its opening and its end, the grace period included.</summary>
    public static FesEventGroupMaster? GetCurrentFesEventGroupMaster()
    {
        var now = VlUtil.UtcNowDateTime;
        return Db.FesEventGroupMasterTable.All.FirstOrDefault(g => IsLive(g.OpenDateTime, g.EndDateTime, now));
    }

    /// <summary>The event's group with the greatest id, live or not.</summary>
    public static FesEventGroupMaster? GetLatestFesEventGroupMaster(int fesEventId) =>
        Db.FesEventGroupMasterTable.All.LastOrDefault(g => g.FesEventId == fesEventId);

    /// <summary>True between the group's close and its end; false for a group that does not exist (after its miss report).</summary>
    public static bool IsGracePeriod(int fesGroupId)
    {
        var group = GetFesEventGroupMaster(fesGroupId);
        return group is not null && IsLive(group.CloseDateTime, group.EndDateTime, VlUtil.UtcNowDateTime);
    }

    public static FesEventFactionMaster[] GetFesEventFactionMasters(int fesEventId) =>
        [.. Db.FesEventFactionMasterTable.All.Where(f => f.FesEventId == fesEventId)];

    public static FesEventGroupMaster[] GetFesEventGroupMasters(int fesEventId) =>
        [.. Db.FesEventGroupMasterTable.All.Where(g => g.FesEventId == fesEventId)];

    public static FesEventBonusUnitMaster[] GetFesEventBonusUnitMasters(int fesEventId) =>
        [.. Db.FesEventBonusUnitMasterTable.All.Where(u => u.FesEventId == fesEventId)];

    /// <summary>The same lookup as <see cref="GetFesEventBonusUnitMasters"/>.</summary>
    public static FesEventBonusUnitMaster[] GetFesEventFactionUnitMaster(int id) => GetFesEventBonusUnitMasters(id);

    public static FesEventBonusUnitMaster? GetCurrentFesEventFactionUnitMaster()
    {
        var current = GetCurrentFesEventMaster();
        return current is null ? null : Db.FesEventBonusUnitMasterTable.All.FirstOrDefault(u => u.FesEventId == current.FesEventId);
    }

    public static InviteMaster? GetInviteMaster()
    {
        var now = VlUtil.UtcNowDateTime;
        return Db.InviteMasterTable.All.FirstOrDefault(i => IsLive(i.OpenDateTime, i.CloseDateTime, now));
    }

    public static TagBattleScheduleMaster[] GetTagBattleScheduleMasters()
    {
        var now = VlUtil.UtcNowDateTime;
        return [.. Db.TagBattleScheduleMasterTable.All.Where(s => IsLive(s.OpenDateTime, s.CloseDateTime, now))];
    }

    /// <summary>The live schedules of a weekday (Sunday 0 to Saturday 6).</summary>
    public static TagBattleScheduleMaster[] GetTagBattleScheduleWeek(int week)
    {
        var now = VlUtil.UtcNowDateTime;
        return [.. Db.TagBattleScheduleMasterTable.All.Where(s => s.Weekday == week && IsLive(s.OpenDateTime, s.CloseDateTime, now))];
    }

    public static BattleResultRewardMaster[] GetBattleResultRewardMasters()
    {
        var now = VlUtil.UtcNowDateTime;
        return [.. Db.BattleResultRewardMasterTable.All.Where(r => IsLive(r.OpenDateTime, r.CloseDateTime, now))];
    }

    /// <summary>The live rare-drop rewards of a weekday (Sunday 0 to Saturday 6).</summary>
    public static BattleResultRewardMaster[] GetBattleResultRewardWeeK(int week)
    {
        var now = VlUtil.UtcNowDateTime;
        return [.. Db.BattleResultRewardMasterTable.All.Where(r => r.Weekday == week && IsLive(r.OpenDateTime, r.CloseDateTime, now))];
    }

    /// <summary>Compared as instants to the tick.</summary>
    private static bool IsLive(DateTime open, DateTime close, DateTime now) => open <= now && now <= close;
}
