using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

/// <summary>
/// A currency shop's section: the store products on sale (in their window, or without a time limit)
/// before the exchange offers, each by priority. A product is bought through the shop manager, an
/// offer after the exchange confirmation; the result modal shows the gain and, when it closes, the
/// screen flies the reward from a hidden copy of the tapped cell to the wallet.
/// </summary>
public class ShopCoinComponentController : ComponentPrefabController<ShopCoinComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;
    private readonly List<CoinShopItemComponentController> _prefabList = [];
    private readonly List<Transform> _itemCache = [];

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum CoinType
    {
        Gold = 0,
        Ucoin = 1,
        Gcoin = 2,
        Item = 3,
    }

    public sealed class Parameter
    {
        public ShopPurchaseDisplayListModel? ShopPurchaseDisplayListModel { get; set; }

        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; set; }

        public CoinType CoinType { get; init; }
    }

    public override string Name => ShopCoinComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    /// <summary>The screen's reward fly-in, from the tapped cell's copy with the prizes.</summary>
    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public IReadOnlyList<CoinShopItemComponentController> Cells => _prefabList;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
    }

    public static string TitleKey(CoinType type) => type switch
    {
        CoinType.Gold => "SHOP_TAB_GOLD",
        CoinType.Ucoin => "SHOP_TAB_UCOIN",
        CoinType.Gcoin => "SHOP_TAB_GCOIN",
        _ => "SHOP_TAB_ITEMSALES",
    };

    public static ShopId ShopIdOf(CoinType type) => type switch
    {
        CoinType.Gold => ShopId.Gold,
        CoinType.Ucoin => ShopId.UCoin,
        CoinType.Gcoin => ShopId.GCoin,
        _ => ShopId.ItemSales,
    };

    /// <summary>The products a tab lists: those in their window or without a time limit, by priority.</summary>
    public static List<ShopPurchaseDisplayModel> ListedProducts(IEnumerable<ShopPurchaseDisplayModel>? products, DateTime now) =>
        ShopListModels.ByPriority((products ?? []).Where(p => (p.OpenDateTime <= now && now < p.CloseDateTime) || p.LimitType == 0));

    protected override void Initialize()
    {
        LoadData();
        UpdateView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    /// <summary>Rebuilds every cell: the listed products, then the offers, each by priority.</summary>
    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        var products = ListedProducts(_param.ShopPurchaseDisplayListModel?.List, VlUtil.UtcNowDateTime);
        var offers = ShopListModels.ByPriority(_param.ShopExchangeDisplayListModel?.List ?? []);
        foreach (var product in products) AddCell(view, new CoinShopItemComponentController.Parameter { PurchaseDisplayModel = product, ClickCallback = from => ItemClick(from, product, null) });
        foreach (var offer in offers) AddCell(view, new CoinShopItemComponentController.Parameter { ExchangeDisplayModel = offer, ClickCallback = from => ItemClick(from, null, offer) });
        view.TitleText?.SetTextByKey(TitleKey(_param.CoinType));
    }

    private void AddCell(ShopCoinComponent view, CoinShopItemComponentController.Parameter param)
    {
        VlDataManager.SetData(CoinShopItemComponentController.Key.Init, param);
        var cell = new CoinShopItemComponentController();
        CreateChild(view.Contents, cell);
        _prefabList.Add(cell);
    }

    /// <summary>A tap on a product buys it; a tap on an offer asks first (with the gold-limit test).</summary>
    public void ItemClick(Transform from, ShopPurchaseDisplayModel? product, ShopExchangeDisplayModel? offer)
    {
        if (Ins.IsFirstLoseGachaFree) return;
        if (offer is not null && !GoldUtil.PossessionGoldExceedsCheck(offer)) return;
        var copy = CopyOf(from);
        if (product is not null)
        {
            Ins.PurchaseProcess(product, () =>
            {
                ShopResultModalController.Open(new ShopResultModalController.Parameter
                {
                    PurchaseModel = product,
                    CloseCallback = () => PurchasedProduct?.Invoke(copy, product.PrizeData ?? []),
                });
                UpdateViewForResult();
            }, 0);
            return;
        }
        if (offer is null) return;
        ShopDailysaleConfirmModalController? confirm = null;
        // The confirmation closes before the exchange is sent, a card offer's too: this section plays no card-add sequence.
        void Exchange()
        {
            confirm?.Close();
            Ins.PurchaseProcess(offer, () =>
            {
                ShopResultModalController.Open(new ShopResultModalController.Parameter
                {
                    ExchangeModel = offer,
                    CloseCallback = () => PurchasedProduct?.Invoke(copy, offer.PrizeDataList),
                });
                UpdateViewForResult();
                _itemCache.Remove(copy);
            }, 0);
        }
        ShopUtil.OpenModalIfCoinShortage(offer.CostData, () => confirm = ShopDailysaleConfirmModalController.Open(new ShopDailysaleConfirmModalController.Parameter
        {
            ExchangeDisplayModel = offer,
            BuyCallback = Exchange,
        }), null, false);
    }

    /// <summary>A hidden copy of the cell at its place: the fly-in's origin, which outlives the rebuilt cells.</summary>
    private Transform CopyOf(Transform cell)
    {
        var copy = EngineObject.Instantiate(cell.SceneObject, PrefabObj!.Transform);
        copy.SetActive(false);
        _itemCache.Add(copy.Transform);
        return copy.Transform;
    }

    /// <summary>Both lists of the tab's shop again, so a tab made without offers shows them after its first purchase.</summary>
    public void UpdateViewForResult()
    {
        if (_param is null) return;
        var shopId = ShopIdOf(_param.CoinType);
        _param.ShopPurchaseDisplayListModel = ShopListModels.Of(Ins.GetShopPurchaseingItemList(shopId));
        _param.ShopExchangeDisplayListModel = ShopListModels.Of(Ins.GetShopExchangeItemList(shopId));
        UpdateView();
    }
}
