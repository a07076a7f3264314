/*
 * Turns image ids into zero-padded addresses, culture-independent so that the same id gives the
 * same string on each device.
 */
using System.Globalization;

namespace Quorin.UI;

// The pictures of notices, season banners and arena backgrounds.
public static partial class IconAddress
{
    public static string InformationBanner(int imageId, string languageKey) =>
        string.Format(CultureInfo.InvariantCulture, "InformationBannerIcon/informationbannericon_{0:D8}_{1}", imageId, languageKey);

    /// <summary>
    /// Four digits here, not eight: 12 gives "SeasonReset/seasonbanner_0012".
    /// </summary>
    public static string SeasonBanner(int imageId) => string.Format(CultureInfo.InvariantCulture, "SeasonReset/seasonbanner_{0:D4}", imageId);

    public static string BackGround(int id) => string.Format(CultureInfo.InvariantCulture, "BackGround/background_{0:D8}", id);
}
