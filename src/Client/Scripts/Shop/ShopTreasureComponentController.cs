using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

/// <summary>
/// The treasure shop: one cell per chest, by priority. A tap checks the price, asks in the chest
/// confirmation (with the chest's name) and exchanges; a single unit, weapon or charm is revealed as
/// a card, anything else opens the chest from a copy of the tapped cell. The section then redraws
/// from the shop manager's fresh list; after the presentation the home data is refreshed and the
/// screen plays the reward effect. Its badge marks entries not seen before.
/// </summary>
public sealed class ShopTreasureComponentController : ComponentPrefabController<ShopTreasureComponent>, ShopViewController.ITabComponent
{
    private readonly List<TreasureShopItemComponentController> _prefabList = [];
    private readonly List<Transform> _itemCache = [];
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; set; }

        public Action? OnClickInfoCallback { get; init; }
    }

    public override string Name => ShopTreasureComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform?, List<PrizeRewardModel>>? PurchasedTreasure { get; set; }

    public IReadOnlyList<TreasureShopItemComponentController> PrefabList => _prefabList;

    /// <summary>The hidden copies of tapped cells, the origins of the chest openings' reward effects.</summary>
    public IReadOnlyList<Transform> ItemCache => _itemCache;

    public bool IsShowBadge() => _param?.ShopExchangeDisplayListModel is not null && CanShowBadge();

    public bool CanShowBadge() => _param?.ShopExchangeDisplayListModel?.HasNewItemID(GetDataString(DATA_KEY.SHOP_TAB_DISPLAYED_TREASURE)) ?? false;

    public void SaveDisplayed()
    {
        if (_param?.ShopExchangeDisplayListModel is { } list) SetString(DATA_KEY.SHOP_TAB_DISPLAYED_TREASURE, list.ItemIDCombineString, true);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InfoButton, () => _param?.OnClickInfoCallback?.Invoke());
        Build();
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var copy in _itemCache) EngineObject.Destroy(copy.SceneObject);
        _itemCache.Clear();
    }

    private void Build()
    {
        if (_param is null || PrefabScript is not { } view) return;
        foreach (var cell in _prefabList) DestroyChild(cell);
        _prefabList.Clear();
        foreach (var entry in ShopListModels.ByPriority(_param.ShopExchangeDisplayListModel?.List ?? []))
        {
            VlDataManager.SetData(TreasureShopItemComponentController.Key.Init, new TreasureShopItemComponentController.Parameter
            {
                ExchangeDisplayModel = entry,
                ClickCallback = from => ItemClick(from, entry),
            });
            var cell = new TreasureShopItemComponentController();
            CreateChild(view.Contents, cell);
            _prefabList.Add(cell);
        }
    }

    /// <summary>A chest tapped: a price the player cannot pay opens the shortage modal; otherwise the confirmation with the chest's name.</summary>
    public void ItemClick(Transform from, ShopExchangeDisplayModel entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var chest = entry.PrizeDataList is [var first, ..] ? first.ChestData : null;
        ShopUtil.OpenModalIfCoinShortage(entry.CostData, () => ShopTreasureConfirmModalController.Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = entry,
            BuyCallback = () => Ins.PurchaseProcess(entry, () => Exchanged(from, chest), 0),
            IsViewArenaName = true,
        }, ShopChestPresentation.ConfirmationKind(chest)), null, false);
    }

    private void Exchanged(Transform from, TreasureChestModel? chest)
    {
        var rewards = Ins.GetPrizeRewardList().ToList();
        if (ShopChestPresentation.IsCardReveal(rewards)) UIUtil.OpenNftBoxRewardResult(chest, rewards, null, Ins.GachaEffectData, null, () => AfterDraw(null, rewards), 0);
        else ShopChestPresentation.OpenChest(from, PrefabObj!.Transform, _itemCache, chest, rewards, null, copy => AfterDraw(copy, rewards));
        if (_param is null) return;
        _param.ShopExchangeDisplayListModel = ShopListModels.Of(Ins.GetShopExchangeItemList(ShopId.Treature));
        Build();
    }

    /// <summary>The home data refreshed; the reward effect follows its answer, and its failure alike.</summary>
    private void AfterDraw(Transform? from, List<PrizeRewardModel> rewards) =>
        VlApiManager.Access(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ => PurchasedTreasure?.Invoke(from, rewards), _ => PurchasedTreasure?.Invoke(from, rewards));
}
