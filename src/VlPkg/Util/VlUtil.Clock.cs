using Quorin.Engine;

namespace VlPkg.Util;

/// <summary>
/// The maker's static toolbox. Its centre is the server-synchronised clock: the server's time at
/// the last synchronisation plus the device time elapsed since. All times are seconds since the
/// Unix epoch, UTC.
/// </summary>
public static partial class VlUtil
{
    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly Ambient<double> StandardTimeSlot = new();
    private static readonly Ambient<double> DeviceStandardTimeSlot = new();

    private static readonly Ambient<TimeProvider> ClockSlot = new(static () => TimeProvider.System);

    /// <summary>The device's wall clock and time zone; tests put a virtual clock here.</summary>
    public static TimeProvider Clock
    {
        get => ClockSlot.Value;
        set => ClockSlot.Value = value;
    }

    /// <summary>Synchronises the clock: from now on it reads the given server time plus the device time elapsed.</summary>
    public static double StandardTime
    {
        set
        {
            StandardTimeSlot.Value = value;
            DeviceStandardTimeSlot.Value = DeviceUtcNowTimeDouble;
        }
    }

    public static double UtcNowTimeDouble => DeviceUtcNowTimeDouble - DeviceStandardTimeSlot.Value + StandardTimeSlot.Value;

    public static int UtcNowTime => (int)UtcNowTimeDouble;

    public static long UtcNowTimeLong => (long)UtcNowTimeDouble;

    public static DateTime UtcNowDateTime => ConvertUnixTimeToUtcDateTime(UtcNowTimeDouble);

    public static DateTime LocalNowDateTime => ConvertUnixTimeToLocalDateTime(UtcNowTimeDouble);

    private static double DeviceUtcNowTimeDouble => (Clock.GetUtcNow().UtcDateTime - UNIX_EPOCH).TotalSeconds;

    public static DateTime ConvertUnixTimeToUtcDateTime(long seconds) => ConvertUnixTimeToUtcDateTime((double)seconds);

    /// <summary>The epoch plus the seconds, rounded to the nearest millisecond.</summary>
    public static DateTime ConvertUnixTimeToUtcDateTime(double seconds) =>
        UNIX_EPOCH.AddTicks((long)Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond);

    public static DateTime ConvertUnixTimeToLocalDateTime(long seconds) => ConvertUnixTimeToLocalDateTime((double)seconds);

    public static DateTime ConvertUnixTimeToLocalDateTime(double seconds) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(ConvertUnixTimeToUtcDateTime(seconds), Clock.LocalTimeZone), DateTimeKind.Local);

    /// <summary>Seconds since the epoch of a date and time; a value of unspecified kind counts as local.</summary>
    public static double ConvertDateTimeToUnixTimeDouble(DateTime dateTime)
    {
        var utc = dateTime.Kind == DateTimeKind.Utc
            ? dateTime
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified), Clock.LocalTimeZone);
        return (utc - UNIX_EPOCH).TotalSeconds;
    }

    public static int ConvertDateTimeToUnixTime(DateTime dateTime) => (int)ConvertDateTimeToUnixTimeDouble(dateTime);

    /// <summary>The local midnight that begins the day after the given instant (kind unspecified).</summary>
    public static DateTime GetNextDayToDateTime(int seconds)
    {
        var next = ConvertUnixTimeToLocalDateTime(seconds).AddDays(1);
        return new DateTime(next.Year, next.Month, next.Day);
    }
}
