using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>The time left of a shop product and the countdown texts the sale and pack cells show.</summary>
public static class ShopRestTime
{
    /// <summary>The close time minus the server's present time; a time already passed counts as zero.</summary>
    public static TimeSpan Remaining(DateTime closeDateTime)
    {
        var rest = closeDateTime - VlUtil.UtcNowDateTime;
        return rest < TimeSpan.Zero ? TimeSpan.Zero : rest;
    }

    /// <summary>A product on sale, or one with a limit type, counts down.</summary>
    public static bool IsTimed(ShopPurchaseDisplayModel product) => product.IsSale || product.LimitType != 0;

    /// <summary>The pack form: whole hours and minutes from an hour on, minutes and seconds from a minute on, else seconds.</summary>
    public static string PackText(TimeSpan rest)
    {
        if (rest.TotalHours >= 1d) return Format("SHOP_SALE_RESTTIME_HOURS_MINUTES", WholeHours(rest), rest.Minutes);
        return rest.TotalMinutes >= 1d
            ? Format("SHOP_SALE_RESTTIME_MINUTES_SECONDS", rest.Minutes, rest.Seconds)
            : Format("SHOP_SALE_RESTTIME_SECONDS", rest.Seconds);
    }

    /// <summary>The sale form: the one-minute text up to a minute, else whole hours and minutes.</summary>
    public static string SaleText(TimeSpan rest) =>
        rest <= TimeSpan.FromMinutes(1) ? vlText.GetTextByKey("SHOP_SALE_RESTTIME_MINUTE") : Format("SHOP_SALE_RESTTIME", WholeHours(rest), rest.Minutes);

    public static int WholeHours(TimeSpan rest) => (int)Math.Floor(rest.TotalHours);

    private static string Format(string key, params int[] values) =>
        vlText.GetTextByKeyFormat(key, [.. values.Select(v => v.ToString(CultureInfo.InvariantCulture))]) ?? "";
}
