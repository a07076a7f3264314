/*
 * Lists the special starter packs and carries a purchase through to the redraw. Initialize reads
 * the parameter from the data registry, builds one cell per pack and gives the view its title. A
 * tap reaches OnBanner, which leaves the buying to StarterPackPurchase and supplies two callbacks:
 * one replaces the list in the parameter, the other plays the effect and starts ReloadScene.
 * ReloadScene redraws from the replaced list and has the screen remove the section if that list is
 * empty.
 */
using System.Collections;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The special starter packs: every pack of the list in its order, bought ones included, each a
/// banner cell. The section goes only when the shop manager's refreshed list is empty.
/// </summary>
public sealed class ShopSpecialStarterPackComponentController : ComponentPrefabController<ShopSpecialStarterPackComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;
    private readonly List<ShopSpecialStarterPackItemComponentContoller> _prefabList = [];
    /// <summary>
    /// Set by UpdateView from the unfiltered list. Three packs of which two are bought still count
    /// as 3.
    /// </summary>
    private int _bannerCount;
    /// <summary>
    /// Handed to the purchase as the store for its cell copies; they are destroyed with the
    /// section, not on a redraw.
    /// </summary>
    private readonly List<Transform> _itemCache = [];

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        public ShopPurchaseDisplayListModel? ShopPurchaseDisplayListModel { get; set; }

        public int Index { get; init; }

        /// <summary>Not used: each banner cell is given the section's purchase.</summary>
        public Action<int, Transform, ShopStarterPackItemComponentController>? OnClick { get; init; }

        public Action? OnSaleEnd { get; init; }

        public ShopManager.ShopId ShopId { get; init; }

        public ShopViewController? ShopViewController { get; init; }
    }

    public override string Name => ShopSpecialStarterPackComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public int BannerCount => _bannerCount;

    public IReadOnlyList<ShopSpecialStarterPackItemComponentContoller> Cells => _prefabList;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UpdateView();
        // Called even when the parameter is null, in which case UpdateView has drawn nothing.
        PrefabScript?.Initialize(_param);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        ClearPrefabList();
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        ClearPrefabList();
        var packs = _param.ShopPurchaseDisplayListModel?.List ?? [];
        _bannerCount = packs.Count;
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            // The parameter goes under the key of the plain starter pack cell, although the cell
            // created below is the special one; the type and key must stay paired. Each callback
            // captures its own pack, so a tap buys the pack it was drawn for.
            VlDataManager.SetData(ShopStarterPackItemComponentController.Key.Init, new ShopStarterPackItemComponentController.Parameter
            {
                PurchaseDisplayModel = pack,
                Index = i,
                OnClick = (_, from, cell) => OnBanner(pack, from, cell),
            });
            var banner = new ShopSpecialStarterPackItemComponentContoller();
            CreateChild(view.Contents, banner);
            _prefabList.Add(banner);
        }
    }

    public void ClearPrefabList()
    {
        // Destroys the children before forgetting them; both the redraw and OnDestroy rely on this
        // to leave no cells behind.
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
    }

    public void OnBanner(ShopPurchaseDisplayModel pack, Transform from, ShopStarterPackItemComponentController cell)
    {
        if (_param is not { } param || PrefabObj is not { } root) return;
        // The refresh callback writes to the parameter held at the time of the tap, and
        // ReloadScene needs that write to have happened before it redraws.
        StarterPackPurchase.Buy(param.ShopId, pack, from, root.Transform, _itemCache,
            () => param.ShopPurchaseDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopPurchaseingItemList(param.ShopId)),
            copy =>
            {
                PurchasedProduct?.Invoke(copy, pack.PrizeData ?? []);
                PrefabScript?.StartCoroutine(ReloadScene(cell));
            });
    }

    private IEnumerator ReloadScene(ShopStarterPackItemComponentController cell)
    {
        // The tapped cell counts its purchase while it still exists; UpdateView destroys it two
        // steps later.
        cell.MinusLimitCount();
        UpdateViewCallback?.Invoke();
        UpdateView();
        // Tested after the redraw, because UpdateView is what brings the count up to date with the
        // refreshed list.
        if (_bannerCount == 0) _param?.ShopViewController?.DestroySpecialStarterPack(this);
        yield break;
    }
}
