using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The exchange shop's choices over the server's categories: the one selected first, the tabs shown, the rows' order and the distinct costs of the holdings bar.</summary>
public static class ExchangeShopLists
{
    /// <summary>The first category of the highest priority, whatever its window.</summary>
    public static ExchangeViewCategoryInfo? FirstSelected(IEnumerable<ExchangeViewCategoryInfo?> categories)
    {
        ExchangeViewCategoryInfo? best = null;
        foreach (var category in categories)
        {
            if (category is not null && (best is null || category.Priority > best.Priority)) best = category;
        }
        return best;
    }

    /// <summary>The categories whose window holds the moment, both ends included, in list order.</summary>
    public static List<ExchangeViewCategoryInfo> Open(IEnumerable<ExchangeViewCategoryInfo?> categories, DateTime now) =>
        [.. categories.OfType<ExchangeViewCategoryInfo>().Where(c => c.OpenTime <= now && now <= c.CloseTime)];

    public static ExchangeViewCategoryInfo? Find(IEnumerable<ExchangeViewCategoryInfo?> categories, int exchangeId) =>
        categories.FirstOrDefault(c => c?.ExchangeId == exchangeId);

    /// <summary>Exchangeable offers first, then by priority, highest first; ties keep the server's order.</summary>
    public static List<ExchangeViewItemInfo> Ordered(IEnumerable<ExchangeViewItemInfo?>? offers) =>
        [.. (offers ?? []).OfType<ExchangeViewItemInfo>().OrderByDescending(o => o.PossibleExchange).ThenByDescending(o => o.Priority)];

    /// <summary>The first offer of each cost (category and id), in the server's order.</summary>
    public static List<ExchangeViewItemInfo> DistinctCosts(IEnumerable<ExchangeViewItemInfo?>? offers)
    {
        var kept = new List<ExchangeViewItemInfo>();
        foreach (var offer in (offers ?? []).OfType<ExchangeViewItemInfo>())
        {
            if (!kept.Exists(k => k.UseItemData?.PrizeCategory == offer.UseItemData?.PrizeCategory && k.UseItemData?.PrizeValue == offer.UseItemData?.PrizeValue)) kept.Add(offer);
        }
        return kept;
    }
}
