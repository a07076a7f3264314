using Quorin.DevServer.Content;

namespace Quorin.DevServer.Web;

/// <summary>
/// The titles of the numbered information pages the game opens ("/information?id=N"): its legal and
/// help pages by their ids, the published notices by theirs, and "Notice" for any other id.
/// </summary>
internal static class InformationPages
{
    public const string DefaultTitle = "Notice";

    private static readonly Dictionary<int, string> Titles = new()
    {
        [1000000] = "Privacy policy",
        [1010000] = "Terms of use",
        [1020000] = "Payment Services Act",
        [1030000] = "Specified Commercial Transactions Act",
        [100001] = "Token earning rates",
        [104000] = "How to play the fighting road",
        [104001] = "Fighting road rewards",
        [105000] = "How to play quest battles",
        [106000] = "Guild help",
        [107000] = "About treasure chests",
        [108000] = "Genesis rarity up",
        [109000] = "Genesis rarity up pick-up",
        [109010] = "How to play the festival",
        [109020] = "Festival rewards",
        [109030] = "Rare drops",
        [1100001] = "Unit class trophies",
    };

    /// <summary>The title of the page of the id the query names; the default title for an id that is missing, no number or unknown.</summary>
    public static string TitleOf(string? id)
    {
        if (!int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)) return DefaultTitle;
        if (Titles.TryGetValue(number, out var title)) return title;
        return SampleNotices.All.FirstOrDefault(n => n.Id == number).Title ?? DefaultTitle;
    }
}
