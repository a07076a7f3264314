/*
 * Shows one login bonus campaign at a time, as a reward grid or as a purchase offer. Initialize
 * reads the opener's data and requests the list, and the response makes the view create its tabs.
 * RefreshView is handed to the view as its callback and draws whatever the view's SelectedData
 * holds at that moment, so that selection is the state the drawing, info and purchase paths share.
 * Grid cells get their data through the registry under Key.ListData and look it up by index.
 * BuyPass runs the purchase, requests the list again and redraws the selection.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The login bonus list: a tab per campaign with the days received checked, or for a pass not yet
/// bought its picture, price and purchase button. Buying the pass fetches the list again and the
/// chosen campaign shows its rewards. Closing runs the opener's end action.
/// </summary>
public sealed class LoginBonusListModalController : ModalPrefabController<LoginBonusListModal>
{
    /// <summary>At most this many reward cells exist; the grid recycles them.</summary>
    public const int CellPoolSize = 30;

    public enum Key
    {
        Init = 0,
        Api = 1,
        ListData = 2,
    }

    public sealed class Parametor
    {
        public Action? EndCallback { get; set; }
    }

    public sealed class ApiParametor;

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<LoginBonusScrollPanelViewController> _cells = [];
    private Parametor _param = new();
    private ApiParametor? _apiParam;
    private AssetLoader? _loader;
    private VlScrollViewSetting? _scrollViewSetting;

    public override string Name => LoginBonusListModal.TemplateName;

    public IReadOnlyList<LoginBonusScrollPanelViewController> Cells => _cells;

    public override void Close()
    {
        // The opener's action runs before the base class closes the modal, so it still finds this
        // controller open, and an exception in it would keep base.Close from being reached.
        _param.EndCallback?.Invoke();
        base.Close();
    }

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        // Set before the request goes out, so the callback is in place when the response creates
        // the tabs.
        view.RefreshCallback = RefreshView;
        ShowViewApi();
        UIUtil.AddClickListenerForvlButton(view._closeButton, Close);
        UIUtil.AddClickListenerForvlButton(view._loginBonusPassButton, BuyPass);
        UIUtil.AddClickListenerForvlButton(view._loginBonusInfoButton, () =>
        {
            // The selection is read at the click, so one listener serves every tab; with nothing
            // selected the click does nothing.
            if (view.SelectedData is { } data) WebViewUtil.ShowLoginBonusInfomationWebView(data.LoginBonusPassPurchasePrizeItemId);
        });
    }

    /// <summary>The opener's parameter and the request's, both left in the registry until the modal goes.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        _apiParam = VlDataManager.GetData(Key.Api, _apiParam);
    }

    /// <summary>The tabs carry everything the modal shows; nothing else is drawn once the list is in.</summary>
    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader?.Dispose();
        _loader = null;
        VlDataManager.RemoveData(Key.Api);
    }

    private void ShowViewApi() => RequestList(() =>
    {
        ShowView();
        PrefabScript?.CreateTab();
    });

    /// <summary>
    /// Serves both the first load and the reload after a purchase, which differ only in the
    /// continuation. The response argument is dropped, so continuations must take the data from the
    /// view.
    /// </summary>
    private void RequestList(Action onListed) =>
        _apiConnect.AccessApi(LoginBonusRequestGroup.Request,
            new LoginBonusRequestGroup.Parameter { Request = new LoginBonusRequest { RequestBf = (int)LoginBonusRequest.RequestFlg.GetList } },
            _ => onListed(), null);

    public void RefreshView()
    {
        if (PrefabScript?.SelectedData is not { } data) return;
        // Zero or less leads to the offer, 1 or more to the rewards.
        if (data.IsPurchased < 1) ShowPurchaseView(data);
        else ShowLoginBonusView(data);
    }

    private void ShowLoginBonusView(ProtoLoginBonusViewData data)
    {
        if (PrefabScript is not { } view) return;
        // A null reward list becomes an empty grid, and OfType skips null entries. A day is
        // checked up to and including the received count: with RewardReceiveCount 3, rewards whose
        // ReceiveCount is 1 to 3 are checked and 4 is not.
        var cells = (data.RewardDataList ?? []).OfType<LoginBonusRewardData>().Select(reward => new LoginBonusScrollPanelViewController.Parameter
        {
            PrizeItemType = reward.Category,
            PrizeItemValue = reward.Value,
            PrizeItemNum = reward.Num,
            PrizeExValue = reward.ExValue,
            ExchangeProductId = reward.Value,
            Day = reward.ReceiveCount,
            FrameType = reward.FrameType,
            IsCheck = data.RewardReceiveCount >= reward.ReceiveCount,
        }).ToList();
        view._loginBonusRoot.SetActiveSafe(true);
        view._purchaseRoot.SetActiveSafe(false);
        // The factory below adds each cell it creates, so without this Cells would still hold
        // those of the campaign shown before.
        _cells.Clear();
        _scrollViewSetting = UIUtil.MakeReuseScroll(view._scrollView, cells, Key.ListData, CellPoolSize, () =>
        {
            var cell = new LoginBonusScrollPanelViewController();
            // A cell without this key returns early from UpdateDataByIndex and would stay blank.
            cell.SetListEnum(Key.ListData);
            _cells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false, _scrollViewSetting);
    }

    private void ShowPurchaseView(ProtoLoginBonusViewData data)
    {
        if (PrefabScript is not { } view) return;
        view._purchaseRoot.SetActiveSafe(true);
        view._loginBonusRoot.SetActiveSafe(false);
        // At most one loader is held: each offer disposes the one before it, and OnDestroy
        // disposes the last.
        _loader?.Dispose();
        _loader = new AssetLoader(view.SceneObject);
        var image = view._loginBonusImage;
        ResourceLoadUtil.LoginBonusImage(_loader, data.LoginBonusId, (ok, sprite) =>
        {
            // The load can finish after the modal has gone, so the image is checked before use. A
            // failed load leaves it as it was.
            if (!ok || image is null || image.IsDestroyed) return;
            image.Enabled = true;
            image.Sprite = sprite;
        });
        if (PassProduct(data) is { } product) view._loginBonusRemainingTimeText?.SetText(product.PriceString);
    }

    /// <summary>
    /// Null when the shop has no item with the campaign's prize id; the price text then keeps its
    /// content and BuyPass does nothing.
    /// </summary>
    private static ShopPurchaseDisplayModel? PassProduct(ProtoLoginBonusViewData data) =>
        ShopManager.Ins.GetShopPurchaseItemList(ShopManager.ShopId.MonthlyLoginBonus).Find(item => item.PurchasePrizeItemId == data.LoginBonusPassPurchasePrizeItemId);

    private void BuyPass()
    {
        if (PrefabScript?.SelectedData is not { } data || PassProduct(data) is not { } product) return;
        ShopManager.Ins.PurchaseProcess(product, () =>
        {
            UIUtil.ShowMessageModal("LOGINBONUS_PURCHASE_FINISHED_TITLE", "LOGINBONUS_PURCHASE_FINISHED_KEY");
            RequestList(() =>
            {
                // The view's selection is renewed first because RefreshView decides between offer
                // and rewards from SelectedData.
                PrefabScript?.RefreshSelectData();
                RefreshView();
            });
        }, 0);
    }
}
