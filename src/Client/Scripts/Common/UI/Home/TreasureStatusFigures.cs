using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// What the right header shows of the chest drop status at a moment: one chest comes back per
/// whole hour since the last restoration, up to the maximum, and the extra pass counts its own
/// chests and time left.
/// </summary>
public readonly record struct TreasureStatusFigures(int Count, string TimeText, bool CanRestore, int LitSlots, bool HasExPass, bool ExLit, string ExTimeKey, int ExTimeValue)
{
    public const string NoCountdown = "--:--:--";

    public static TreasureStatusFigures Of(TreasureChestStatusInfo status, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(status);
        var remain = status.RemainDropTreasureChestNum + status.RemainDropTreasureChestNumEx;
        var max = status.MaxDropTreasureChestNum + status.MaxDropTreasureChestNumEx;
        var count = remain;
        var time = NoCountdown;
        if (remain < max)
        {
            var elapsed = now - status.LastRecoverTime;
            if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
            var restored = remain + (long)elapsed.TotalHours;
            count = (int)Math.Min(restored, max);
            if (restored < max)
            {
                var left = TimeSpan.FromHours(1) - new TimeSpan(0, 0, elapsed.Minutes, elapsed.Seconds, elapsed.Milliseconds);
                time = "00:" + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
            }
        }
        var lit = count - status.RemainDropTreasureChestNumEx;
        if (status.MaxDropTreasureChestNumEx < 1) return new(count, time, remain == 0, lit, false, false, "", 0);
        var (key, value) = PassTimeLeft(status.PassExpireTime - now);
        return new(count, time, remain == 0, lit, true, count >= max, key, value);
    }

    /// <summary>The pass's time left in its largest whole unit; seconds never below 0.</summary>
    public static (string Key, int Value) PassTimeLeft(TimeSpan left)
    {
        if (left.Days >= 1) return ("COMMON_EVENT_PROGRESS_DAY", left.Days);
        if (left.Hours >= 1) return ("COMMON_EVENT_PROGRESS_HOUR", left.Hours);
        if (left.Minutes >= 1) return ("COMMON_EVENT_PROGRESS_MINUTE", left.Minutes);
        return ("COMMON_EVENT_PROGRESS_SECOND", Math.Max(0, (int)left.TotalSeconds));
    }

    /// <summary>The count in two digits.</summary>
    public string CountText => Count.ToString("00", CultureInfo.InvariantCulture);
}
