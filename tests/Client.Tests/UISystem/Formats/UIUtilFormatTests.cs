/*
 * Pins the text that UIUtil makes of numbers, byte sizes, time spans and server messages, along
 * with two date helpers. The tests run under a German culture, so a formatter that followed the
 * player's culture would write 1.234,5 for 1,234.5 and fail. The wording of the time spans comes
 * from the patterns that MessageTextScope supplies, so those cases show which units are chosen and
 * not how a real message table words them. Dispose takes back both the texts and the culture,
 * which would otherwise reach other tests.
 */
using System.Globalization;
using Quorin.Client.Tests.Core;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Formats;

public sealed class UIUtilFormatTests : IDisposable
{
    // Patterns with the words and padding of an English message table.
    private static readonly Dictionary<string, string> Patterns = new()
    {
        ["COMMON_TIME_FORMAT_HOUR_MINUTE_SECOND"] = "{0}:{1:D2}:{2:D2}",
        ["COMMON_TIME_FORMAT_HOUR_MINUTE"] = "{0}h {1:D2}m",
        ["COMMON_TIME_FORMAT_HOUR"] = "{0}h",
        ["COMMON_TIME_FORMAT_MINUTE_SECOND"] = "{0}m {1:D2}s",
        ["COMMON_TIME_FORMAT_MINUTE"] = "{0}m",
        ["COMMON_TIME_FORMAT_SECOND"] = "{0}s",
        ["NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_DAY_ONLY"] = "{0}d",
        ["NETWORK_ERROR_TITLE"] = "Network error",
    };

    /// <summary>
    /// Read by a field initialiser, so it holds the culture from before the constructor sets the
    /// German one.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly MessageTextScope _texts = new(Patterns);

    // The player's culture must not leak into the formats: a German one swaps the separators.
    public UIUtilFormatTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose()
    {
        _texts.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(-1234567, "-1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void WholeNumbersGetThousandsSeparators(int value, string expected) => Assert.Equal(expected, UIUtil.CommaSeparated(value));

    /// <summary>
    /// A whole value is given one zero decimal, while further decimals are kept as they are: 0.125
    /// keeps all three.
    /// </summary>
    [Theory]
    [InlineData(3d, "3.0")]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(0.125, "0.125")]
    [InlineData(1234567.25, "1,234,567.25")]
    public void FractionsShowAtLeastOneDecimal(double value, string expected) => Assert.Equal(expected, UIUtil.CommaSeparated(value));

    /// <summary>
    /// Rounding goes towards minus infinity and not towards zero, so -0.5 becomes -1. The last two
    /// values lie outside the range of int, so the result must not pass through one.
    /// </summary>
    [Theory]
    [InlineData("1234.99", "1,234")]
    [InlineData("-0.5", "-1")]
    [InlineData("7", "7")]
    [InlineData("2147483648.7", "2,147,483,648")]
    [InlineData("-3000000000.2", "-3,000,000,001")]
    public void DecimalsAreRoundedDown(string value, string expected) =>
        Assert.Equal(expected, UIUtil.CommaSeparated(decimal.Parse(value, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The digits limit the whole part, and the smallest prefix that meets the limit wins. 1234567
    /// has seven digits, too many for four, but 1234 thousands fit, which gives 1,234K. The rest is
    /// cut and not rounded: 1500000 at one digit is 1M, and 999999999 at three is 999M. A value
    /// that already fits gets no prefix, and the negative one stays whole even at one digit.
    /// </summary>
    [Theory]
    [InlineData("1234567", 4, "1,234K")]
    [InlineData("999", 3, "999")]
    [InlineData("1000", 3, "1K")]
    [InlineData("0", 1, "0")]
    [InlineData("-5000", 1, "-5,000")]
    [InlineData("1500000", 1, "1M")]
    [InlineData("999999999", 3, "999M")]
    [InlineData("123456789012", 3, "123G")]
    [InlineData("5000000000000000000", 1, "5E")]
    [InlineData("3000000000", 10, "3,000,000,000")]
    public void SiPrefixesKeepAtMostTheDigitsAsked(string value, int digits, string expected) =>
        Assert.Equal(expected, UIUtil.DecimalToSiPrefixString(decimal.Parse(value, CultureInfo.InvariantCulture), digits));

    /// <summary>
    /// Fifty does not fit one digit, but no prefix above E is used, so the limit gives way.
    /// </summary>
    [Fact]
    public void AValueTooLongForEveryPrefixStaysInTheLastOne() =>
        Assert.Equal("50E", UIUtil.DecimalToSiPrefixString(50_000_000_000_000_000_000m, 1));

    /// <summary>
    /// Bytes and KB have no decimals, so 1536 / 1024 = 1.5 shows as 2 KB; from MB on there are two.
    /// GB is the largest unit, so 1024 of them stay 1024.00 GB.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 B")]
    [InlineData(512f, "512 B")]
    [InlineData(1023f, "1023 B")]
    [InlineData(1024f, "1 KB")]
    [InlineData(1536f, "2 KB")]
    [InlineData(1048576f, "1.00 MB")]
    [InlineData(5242880f, "5.00 MB")]
    [InlineData(1610612736f, "1.50 GB")]
    [InlineData(1099511627776f, "1024.00 GB")]
    public void ByteSizesTakeABinaryUnit(float value, string expected) => Assert.Equal(expected, UIUtil.ValueToByteString(value));

    /// <summary>
    /// Zero parts are left out only where the rest still reads clearly. One hour and five seconds
    /// keeps its zero minutes and takes the full form, as does a span of zero. Days are counted
    /// into the hours: 2 * 24 + 1 = 49.
    /// </summary>
    public static TheoryData<TimeSpan, string> ShortSpans => new()
    {
        { new TimeSpan(2, 30, 0), "2h 30m" },
        { new TimeSpan(3, 0, 0), "3h" },
        { new TimeSpan(1, 0, 5), "1:00:05" },
        { new TimeSpan(1, 2, 3), "1:02:03" },
        { new TimeSpan(0, 4, 5), "4m 05s" },
        { new TimeSpan(0, 0, 9), "9s" },
        { new TimeSpan(0, 7, 0), "7m" },
        { TimeSpan.Zero, "0:00:00" },
        { new TimeSpan(2, 1, 0, 0), "49h" },
    };

    [Theory]
    [MemberData(nameof(ShortSpans))]
    public void TheShortFormShowsOnlyTheNonZeroParts(TimeSpan span, string expected) => Assert.Equal(expected, UIUtil.ToTimeSpanStringShort(span));

    /// <summary>
    /// There is no day part, so one day, two hours and more starts at 24 + 2 = 26 hours. Zero hours
    /// are still written.
    /// </summary>
    public static TheoryData<TimeSpan, string> FullSpans => new()
    {
        { new TimeSpan(0, 0, 0), "0:00:00" },
        { new TimeSpan(1, 2, 3, 4), "26:03:04" },
        { new TimeSpan(0, 5, 0), "0:05:00" },
    };

    [Theory]
    [MemberData(nameof(FullSpans))]
    public void TheFullFormCountsTotalHours(TimeSpan span, string expected) => Assert.Equal(expected, UIUtil.ToTimeSpanString(span));

    /// <summary>
    /// The largest unit that is not zero picks the form: days alone, hours with minutes, or minutes
    /// with seconds. Smaller units are cut, so one second short of four days is still 3d. Unlike in
    /// the short form, a zero second part stays, as in 1h 00m.
    /// </summary>
    public static TheoryData<TimeSpan, string> FlooredSpans => new()
    {
        { new TimeSpan(3, 23, 59, 59), "3d" },
        { new TimeSpan(1, 0, 0, 0), "1d" },
        { new TimeSpan(23, 59, 59), "23h 59m" },
        { new TimeSpan(1, 0, 30), "1h 00m" },
        { new TimeSpan(0, 59, 59), "59m 59s" },
        { TimeSpan.Zero, "0m 00s" },
    };

    [Theory]
    [MemberData(nameof(FlooredSpans))]
    public void TheFlooredFormDropsTheSmallerUnits(TimeSpan span, string expected) => Assert.Equal(expected, UIUtil.ToTimeSpanFloorUnit(span));

    [Fact]
    public void AMissingPatternShowsItsKey()
    {
        // This empty table hides the class's patterns until the test ends. Two whole hours would
        // use the hour pattern, so its key is what appears.
        using var none = new MessageTextScope(new Dictionary<string, string>());
        Assert.Equal("COMMON_TIME_FORMAT_HOUR", UIUtil.ToTimeSpanStringShort(TimeSpan.FromHours(2)));
    }

    /// <summary>
    /// Only a message with exactly two parts around @@ brings its own title, and either part may be
    /// empty. Without a separator the whole message is the text under the default title. With three
    /// parts the default title is used as well, and only the first part survives.
    /// </summary>
    [Theory]
    [InlineData("Maintenance@@The server is down.", "Maintenance", "The server is down.")]
    [InlineData("The server is down.", "Network error", "The server is down.")]
    [InlineData("A@@B@@C", "Network error", "A")]
    [InlineData("@@Only text", "", "Only text")]
    [InlineData("Only title@@", "Only title", "")]
    [InlineData("", "Network error", "")]
    public void AServerMessageSplitsIntoTitleAndText(string serverMessage, string title, string message)
    {
        // The second argument is a message key, not a title; the default title is its text in
        // Patterns.
        UIUtil.GetServerMessage(serverMessage, "NETWORK_ERROR_TITLE", out var gotTitle, out var gotMessage);
        Assert.Equal((title, message), (gotTitle, gotMessage));
    }

    /// <summary>
    /// Only the year decides, and the limit falls between the last day of 2029 and the first of
    /// 2030.
    /// </summary>
    [Theory]
    [InlineData(2029, 12, 31, false)]
    [InlineData(2030, 1, 1, true)]
    [InlineData(2025, 6, 1, false)]
    public void YearsAfter2029MeanNoDeadline(int year, int month, int day, bool expected) =>
        Assert.Equal(expected, UIUtil.ShowNoneDeadLineYear(new DateTime(year, month, day)));

    [Fact]
    public void ALocalDateTimeIsTheSameInstantInTheDeviceZone()
    {
        using var clock = new ClockScope(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero), ManualClock.Tokyo);
        // 05:06:07 at two hours behind UTC is 07:06:07 UTC, and Tokyo is nine hours ahead, which
        // gives 16:06:07. The time the clock is set to plays no part.
        var local = UIUtil.ConvertLocalDateTime(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.FromHours(-2)));
        Assert.Equal(new DateTime(2025, 3, 4, 16, 6, 7), local);
    }
}
