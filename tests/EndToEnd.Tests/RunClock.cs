using Quorin.DevServer.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The clock the servers and games of these tests run on: the wall clock moved so that the test process
/// started at noon (UTC). A game whose day changes under it returns to its title, and the servers begin a
/// new day's missions and sales at midnight, so a run that met midnight on the wall clock failed.
/// </summary>
internal static class RunClock
{
    /// <summary>The time of day the clock shows as the process starts, as the desktop program's --clock takes it.</summary>
    public const string StartsAt = "12:00";

    public static TimeProvider Time { get; } = new ShiftedClock(TimeOnly.Parse(StartsAt, System.Globalization.CultureInfo.InvariantCulture));
}
