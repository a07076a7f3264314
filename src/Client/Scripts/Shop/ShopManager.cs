using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide shop service: the shop's entries per tab as the server last sent them, the
/// rewards of the last shop answer, the daily-sale counters, the time sales and the token exchange
/// rates. The purchase and exchange flows and the shop screens build on it.
/// </summary>
public sealed partial class ShopManager : AbstractVlSingleton<ShopManager>
{
    private readonly Dictionary<int, List<IShopItem>> _shopList = [];
    private List<DairyShopCountModel> _shopDairyShopCountModel = [];

    public static ShopManager Ins => Instance;

    /// <summary>The rewards of the last shop or store answer.</summary>
    public PrizeRewardModelListModel PrizeRewardList { get; } = new();

    public ProtoGachaEffectData? GachaEffectData { get; private set; } = new();

    public ProtoDairyRerollCostData? DairyRerollCostData { get; private set; }

    public IReadOnlyList<DairyShopCountModel> ShopDairyShopCountModel => _shopDairyShopCountModel;

    /// <summary>When the lists count as stale: the start of the hour after the last answer that listed anything.</summary>
    public DateTime NextUpdateTime { get; private set; } = VlUtil.LocalNowDateTime;

    public ShopTimeSaleListModel ShopTimeSaleList { get; } = new();

    /// <summary>The lists count as stale: the hour of the last listing answer has passed.</summary>
    public bool IsRequest => VlUtil.UtcNowDateTime >= NextUpdateTime;

    /// <summary>A new list of every tab's entries, tab after tab in the order the tabs were made.</summary>
    public List<IShopItem> GetShopItemList() => [.. _shopList.Values.SelectMany(tab => tab)];

    public List<ShopPurchaseDisplayModel> GetShopPurchaseingItemList() => [.. GetShopItemList().OfType<ShopPurchaseDisplayModel>()];

    public List<ShopPurchaseDisplayModel> GetShopPurchaseingItemList(ShopId shopId) => GetShopPurchaseItemList(shopId);

    /// <summary>The store-purchase entries of the tab; empty when the shop has no such tab.</summary>
    public List<ShopPurchaseDisplayModel> GetShopPurchaseItemList(ShopId shopId) => [.. GetShopItemList(shopId).OfType<ShopPurchaseDisplayModel>()];

    public List<ShopExchangeDisplayModel> GetShopExchangeItemList(ShopId shopId) => [.. GetShopItemList(shopId).OfType<ShopExchangeDisplayModel>()];

    public List<PrizeRewardModel> GetPrizeRewardList() => PrizeRewardList.List;

    public List<PrizeRewardModel> GetPrizeBonusList() => PrizeRewardList.BonusList;

    public ProtoGachaEffectData? GetGachaEffectData() => GachaEffectData;

    public static bool IsEqualFirstLoseGachaFreeId(int shopId) => shopId == (int)ShopId.LoseTutorial;

    /// <summary>The tab's own list, or a new empty one when the tab is absent.</summary>
    public List<IShopItem> GetShopItemList(ShopId shopId) => _shopList.GetValueOrDefault((int)shopId) ?? [];

    /// <summary>The first purchase entry of any tab with that id, or none.</summary>
    public ShopPurchaseDisplayModel? GetShopPurchaseingItem(int shopPurchaseDisplayId) =>
        _shopList.Values.SelectMany(tab => tab).OfType<ShopPurchaseDisplayModel>().FirstOrDefault(item => item.ShopPurchaseDisplayId == shopPurchaseDisplayId);

    /// <summary>
    /// Rebuilds the tabs from a shop answer: purchase entries whose prize item the store sells and
    /// every exchange entry, each tab by priority with the highest first; then the rewards, the
    /// gacha presentation and the daily-sale counters of the answer.
    /// </summary>
    public void UpdateShopItemList(ShopResponse? response)
    {
        if (response is null) return;
        _shopList.Clear();
        foreach (var entry in response.PurchaseDisplayList ?? [])
        {
            if (entry is not null && PurchaseManager.Ins.ContainsPurchasePrizeItemId(entry.PurchasePrizeItemId)) Tab(entry.ShopId).Add(new ShopPurchaseDisplayModel(entry));
        }
        foreach (var entry in response.ExchengeDisplayList ?? [])
        {
            if (entry is not null) Tab(entry.ShopId).Add(new ShopExchangeDisplayModel(entry));
        }
        // Equal priorities keep the answer's order.
        foreach (var (shopId, tab) in _shopList.ToList()) _shopList[shopId] = [.. tab.OrderByDescending(item => item.Priority)];
        if (_shopList.Count > 0)
        {
            var now = VlUtil.UtcNowDateTime;
            NextUpdateTime = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc).AddHours(1);
        }
        UpdateRewardList(response.ShopRewardList, response.GachaEffect);
        _shopDairyShopCountModel = [.. (response.DairyShopCount ?? []).Select(count => new DairyShopCountModel(count))];
        DairyRerollCostData = response.DairyRerollCost;
    }

    private List<IShopItem> Tab(int shopId)
    {
        if (!_shopList.TryGetValue(shopId, out var tab)) _shopList[shopId] = tab = [];
        return tab;
    }
}
