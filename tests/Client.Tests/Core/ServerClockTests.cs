/*
 * Checks the game clock in VlUtil and its conversions between Unix seconds and DateTime. Each test
 * holds a ClockScope, which fixes the device's time and, where given, its zone, so results don't
 * depend on the machine. StandardTime supplies the server's base, and the manual clock is then
 * advanced to show how the two combine. The zone matters to the local results: Tokyo is nine hours
 * ahead of UTC.
 */
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class ServerClockTests
{
    private static readonly DateTimeOffset Noon = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void WithoutSynchronisationTheClockIsTheDeviceClock()
    {
        using var scope = new ClockScope(Noon.AddMilliseconds(700));
        // The whole-second clock drops the fraction: 700 ms past noon still reads as noon, where
        // rounding would give the next second.
        Assert.Equal(Noon.ToUnixTimeSeconds(), VlUtil.UtcNowTime);
        Assert.Equal(Noon.ToUnixTimeSeconds() + 0.7, VlUtil.UtcNowTimeDouble, 6);
    }

    [Fact]
    public void ASynchronisedClockAddsTheDeviceTimeElapsedToTheServerTime()
    {
        using var scope = new ClockScope(Noon, ManualClock.Tokyo);
        VlUtil.StandardTime = 100;
        scope.Clock.Advance(2.5);

        Assert.Equal(102.5, VlUtil.UtcNowTimeDouble, 6);
        Assert.Equal(102, VlUtil.UtcNowTime);
        Assert.Equal(102L, VlUtil.UtcNowTimeLong);
        // 102.5 seconds after the epoch is 00:01:42.500. DateTime equality ignores Kind, so Kind
        // has an assertion of its own.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 42, 500, DateTimeKind.Utc), VlUtil.UtcNowDateTime);
        Assert.Equal(DateTimeKind.Utc, VlUtil.UtcNowDateTime.Kind);
        Assert.Equal(new DateTime(1970, 1, 1, 9, 1, 42, 500), VlUtil.LocalNowDateTime);
        Assert.Equal(DateTimeKind.Local, VlUtil.LocalNowDateTime.Kind);

        // A change of the device clock moves the game clock by as much.
        scope.Clock.Advance(-3600);
        Assert.Equal(-3497.5, VlUtil.UtcNowTimeDouble, 6);
    }

    /// <summary>
    /// An instant exactly at midnight yields the following midnight, not itself. In the last row
    /// 20:00 UTC on the 10th is already 05:00 on the 11th in Tokyo, so the answer is the 12th.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10T23:59:00+09:00", "2024-03-11T00:00:00")]
    [InlineData("2024-03-10T00:00:00+09:00", "2024-03-11T00:00:00")]
    [InlineData("2024-12-31T23:59:59+09:00", "2025-01-01T00:00:00")]
    [InlineData("2024-03-10T20:00:00+00:00", "2024-03-12T00:00:00")]
    public void TheNextDayBeginsAtTheNextLocalMidnight(string instant, string expected)
    {
        using var scope = new ClockScope(Noon, ManualClock.Tokyo);
        var seconds = (int)DateTimeOffset.Parse(instant, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();

        var next = VlUtil.GetNextDayToDateTime(seconds);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), next);
        Assert.Equal(DateTimeKind.Unspecified, next.Kind);
    }

    [Fact]
    public void DatesConvertToAndFromUnixSeconds()
    {
        using var scope = new ClockScope(Noon, ManualClock.Tokyo);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), VlUtil.ConvertUnixTimeToUtcDateTime(86400L));
        Assert.Equal(new DateTime(1970, 1, 2, 9, 0, 0), VlUtil.ConvertUnixTimeToLocalDateTime(86400L));
        // Seconds are rounded to the nearest millisecond.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 0, DateTimeKind.Utc), VlUtil.ConvertUnixTimeToUtcDateTime(1.0004));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 1, DateTimeKind.Utc), VlUtil.ConvertUnixTimeToUtcDateTime(1.0006));

        Assert.Equal(90.25, VlUtil.ConvertDateTimeToUnixTimeDouble(new DateTime(1970, 1, 1, 0, 1, 30, 250, DateTimeKind.Utc)), 6);
        // Local and unspecified values are read in the device's zone.
        Assert.Equal(0, VlUtil.ConvertDateTimeToUnixTime(new DateTime(1970, 1, 1, 9, 0, 0)));
        Assert.Equal(0, VlUtil.ConvertDateTimeToUnixTime(VlUtil.ConvertUnixTimeToLocalDateTime(0L)));
        // Noon.UtcDateTime has Kind Utc, so no zone offset is taken off, even with the device in
        // Tokyo.
        Assert.Equal(1714564800, VlUtil.ConvertDateTimeToUnixTime(Noon.UtcDateTime));
    }
}
