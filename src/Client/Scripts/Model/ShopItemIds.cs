using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// The prize item ids of a shop tab's entries as the text stored once the tab has been seen, and
/// whether the tab holds an entry that text does not name.
/// </summary>
internal static class ShopItemIds
{
    public static string Combine(IEnumerable<IShopItem> items) => string.Join(",", items.Select(item => item.PurchasePrizeItemId));

    /// <summary>A stored id that is not a number (an empty one included) makes the answer false.</summary>
    public static bool HasNew(IEnumerable<IShopItem> items, string storedIds)
    {
        var seen = new HashSet<int>();
        foreach (var text in storedIds.Split(','))
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return false;
            seen.Add(id);
        }
        return items.Any(item => !seen.Contains(item.PurchasePrizeItemId));
    }
}
