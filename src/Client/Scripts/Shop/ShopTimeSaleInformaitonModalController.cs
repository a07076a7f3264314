using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// Announces one time sale outside the shop. Closing it or going to the shop from it marks the
/// announcement seen; closing runs the opener's callback (the next announcement or pop-up), going
/// to the shop ends the pop-up chain by the scene change.
/// </summary>
public sealed class ShopTimeSaleInformaitonModalController : ModalPrefabController<ShopTimeSaleInformaitonModal>
{
    private Parameter? _param;
    private bool _isMovingToShop;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => ShopTimeSaleInformaitonModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, OnClose);
        UIUtil.AddClickListenerForvlButton(view.ShopButton, OnShop);
        if (_param?.ShopPurchaseDisplayModel is not { } entry) return;
        view.TitleText?.SetTextByKey(entry.InfoTitleMessageKey);
        view.GoodDealText?.SetTextByKey(entry.InfoSaleMessageKey);
        view.PriceText?.SetText(entry.PriceString);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void OnClose()
    {
        if (_isMovingToShop || !IsCloseable) return;
        MarkSeen();
        _param?.ClosedCallback?.Invoke();
        Close();
    }

    private void OnShop()
    {
        if (_isMovingToShop || !IsCloseable) return;
        MarkSeen();
        _isMovingToShop = true;
        ShopViewController.StoreFirstTab(ShopViewController.Tab.TimeSale);
        SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Shop)!);
    }

    private void MarkSeen()
    {
        if (_param?.ShopTimeSaleModel is { } sale) ShopManager.Ins.ShopTimeSaleList.SaveInfoReadedId(sale.UserShopTimeSaleViewId);
    }

    public sealed class Parameter
    {
        public ShopTimeSaleModel? ShopTimeSaleModel { get; init; }

        public ShopPurchaseDisplayModel? ShopPurchaseDisplayModel { get; init; }

        /// <summary>Continues after the announcement: run when the player closes it.</summary>
        public Action? ClosedCallback { get; init; }
    }
}
