/*
 * Checks the label, unit and number that a mission row shows for its remaining time, and how wide
 * its progress gauge is drawn. The current time is passed in as an argument, so the results do not
 * depend on the machine's clock.
 */
using Velloran.Quorin;

namespace Quorin.Client.Tests.Mission;

/// <summary>A mission row's time limit and gauge.</summary>
public sealed class MissionRowTests
{
    private static readonly DateTime Now = new(2029, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The unit is chosen before rounding: 23 h 40 min reads 24 hours, not 1 day, and 59.6 minutes
    /// reads 60 minutes. A limit already past reads 0 minutes, and a close at the start of 2030
    /// gives a text without a number.
    /// </summary>
    public static TheoryData<DateTime, DateTime, string, string, string?> Limits => new()
    {
        { Now.AddDays(3), Now.AddDays(5), "MISSION_RECORD_CHALLENGE_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_DAYS", "3" },
        // the close passed, the end not: the receiving period to the end
        { Now.AddHours(-1), Now.AddDays(1.6), "MISSION_RECORD_RECEIVING_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_DAYS", "2" },
        { Now.AddHours(-2), Now.AddHours(-1), "MISSION_RECORD_RECEIVING_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_MINUTES", "0" },
        { new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc), Now, "MISSION_RECORD_CHALLENGE_PERIOD_TEXT", "MISSION_RECORD_NONE_DEAD_LINE_TEXT", null },
        { Now.AddMonths(9), Now, "MISSION_RECORD_CHALLENGE_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_DAYS", "275" },
        { Now.AddHours(23).AddMinutes(40), Now, "MISSION_RECORD_CHALLENGE_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_HOURS", "24" },
        { Now.AddMinutes(59.6), Now, "MISSION_RECORD_CHALLENGE_PERIOD_TEXT", "MISSION_RECORD_TIME_LIMIT_MINUTES", "60" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void TheLimitReadsTheChallengeThenTheReceivingPeriodInRoundedWholeUnits(DateTime close, DateTime end, string label, string text, string? number) =>
        Assert.Equal(new MissionTimeLimit(label, text, number), MissionTimeLimit.Of(close, end, Now));

    [Fact]
    public void ThirteenMonthsAheadWithinTheYearLimitReadsOverAYear()
    {
        // Starting in January 2028 keeps thirteen months ahead inside 2029, so the over-a-year
        // text is reached without the 2030 close that reads as no deadline.
        var early = new DateTime(2028, 1, 15, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal("MISSION_RECORD_MAX_DEAD_LINE_TEXT", MissionTimeLimit.Of(early.AddMonths(13), early, early).TextKey);
        Assert.Equal(2029, early.AddMonths(13).Year);
        Assert.Equal("MISSION_RECORD_TIME_LIMIT_DAYS", MissionTimeLimit.Of(early.AddMonths(11), early, early).TextKey);
    }

    /// <summary>
    /// 1 of 4 gives 75 of 300; 7 of 5 is capped at 300, and a goal of 0 counts as full.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 300f)]
    [InlineData(1, 4, 75f)]
    [InlineData(0, 0, 300f)]
    public void TheGaugeFillsItsShareAndNeverBeyondFull(int current, int goal, float width) =>
        Assert.Equal(width, MissionInfoItemData.GaugeFill(current, goal, 300f));
}
