using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

/// <summary>
/// The shop's battle pass banner: the season's pass product with its price, or the notice that
/// nothing is left to buy. A tap buys the normal pass, or the extra pass once the normal pass is
/// owned and all its prizes received; with both owned it does nothing.
/// </summary>
public sealed class ShopBattlePassComponentController : ComponentPrefabController<ShopBattlePassComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPurchaseDisplayModel? PurchaseDisplayModel { get; init; }
    }

    public override string Name => ShopBattlePassComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    public Action<Transform, ShopPrizeModel[]>? PurchasedProduct { get; set; }

    public bool IsShowBadge() => _param?.PurchaseDisplayModel is not null && CanShowBadge();

    /// <summary>Shown once the current product's prize item id is the one stored as seen.</summary>
    public bool CanShowBadge() => _param?.PurchaseDisplayModel is { } product && GetDataString(DATA_KEY.SHOP_TAB_DISPLAYED_BATTLEPASS) == IdText(product);

    public void SaveDisplayed()
    {
        if (_param?.PurchaseDisplayModel is { } product) SetString(DATA_KEY.SHOP_TAB_DISPLAYED_BATTLEPASS, IdText(product), true);
    }

    /// <summary>Which pass a tap buys for the season: the extra one (true) once it may be bought and is not owned, else the normal one (false) while not owned; none otherwise.</summary>
    public static bool? PassToBuy(BattlePassSeasonModel? season)
    {
        if (season is null) return null;
        if (season.CanPurchasePassEx && !season.IsPurchasedPassEx) return true;
        return season.CanPurchasePass && !season.IsPurchasedPass ? false : null;
    }

    protected override void Initialize()
    {
        LoadData();
        UpdateView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>Binds nothing: the banner's button is bound each time the view shows.</summary>
    public void RegisterButtons()
    {
    }

    protected override void ShowView() => UIUtil.AddClickListenerForvlButton(PrefabScript?.BannerButton, BannerButton);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var product = _param.PurchaseDisplayModel;
        var buyable = product is { IsPurchased: false };
        view.NotShopText.SetActive(!buyable);
        view.BannerButton.SetActive(buyable);
        if (!buyable) return;
        view.ShopBanner?.Load(product!);
        view.UpdateView(product!);
        PackCellFill.Price(view.PriceText, view.SaleRoot, view.SaleBeforeText, view.SaleAfterText, product!);
    }

    public void BannerButton()
    {
        var season = BattlePassManager.Ins.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal);
        if (PassToBuy(season) is { } extra) BattlePassManager.Ins.PassPurchase(season!, static () => { }, extra);
    }

    private static string IdText(ShopPurchaseDisplayModel product) => product.PurchasePrizeItemId.ToString(CultureInfo.InvariantCulture);
}
