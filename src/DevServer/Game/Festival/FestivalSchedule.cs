using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.Festival;

/// <summary>The festival of the master rows running at the call's time, its running group, and the groups a ranking may name.</summary>
internal static class FestivalSchedule
{
    public static FesEventMaster? Current(GameCall call) =>
        call.Master.FesEventMasterTable.All.FirstOrDefault(f => f.OpenDateTime <= call.Now.UtcDateTime && call.Now.UtcDateTime <= f.CloseDateTime);

    /// <summary>The group open now, its grace period included.</summary>
    public static FesEventGroupMaster? RunningGroup(GameCall call, FesEventMaster festival) =>
        call.Master.FesEventGroupMasterTable.All.FirstOrDefault(g => g.FesEventId == festival.FesEventId && g.OpenDateTime <= call.Now.UtcDateTime && call.Now.UtcDateTime <= g.EndDateTime);

    /// <summary>A group of the running festival with the festival, or the refusal of a call that names another.</summary>
    public static (FesEventMaster Festival, FesEventGroupMaster Group) GroupOfCurrent(int groupId, GameCall call)
    {
        if (Current(call) is { } festival && call.Master.FesEventGroupMasterTable.All.FirstOrDefault(g => g.FesEventGroupId == groupId && g.FesEventId == festival.FesEventId) is { } group)
        {
            return (festival, group);
        }
        throw GameApiException.Invalid($"Group {groupId} is not one of the current festival.");
    }

    /// <summary>Points count until the group's battles close.</summary>
    public static DateTimeOffset Until(GameCall call, FesEventGroupMaster group) =>
        new DateTime(Math.Min(call.Now.UtcDateTime.Ticks, DateTime.SpecifyKind(group.CloseDateTime, DateTimeKind.Utc).Ticks), DateTimeKind.Utc);
}
