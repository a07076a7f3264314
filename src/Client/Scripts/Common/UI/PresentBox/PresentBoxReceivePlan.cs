namespace Velloran.Quorin.UISystem;

/// <summary>
/// Which waiting gifts a receive-all takes. The gifts are walked from the smallest count up (equal counts
/// keep the box's order); an item gift is taken while the held count of its item, the counts already
/// taken of it and its own count stay within the item's holding limit (gold is compared with the gold
/// held); any other gift is taken. When the box holds only item gifts and each alone would pass its
/// limit, nothing is sent and the first gift of each item names the limit warning to show.
/// </summary>
public sealed record PresentBoxReceivePlan(IReadOnlyList<long> IdsToSend, IReadOnlyList<ItemModel> LimitOverItems)
{
    /// <summary>Plans a receive-all of <paramref name="gifts"/>, which it leaves in walk order.</summary>
    public static PresentBoxReceivePlan Of(List<PresentBoxModel> gifts)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        var items = gifts.Where(IsItem).Select(ItemOf).ToList();
        var onlyItems = items.Count == gifts.Count;
        if (onlyItems && items.Count > 0 && items.All(item => IsOverLimit(item, 0)))
        {
            return new PresentBoxReceivePlan([], [.. items.DistinctBy(item => item.ItemId)]);
        }
        var walk = gifts.OrderBy(gift => gift.Num).ToList();
        gifts.Clear();
        gifts.AddRange(walk);
        var taken = new Dictionary<int, int>();
        var ids = new List<long>();
        foreach (var gift in walk)
        {
            if (IsItem(gift))
            {
                var item = ItemOf(gift);
                var earlier = taken.GetValueOrDefault(item.ItemId);
                if (IsOverLimit(item, earlier)) continue;
                taken[item.ItemId] = earlier + item.Num;
            }
            ids.Add(gift.UserPrizeReceiveId);
        }
        return new PresentBoxReceivePlan(ids, []);
    }

    /// <summary>Whether receiving <paramref name="item"/> after <paramref name="earlier"/> more of it would hold more than its limit (0: none).</summary>
    public static bool IsOverLimit(ItemModel item, int earlier)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.LimitNum == 0) return false;
        var held = item.ItemId == ItemModel.GoldItemId ? UserDataManager.Ins.GetGold() : UserDataManager.Ins.GetItemNum(item.ItemId);
        return (long)held + earlier + item.Num > item.LimitNum;
    }

    public static bool IsItem(PresentBoxModel gift) => gift.PrizeCategoryId == (int)PrizeRewardModel.PrizeCategoryType.Item;

    public static ItemModel ItemOf(PresentBoxModel gift) => new(gift.Value, gift.Num);
}
