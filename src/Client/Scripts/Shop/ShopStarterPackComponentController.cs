/*
 * Runs the carousel for whichever tab its ShopId names, which also picks the heading and the way
 * the section is removed once empty. UpdateView is the one rebuild path: it discards cells and
 * indicators, filters the list again, recreates both and writes the texts for page 0. Arrow taps
 * only step the page and slide, reading the list cached by the last rebuild. A banner tap comes
 * back through OnBanner, which hands the purchase to StarterPackPurchase and then, through
 * ReloadScene, counts it, rebuilds and returns to the first page. The opener's parameters must be
 * under Key.Init before Initialize reads them.
 */
using System.Collections;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The starter pack, unit class reinforce and monthly login bonus tabs: a carousel of the packs
/// not yet bought and inside their window, by priority, with the page's pack title and sale time.
/// A pack bought up to its limit leaves at the next redraw; the section goes with the last pack.
/// </summary>
public sealed class ShopStarterPackComponentController : ComponentPrefabController<ShopStarterPackComponent>, ShopViewController.ITabComponent
{
    /// <summary>
    /// Null when nothing was stored under Key.Init; UpdateView then draws nothing and OnBanner
    /// ignores the tap.
    /// </summary>
    private Parameter? _param;
    /// <summary>
    /// Stays empty for a single pack; otherwise its count is the number of pages the arrows step
    /// through.
    /// </summary>
    private readonly List<Toggle> _indicatorToggles = [];
    private int _pageIndex;
    /// <summary>
    /// Handed to StarterPackPurchase.Buy with each purchase; the objects it holds outlive a redraw
    /// and are destroyed with the section.
    /// </summary>
    private readonly List<Transform> _itemCache = [];
    private int _bannerCount;
    private readonly List<ShopStarterPackItemComponentController> _prefabList = [];
    /// <summary>
    /// The result of the last UpdateView's filter. Page numbers index it, so a page's subtitle and
    /// sale time match its cell until the next rebuild.
    /// </summary>
    private readonly List<ShopPurchaseDisplayModel> _purchaseListCache = [];
    private Enum _listEnum = Key.Init;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Settable because a purchase replaces it with the shop's current list, which the next
        /// UpdateView then filters.
        /// </summary>
        public ShopPurchaseDisplayListModel? ShopPurchaseDisplayListModel { get; set; }

        public int Index { get; init; }

        /// <summary>Not used: each banner cell is given the section's purchase.</summary>
        public Action<int, Transform, ShopStarterPackItemComponentController>? OnClick { get; init; }

        public Action? OnSaleEnd { get; init; }

        public ShopManager.ShopId ShopId { get; init; }

        /// <summary>
        /// When null, an emptied section is not removed and keeps showing its notice.
        /// </summary>
        public ShopViewController? ShopViewController { get; init; }
    }

    public override string Name => ShopStarterPackComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public ShopStarterPackComponent? ViewInstance => PrefabScript;

    public int PageIndex => _pageIndex;

    public int BannerCount => _bannerCount;

    public IReadOnlyList<ShopStarterPackItemComponentController> Cells => _prefabList;

    public IReadOnlyList<Toggle> Indicators => _indicatorToggles;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
    }

    /// <summary>The packs shown: not bought up to their limit, inside their window, by priority.</summary>
    public static List<ShopPurchaseDisplayModel> Shown(IEnumerable<ShopPurchaseDisplayModel> packs, DateTime now) =>
        ShopListModels.ByPriority(packs.Where(p => !p.IsPurchased && p.OpenDateTime <= now && now < p.CloseDateTime));

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    public void LoadData(Parameter? param) => _param = param;

    /// <summary>Kept for the list binding the section shares with its cells; the carousel itself binds none.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.LeftButton, LeftButton);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.RightButton, RightButton);
    }

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        foreach (var toggle in _indicatorToggles) EngineObject.Destroy(toggle.SceneObject);
        _indicatorToggles.Clear();
        _purchaseListCache.Clear();
        // The clock is read once per rebuild, and the window includes its start but not its end: a
        // pack open from 10:00 to 12:00 is kept at 10:00 and dropped at 12:00. A missing list
        // counts as empty.
        _purchaseListCache.AddRange(Shown(_param.ShopPurchaseDisplayListModel?.List ?? [], VlUtil.UtcNowDateTime));
        _bannerCount = _purchaseListCache.Count;
        view.NotShopBanner.SetActiveSafe(_bannerCount == 0);
        view.ArrowRoot.SetActiveSafe(_bannerCount >= 1);
        for (var i = 0; i < _purchaseListCache.Count; i++)
        {
            var pack = _purchaseListCache[i];
            // The cell reads this key in its own Initialize, so the data must be stored before
            // CreateChild. Every pass overwrites the same slot.
            VlDataManager.SetData(ShopStarterPackItemComponentController.Key.Init, new ShopStarterPackItemComponentController.Parameter
            {
                PurchaseDisplayModel = pack,
                Index = i,
                OnClick = (_, from, cell) => OnBanner(pack, from, cell),
            });
            var banner = new ShopStarterPackItemComponentController();
            CreateChild(view.BannerRoot, banner);
            _prefabList.Add(banner);
            // One pack gets no indicator; three packs get three, with the first switched on.
            if (_purchaseListCache.Count > 1 && view.IndicatorTemplate is { } template && view.IndicatorRoot is { } root) _indicatorToggles.Add(BannerCarousel.AddIndicator(template, root, i == 0));
        }
        UpdateTitle();
        UpdateSubTitle(0);
        UpdateRestTime(0);
    }

    /// <summary>
    /// Missing parameters and any other shop id fall back to the starter pack heading.
    /// </summary>
    public void UpdateTitle() => PrefabScript?.TitleText?.SetTextByKey(_param?.ShopId switch
    {
        ShopManager.ShopId.MonthlyLoginBonus => "MONTHLY_LOGIN_BONUS",
        ShopManager.ShopId.UnitClassReinforce => "UNIT_CLASS_REINFORCE_PACK",
        _ => "SHOP_TAB_STARTER_PACK",
    });

    public void UpdateSubTitle(int page)
    {
        // An empty list makes even page 0 out of range, so the text is then left as it was.
        if (page < 0 || page >= _purchaseListCache.Count) return;
        PrefabScript?.SubTitleText?.SetText(_purchaseListCache[page].Title);
    }

    /// <summary>The page's sale time, redrawn when the page changes or the section redraws.</summary>
    public void UpdateRestTime(int page)
    {
        if (PrefabScript is not { } view || page < 0 || page >= _purchaseListCache.Count) return;
        var pack = _purchaseListCache[page];
        view.SaleTime.SetActiveSafe(ShopRestTime.IsTimed(pack));
        if (!ShopRestTime.IsTimed(pack)) return;
        var rest = ShopRestTime.Remaining(pack.CloseDateTime);
        // A timed pack still hides its time when its closing year counts as no deadline or its
        // ResaleType is not 0.
        var shown = !UIUtil.ShowNoneDeadLineYear(pack.CloseDateTime) && pack.ResaleType == 0;
        view.SaleTime.SetActiveSafe(shown);
        if (shown) view.SaleTimeText?.SetText(ShopRestTime.PackText(rest));
        // Tested apart from the label, so the opener is told of the end even when the time is
        // hidden.
        if (rest == TimeSpan.Zero) _param?.OnSaleEnd?.Invoke();
    }

    public void LeftButton() => Page(BannerCarousel.Previous);

    public void RightButton() => Page(BannerCarousel.Next);

    /// <summary>
    /// Takes the step as a function of current page and page count, so both arrows share one guard
    /// and one redraw.
    /// </summary>
    private void Page(Func<int, int, int> step)
    {
        // Without indicators there is no second page to go to, and the step function is never
        // given a count of zero.
        if (ShopManager.Ins.IsFirstLoseGachaFree || _indicatorToggles.Count == 0) return;
        _pageIndex = step(_pageIndex, _indicatorToggles.Count);
        UpdateBanner(_pageIndex);
    }

    /// <summary>
    /// Slides to the page and brings subtitle, sale time and indicators along; it leaves _pageIndex
    /// to the caller.
    /// </summary>
    public void UpdateBanner(int page)
    {
        if (PrefabScript is not { } view) return;
        BannerCarousel.Slide(view.BannerRoot, page, view.BannerDuration, view.BannerEase);
        UpdateSubTitle(page);
        UpdateRestTime(page);
        BannerCarousel.ShowPage(_indicatorToggles, page);
    }

    public void OnBanner(ShopPurchaseDisplayModel pack, Transform from, ShopStarterPackItemComponentController cell)
    {
        if (_param is not { } param || PrefabObj is not { } root) return;
        // The first callback swaps in a freshly read list; the second reports the prizes and
        // starts the redraw. The pack is captured by the cell's click handler, so it does not
        // depend on the current page.
        StarterPackPurchase.Buy(param.ShopId, pack, from, root.Transform, _itemCache,
            () => param.ShopPurchaseDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopPurchaseingItemList(param.ShopId)),
            copy =>
            {
                PurchasedProduct?.Invoke(copy, pack.PrizeData ?? []);
                PrefabScript?.StartCoroutine(ReloadScene(cell));
            });
    }

    /// <summary>
    /// Has no yield before its end, so the whole body runs in a single step of the routine.
    /// </summary>
    private IEnumerator ReloadScene(ShopStarterPackItemComponentController cell)
    {
        // Must come before UpdateView, which destroys this cell along with the others.
        cell.MinusLimitCount();
        UpdateViewCallback?.Invoke();
        UpdateView();
        // UpdateView writes the texts for page 0 but leaves the page number and the banner's
        // position alone, so both are reset here.
        _pageIndex = 0;
        UpdateBanner(0);
        // Tested after the rebuild, because _bannerCount then leaves out the packs that are no
        // longer shown.
        if (_bannerCount == 0 && _param?.ShopViewController is { } screen)
        {
            switch (_param.ShopId)
            {
                case ShopManager.ShopId.MonthlyLoginBonus:
                    screen.DestroyMonthyLoginBonus(this);
                    break;
                case ShopManager.ShopId.UnitClassReinforce:
                    screen.DestroyUnitClassReinforce(this);
                    break;
                default:
                    screen.DestroyStarterPack(this);
                    break;
            }
        }
        yield break;
    }
}
