using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// The time limit a mission row shows: the challenge period until the mission's close, then the
/// receiving period until its end; the rest as "no time limit" past 2029, "over a year" from twelve
/// calendar months, else in whole days, hours or minutes rounded.
/// </summary>
public readonly record struct MissionTimeLimit(string LabelKey, string TextKey, string? Number)
{
    public static MissionTimeLimit Of(DateTime closeTime, DateTime endTime, DateTime now)
    {
        var challenging = now <= closeTime;
        var label = challenging ? "MISSION_RECORD_CHALLENGE_PERIOD_TEXT" : "MISSION_RECORD_RECEIVING_PERIOD_TEXT";
        var deadline = challenging ? closeTime : endTime;
        var remaining = deadline - now;
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        if (deadline.Year > 2029) return new(label, "MISSION_RECORD_NONE_DEAD_LINE_TEXT", null);
        if ((deadline.Year - now.Year) * MissionInfoItemData.ONE_YEAR + deadline.Month - now.Month > MissionInfoItemData.ONE_YEAR - 1) return new(label, "MISSION_RECORD_MAX_DEAD_LINE_TEXT", null);
        if (remaining.TotalDays >= 1) return new(label, "MISSION_RECORD_TIME_LIMIT_DAYS", Whole(remaining.TotalDays));
        if (remaining.TotalHours >= 1) return new(label, "MISSION_RECORD_TIME_LIMIT_HOURS", Whole(remaining.TotalHours));
        return new(label, "MISSION_RECORD_TIME_LIMIT_MINUTES", Whole(remaining.TotalMinutes));
    }

    private static string Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture);
}
