using System.Globalization;
using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

// The weekly windows of the rare drop event and of tag battles: the window of a day that is open
// now, or the one that opens next. All times are UTC.
public static partial class CommonUtil
{
    public enum RareDropResultType
    {
        Open = 0,
        BeforeStart = 1,
        NotFound = 2,
    }

    /// <summary>
    /// The rare drop window of the day <paramref name="dayOffset"/> days from now: Open with the time
    /// until it ends, BeforeStart with the time until the nearest one starts (the later row among
    /// equals), or NotFound. A future day (<paramref name="isFeature"/>) never answers Open.
    /// </summary>
    public static RareDropResultType GetRareDropEventTime(int dayOffset, out TimeSpan time, bool isFeature, out BattleResultRewardMaster? reward) =>
        DayWindow(MasterDataManager.GetBattleResultRewardMasters(), MasterDataManager.GetBattleResultRewardWeeK, r => r.StartTime, r => r.EndTime,
            dayOffset, isFeature, out time, out reward);

    /// <summary>The tag battle window of a day, found as the rare drop window is.</summary>
    public static RareDropResultType GetTagBattleSchedule(int dayOffset, out TimeSpan time, bool isFeature, out TagBattleScheduleMaster? schedule) =>
        DayWindow(MasterDataManager.GetTagBattleScheduleMasters(), MasterDataManager.GetTagBattleScheduleWeek, s => s.StartTime, s => s.EndTime,
            dayOffset, isFeature, out time, out schedule);

    private static RareDropResultType DayWindow<T>(T[] open, Func<int, T[]> ofWeekday, Func<T, string?> startText, Func<T, string?> endText,
        int dayOffset, bool isFeature, out TimeSpan time, out T? row)
        where T : class
    {
        time = TimeSpan.Zero;
        row = null;
        if (open.Length == 0) return RareDropResultType.NotFound;
        var now = VlUtil.UtcNowDateTime;
        var day = now.AddDays(dayOffset);
        var midnight = day.Date;
        row = open[0];
        TimeSpan? best = null;
        foreach (var candidate in ofWeekday((int)day.DayOfWeek))
        {
            var start = TimeOfDay(startText(candidate));
            var end = TimeOfDay(endText(candidate));
            var from = midnight + start;
            var to = midnight + end;
            if (!isFeature && from <= now && now <= to)
            {
                time = end - now.TimeOfDay;
                row = candidate;
                return RareDropResultType.Open;
            }
            if (now > to) continue;
            var wait = start - now.TimeOfDay + (isFeature ? TimeSpan.FromDays(dayOffset) : TimeSpan.Zero);
            if (best is null || wait <= best)
            {
                best = wait;
                row = candidate;
            }
        }
        if (best is not { } soonest) return RareDropResultType.NotFound;
        time = soonest;
        return RareDropResultType.BeforeStart;
    }

    /// <summary>A time of day as the master rows write it: hours and minutes, perhaps seconds and a leading day count.</summary>
    private static TimeSpan TimeOfDay(string? text) => TimeSpan.Parse(text ?? "", CultureInfo.InvariantCulture);
}
