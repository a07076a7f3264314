using System.Globalization;
using Quorin.Engine;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The screens' toolbox: number, size and time formats, and the split of a server message.</summary>
public static partial class UIUtil
{
    public static readonly string[] SI_PREFIX = ["", "K", "M", "G", "T", "P", "E"];

    public static readonly string[] UnitOfByte = [" B", " KB", " MB", " GB"];

    public const float Bytes = 1024f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string CommaSeparated(int num) => num.ToString("#,0", Invariant);

    public static string CommaSeparated(double num) => num.ToString("#,0.0###############", Invariant);

    /// <summary>
    /// The number rounded down to a whole number, with thousands separators. Whole numbers beyond the
    /// 32-bit range (large token balances) are shown in full rather than failing.
    /// </summary>
    public static string CommaSeparated(decimal num) => decimal.Floor(num).ToString("#,0", Invariant);

    /// <summary>How many of a prize or item: "COMMON_ITEM_NUM_FORMAT" with the count rounded down and with thousands separators, as every count of the game reads.</summary>
    public static string ItemCountText(decimal count) => MessageKeyText.Format("COMMON_ITEM_NUM_FORMAT", CommaSeparated(count));

    /// <summary>At most <paramref name="dispDigit"/> digits before an SI prefix: 1234567 with 4 digits is "1,234K".</summary>
    public static string DecimalToSiPrefixString(decimal num, int dispDigit)
    {
        var n = num;
        var prefix = SI_PREFIX.Length - 1;
        for (var i = 0; i < SI_PREFIX.Length; i++)
        {
            n = i == 0 ? num : decimal.Floor(num / (decimal)Math.Pow(10d, 3 * i));
            if (DigitCount(n) > dispDigit) continue;
            prefix = i;
            break;
        }
        return CommaSeparated(n) + SI_PREFIX[prefix];
    }

    private static int DigitCount(decimal n)
    {
        var count = 1;
        while (n >= 10m)
        {
            n /= 10m;
            count++;
        }
        return count;
    }

    /// <summary>A byte count with a binary unit: "512 B", "2 KB", "5.00 MB"; sizes of 1024 GB and more stay in GB.</summary>
    public static string ValueToByteString(float value)
    {
        var unit = 0;
        while (unit < UnitOfByte.Length - 1 && value >= Bytes)
        {
            value /= Bytes;
            unit++;
        }
        return value.ToString(unit > 1 ? "0.00" : "0", Invariant) + UnitOfByte[unit];
    }

    /// <summary>Whole hours (the total), minutes and seconds through the hour-minute-second pattern.</summary>
    public static string ToTimeSpanString(TimeSpan span) =>
        FormatByKey("COMMON_TIME_FORMAT_HOUR_MINUTE_SECOND", TotalHours(span), span.Minutes, span.Seconds);

    /// <summary>The shortest pattern that shows the parts that are not zero; all zero shows the full pattern.</summary>
    public static string ToTimeSpanStringShort(TimeSpan span)
    {
        var (h, m, s) = (TotalHours(span), span.Minutes, span.Seconds);
        if (h != 0)
        {
            if (s != 0) return FormatByKey("COMMON_TIME_FORMAT_HOUR_MINUTE_SECOND", h, m, s);
            return m != 0 ? FormatByKey("COMMON_TIME_FORMAT_HOUR_MINUTE", h, m) : FormatByKey("COMMON_TIME_FORMAT_HOUR", h);
        }
        return (m, s) switch
        {
            (not 0, not 0) => FormatByKey("COMMON_TIME_FORMAT_MINUTE_SECOND", m, s),
            (0, not 0) => FormatByKey("COMMON_TIME_FORMAT_SECOND", s),
            (not 0, 0) => FormatByKey("COMMON_TIME_FORMAT_MINUTE", m),
            _ => FormatByKey("COMMON_TIME_FORMAT_HOUR_MINUTE_SECOND", 0, 0, 0),
        };
    }

    /// <summary>Days alone, else hours and minutes, else minutes and seconds: the smaller units are dropped.</summary>
    public static string ToTimeSpanFloorUnit(TimeSpan span)
    {
        var days = (int)MathF.Floor((float)span.TotalDays);
        if (days >= 1) return FormatByKey("NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_DAY_ONLY", days);
        return span.Hours >= 1
            ? FormatByKey("COMMON_TIME_FORMAT_HOUR_MINUTE", span.Hours, span.Minutes)
            : FormatByKey("COMMON_TIME_FORMAT_MINUTE_SECOND", span.Minutes, span.Seconds);
    }

    /// <summary>The local date-time of the same instant, through the game's clock helpers.</summary>
    public static DateTime ConvertLocalDateTime(DateTimeOffset dateTime) =>
        VlUtil.ConvertUnixTimeToLocalDateTime(dateTime.ToUnixTimeSeconds());

    /// <summary>Dates after 2029 stand for "no deadline".</summary>
    public static bool ShowNoneDeadLineYear(DateTime dateTime) => dateTime.Year > 2029;

    public static string ViewAppliVer() => Application.Version;

    /// <summary>
    /// Splits a server message at "@@": exactly two pieces are the title and the text; otherwise the
    /// title is the default key's text and the text is everything before the first "@@".
    /// </summary>
    public static void GetServerMessage(string serverMsg, string defaultTitleKey, out string title, out string msg)
    {
        var pieces = serverMsg.Split("@@");
        if (pieces.Length == 2)
        {
            title = pieces[0];
            msg = pieces[1];
            return;
        }
        title = vlText.GetTextByKey(defaultTitleKey);
        msg = pieces[0];
    }

    private static int TotalHours(TimeSpan span) => (int)Math.Floor(span.TotalHours);

    private static string FormatByKey(string key, params object[] args) => vlText.GetTextByKeyFormat2(key, args)!;
}
