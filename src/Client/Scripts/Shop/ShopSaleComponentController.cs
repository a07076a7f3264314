/*
 * Sells a time sale's or the arena packs' products from a carousel with one banner cell per
 * product. Initialize takes the parameter from the data registry, wires the arrows and builds the
 * banners, so the parameter must be stored before the controller is created. A tap goes through
 * OnBanner to the shop manager, whose completion callback opens the result modal and swaps a fresh
 * list into the parameter. Closing the modal starts ReloadScene, which rebuilds from that list.
 * The arrows and the rebuild share the page index and the indicator toggles.
 */
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The time sale's and the arena packs' section: a carousel of sale banners by priority with page
/// indicators and wrapping arrows. A banner's tap buys its product; after the result the carousel
/// counts the purchase, rebuilds from the shop manager's fresh list at page 0, and has the screen
/// remove it once nothing is left on sale. The arena pack opens at the banner the rank-up offer chose.
/// </summary>
public sealed class ShopSaleComponentController : ComponentPrefabController<ShopSaleComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;
    private readonly List<SaleShopItemComponentController> _prefabList = [];
    /// <summary>
    /// Filled only when there are at least two banners, so an empty list also tells Page that there
    /// is nothing to turn.
    /// </summary>
    private readonly List<Toggle> _indicatorToggles = [];
    private int _pageIndex;
    /// <summary>
    /// Copies of tapped cells, held apart from the banners because the purchase effect receives one
    /// and the banners are destroyed on each rebuild. They go in OnDestroy.
    /// </summary>
    private readonly List<Transform> _itemCache = [];
    private int _bannerCount;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Settable, unlike its neighbours, because OnBanner replaces the list after a purchase and
        /// the next UpdateView reads it from here.
        /// </summary>
        public ShopPurchaseDisplayListModel? ShopPurchaseDisplayListModel { get; set; }

        public ShopManager.ShopId ShopId { get; init; }

        public ShopViewController? ShopViewController { get; init; }
    }

    public override string Name => ShopSaleComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public int PageIndex => _pageIndex;

    public int BannerCount => _bannerCount;

    public IReadOnlyList<SaleShopItemComponentController> Cells => _prefabList;

    public IReadOnlyList<Toggle> Indicators => _indicatorToggles;

    public bool IsShowBadge() => _param?.ShopPurchaseDisplayListModel is not null && CanShowBadge();

    /// <summary>
    /// Counts the unfiltered list, so products that Shown would drop still give true. With no
    /// parameter or no list the comparison is null &gt; 0, which is false.
    /// </summary>
    public bool CanShowBadge() => _param?.ShopPurchaseDisplayListModel?.List.Count > 0;

    public void SaveDisplayed()
    {
    }

    /// <summary>The products a carousel shows: a time sale's open ones not sold out; an arena pack's with a class, not sold out, open or without a time limit; by priority.</summary>
    public static List<ShopPurchaseDisplayModel> Shown(IEnumerable<ShopPurchaseDisplayModel> products, ShopManager.ShopId shopId, DateTime now)
    {
        // The opening moment counts as open and the closing moment as closed: a sale from 10:00 to
        // 12:00 shows at 10:00:00 and is gone at 12:00:00.
        bool Open(ShopPurchaseDisplayModel p) => p.OpenDateTime <= now && now < p.CloseDateTime;
        // The limit type matters for arena packs only. One with LimitType 0 whose closing time has
        // passed is kept as long as it has a class and is not sold out; the same product in a time
        // sale is dropped.
        var kept = shopId == ShopManager.ShopId.TimeSale
            ? products.Where(p => !p.IsPurchased && Open(p))
            : products.Where(p => p.ArenaClass != 0 && !p.IsPurchased && (Open(p) || p.LimitType == 0));
        return ShopListModels.ByPriority(kept);
    }

    protected override void Initialize()
    {
        // The load comes first because UpdateView returns without drawing while the parameter is
        // null.
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.LeftButton, LeftButton);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.RightButton, RightButton);
    }

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        // The method runs again after each purchase, so the former cells and toggles are destroyed
        // before their lists are cleared; clearing first would lose the references and leave them
        // on screen.
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        foreach (var toggle in _indicatorToggles) EngineObject.Destroy(toggle.SceneObject);
        _indicatorToggles.Clear();
        if (_param.ShopId == ShopManager.ShopId.TimeSale) view.SaleTitleText?.SetTextByKey("SHOP_TAB_TIME_SALE");
        else view.SaleTitleText?.SetTextByKey(ShopView.TitleKey(ShopViewController.Tab.ArenaPack));
        var shown = Shown(_param.ShopPurchaseDisplayListModel?.List ?? [], _param.ShopId, VlUtil.UtcNowDateTime);
        _bannerCount = shown.Count;
        view.NotShopText.SetActive(_bannerCount == 0);
        for (var i = 0; i < shown.Count; i++)
        {
            var product = shown[i];
            // Every pass writes the same registry key, so the parameter has to be stored just
            // before the child it belongs to is created. The callback captures the loop's own
            // product variable, which keeps each banner tied to its product.
            VlDataManager.SetData(SaleShopItemComponentController.Key.Init, new SaleShopItemComponentController.Parameter
            {
                PurchaseDisplayModel = product,
                Index = i,
                OnClick = (_, from, cell) => OnBanner(product, from, cell),
            });
            var banner = new SaleShopItemComponentController();
            CreateChild(view.BannerRoot, banner);
            _prefabList.Add(banner);
            // A single banner gets no indicator. With three banners three toggles are added, the
            // first being passed true.
            if (shown.Count > 1 && view.IndicatorTemplate is { } template && view.IndicatorRoot is { } root) _indicatorToggles.Add(BannerCarousel.AddIndicator(template, root, i == 0));
        }
        view.ArrowRoot.SetActiveSafe(shown.Count > 1);
        // BannerIndex is a one-time request. A value of 2 slides to page 2 and is then set back to
        // 0, so a later rebuild does not jump there again; 0 means no request and leaves the page
        // index as it is.
        if (ShopManager.BannerIndex != 0)
        {
            _pageIndex = ShopManager.BannerIndex;
            UpdateBanner(_pageIndex);
            ShopManager.BannerIndex = 0;
        }
    }

    public void UpdateBanner(int index)
    {
        if (PrefabScript is not { } view) return;
        BannerCarousel.Slide(view.BannerRoot, index, view.BannerDuration, view.BannerEase);
        BannerCarousel.ShowPage(_indicatorToggles, index);
    }

    public void LeftButton() => Page(BannerCarousel.Previous);

    public void RightButton() => Page(BannerCarousel.Next);

    /// <summary>
    /// The step function gets the current page and the toggle count, which equals the page count
    /// whenever there is more than one banner. The zero check keeps it from being called with no
    /// pages.
    /// </summary>
    private void Page(Func<int, int, int> step)
    {
        if (ShopManager.Ins.IsFirstLoseGachaFree || _indicatorToggles.Count == 0) return;
        _pageIndex = step(_pageIndex, _indicatorToggles.Count);
        UpdateBanner(_pageIndex);
    }

    /// <summary>Buys the banner's product; after its result the carousel counts it and rebuilds, or goes when nothing is left.</summary>
    public void OnBanner(ShopPurchaseDisplayModel product, Transform from, SaleShopItemComponentController cell)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (ShopManager.Ins.IsFirstLoseGachaFree || _param is null || PrefabObj is not { } root) return;
        // The copy is taken before the purchase because the effect plays after it, when the tapped
        // cell is about to be destroyed by the rebuild.
        var copy = ShopCellCopies.HiddenCopy(from, root.Transform);
        _itemCache.Add(copy);
        ShopManager.Ins.PurchaseProcess(product, () =>
        {
            ShopResultModalController.Open(new ShopResultModalController.Parameter
            {
                PurchaseModel = product,
                IsSale = true,
                CloseCallback = () =>
                {
                    // The effect is started before the reload, and a product without prize data
                    // passes an empty array, so the handler does not receive null.
                    PurchasedProduct?.Invoke(copy, product.PrizeData ?? []);
                    PrefabScript?.StartCoroutine(ReloadScene(cell));
                },
            });
            // Only the data is replaced here. The banners are redrawn by ReloadScene once the
            // modal is closed, and by then they are built from this list.
            _param.ShopPurchaseDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopPurchaseingItemList(_param.ShopId));
        }, 0);
    }

    private System.Collections.IEnumerator ReloadScene(SaleShopItemComponentController cell)
    {
        // The cell counts its purchase first, since UpdateView below destroys it.
        cell.MinusLimitCount();
        UpdateViewCallback?.Invoke();
        UpdateView();
        // The reset follows UpdateView because that method may itself set the page from
        // BannerIndex; after a purchase page 0 wins.
        _pageIndex = 0;
        UpdateBanner(0);
        // UpdateView has just set this count from the filtered list, so the section also goes when
        // products remain but none of them may be shown.
        if (_bannerCount == 0 && _param?.ShopViewController is { } screen)
        {
            if (_param.ShopId == ShopManager.ShopId.TimeSale) screen.DestroyTimeSale(this);
            else screen.DestroyArenaPack(this);
        }
        yield break;
    }
}
