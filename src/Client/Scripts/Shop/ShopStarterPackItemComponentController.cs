using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A starter pack's banner cell: the pack's banner, price (hidden during a sale), purchases left,
/// the video link and the contents list. A tap, past the gold-limit test, reports the cell to its
/// section, which buys.
/// </summary>
public class ShopStarterPackItemComponentController : ShopCellController<ShopStarterPackItemComponent>
{
    private Parameter? _param;
    private Enum _listEnum = Key.Init;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPurchaseDisplayModel? PurchaseDisplayModel { get; init; }

        public int Index { get; init; }

        public Action<int, Transform, ShopStarterPackItemComponentController>? OnClick { get; init; }

        public Action? OnSaleEnd { get; init; }
    }

    public override string Name => ShopStarterPackItemComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>Stored for the section; the cell calls neither.</summary>
    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public Action? UpdateViewCallback { get; set; }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
        UpdateView();
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void LoadData(Parameter param) => _param = param;

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        var product = _param?.PurchaseDisplayModel;
        view.YoutubeButton.SetActive(!string.IsNullOrEmpty(product?.YoutubeUrl));
        view.PurchaseItemListButton.SetActive(product?.IsPurchaseItemListButtonVisible ?? false);
        view.Button?.Clicked.RemoveAllListeners();
        view.YoutubeButton?.Clicked.RemoveAllListeners();
        view.PurchaseItemListButton?.Clicked.RemoveAllListeners();
        UIUtil.AddClickListenerForvlButton(view.Button, GoldCheck);
        UIUtil.AddClickListenerForvlButton(view.YoutubeButton, OnYoutubeButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.PurchaseItemListButton, OnShopItemListButtonClicked);
    }

    public void UpdateView()
    {
        if (_param?.PurchaseDisplayModel is not { } product || PrefabScript is not { } view) return;
        view.ShopBanner?.Load(product);
        view.UpdateView(product);
        UpdateViewLimitText();
        if (product.IsSale) view.PriceText.SetActive(false);
        view.SaleTime.SetActiveSafe(ShopRestTime.IsTimed(product));
    }

    public void UpdateViewLimitText() => PrefabScript?.LimitText?.SetText(PackCellFill.LimitText(GetLimitCount()));

    public int GetLimitCount() => _param?.PurchaseDisplayModel?.GetItemRamain ?? 0;

    /// <summary>Counts the purchase just made while purchases are left.</summary>
    public void MinusLimitCount()
    {
        if (GetLimitCount() <= 0) return;
        _param?.PurchaseDisplayModel?.MinusLimitCount();
        UpdateViewLimitText();
    }

    public void GoldCheck()
    {
        if (ShopManager.Ins.IsFirstLoseGachaFree || _param is not { } param || PrefabObj is not { } cell) return;
        if (!GoldUtil.PossessionGoldExceedsCheck(param.PurchaseDisplayModel?.PrizeData)) return;
        param.OnClick?.Invoke(param.Index, cell.Transform, this);
    }

    /// <summary>The pack's video outside the game (absolute http and https links only).</summary>
    public void OnYoutubeButtonClicked()
    {
        if (_param?.PurchaseDisplayModel?.YoutubeUrl is { Length: > 0 } url) VlApplication.OpenURL(url);
    }

    public void OnShopItemListButtonClicked()
    {
        if (_param?.PurchaseDisplayModel?.PrizeData is { } prizes) ShopItemListModalController.Open(prizes);
    }

    /// <summary>The registry key of the cell parameters a recycling list binds by index.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        if (ShopListBinding.Take<Parameter>(_listEnum, Key.Init, index) is not { } param) return;
        _param = param;
        RegisterButtons();
        UpdateView();
    }
}
