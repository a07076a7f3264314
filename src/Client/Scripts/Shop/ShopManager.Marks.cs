using System.Globalization;
using Quorin.Engine;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

// What the player has seen: read prize items, displayed special packs and the rank-up sales offered.
public sealed partial class ShopManager
{
    private readonly List<int> _readedPurchasePrizeItemIdList = [];

    /// <summary>The index of the arena pack banner the sale tab opens on.</summary>
    public static int BannerIndex
    {
        get => BannerIndexSlot.Value;
        set => BannerIndexSlot.Value = value;
    }

    private static readonly Ambient<int> BannerIndexSlot = new();

    public IReadOnlyList<int> ReadedPurchasePrizeItemIdList => _readedPurchasePrizeItemIdList;

    public bool GetReaded(int purchasePrizeItemId) => _readedPurchasePrizeItemIdList.Contains(purchasePrizeItemId);

    /// <summary>False as soon as an open, purchasable entry of the list is unread.</summary>
    public bool GetReaded(IEnumerable<IShopItem> items) => items.All(item => !item.IsOpen || !item.IsPurchaseCondition || GetReaded(item.PurchasePrizeItemId));

    public static bool CanShowBadgeSpecialPack(ShopPurchaseDisplayModel item) => false;

    public void LoadReaded()
    {
        _readedPurchasePrizeItemIdList.Clear();
        foreach (var piece in Pieces(DATA_KEY.SHOP_READED_ID))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) _readedPurchasePrizeItemIdList.Add(id);
        }
    }

    public void SetReaded(IEnumerable<IShopItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            if (item.IsOpen && item.IsPurchaseCondition && !GetReaded(item.PurchasePrizeItemId)) _readedPurchasePrizeItemIdList.Add(item.PurchasePrizeItemId);
        }
        Save(DATA_KEY.SHOP_READED_ID, _readedPurchasePrizeItemIdList);
    }

    /// <summary>Records the pack's prize item among the special packs already displayed, once.</summary>
    public static void SaveDisplayedSpecialPack(ShopPurchaseDisplayModel item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var shown = Numbers(DATA_KEY.SHOP_TAB_DISPLAYED_SPECIAL_PACK);
        if (!shown.Contains(item.PurchasePrizeItemId)) shown.Add(item.PurchasePrizeItemId);
        Save(DATA_KEY.SHOP_TAB_DISPLAYED_SPECIAL_PACK, shown);
    }

    /// <summary>
    /// The arena rank-up sale to offer now: among the arena packs with a class that are open (or
    /// have no time limit), highest class first, the first whose class was never offered. All such
    /// classes are recorded as offered, with the time. False when there is none.
    /// </summary>
    public bool CheckShowArenaRankupSaleModal(out ShopPurchaseDisplayModel? saleItem)
    {
        saleItem = null;
        var now = VlUtil.UtcNowDateTime;
        var candidates = GetShopPurchaseItemList(ShopId.ArenaPack)
            .Where(item => item.ArenaClass > 0 && ((item.OpenDateTime <= now && now < item.CloseDateTime) || item.LimitType == 0))
            .OrderByDescending(item => item.ArenaClass)
            .ToList();
        if (candidates.Count == 0) return false;
        var offered = HasKey(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS) ? Numbers(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS) : [];
        var fresh = candidates.Where(item => !offered.Contains(item.ArenaClass)).ToList();
        if (fresh.Count == 0) return false;
        BannerIndex = candidates.IndexOf(fresh[0]);
        offered.AddRange(fresh.Select(item => item.ArenaClass));
        Save(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS, offered);
        SetString(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_DATETIME, now.ToString(CultureInfo.InvariantCulture), immediate: true);
        saleItem = fresh[0];
        return true;
    }

    private static string[] Pieces(DATA_KEY key) => GetDataString(key) is { Length: > 0 } text ? text.Split(',') : [];

    /// <summary>The stored numbers; a piece that is no number reads as 0.</summary>
    private static List<int> Numbers(DATA_KEY key) =>
        [.. Pieces(key).Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)];

    private static void Save(DATA_KEY key, IEnumerable<int> numbers) =>
        SetString(key, string.Join(",", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))), immediate: true);
}
