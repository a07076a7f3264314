using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Quorin.Engine.Routines;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// Announces one time sale outside the shop: its background, title, selling line, up to five of
/// its contents, price and a countdown to its end. Going to the shop marks the announcement seen
/// and ends the pop-up chain by the scene change; dismissing asks first, then marks it seen and
/// runs the opener's callback. The back key closes it unseen and still lets the chain go on.
/// </summary>
public sealed class ShopTimeSaleInformaitonModalController : ModalPrefabController<ShopTimeSaleInformaitonModal>
{
    private Parameter? _param;
    private AssetLoader? _loader;
    private Routine? _updateTimer;
    private bool _isMovingToShop;
    private bool _isClosedCallbackRun;
    private readonly List<ShopPrizeComponentController> _prizes = [];

    public enum Key
    {
        Init = 0,
    }

    public override string Name => ShopTimeSaleInformaitonModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<ShopPrizeComponentController> Prizes => _prizes;

    /// <summary>The countdown is running.</summary>
    public bool IsCounting => _updateTimer is not null;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, CloseButton);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ShopButton, ShopButton);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        StopTimer();
    }

    /// <summary>The back key closes the announcement without marking it seen; the chain behind it goes on.</summary>
    public override void OnBackButton()
    {
        var closeable = IsCloseable && !_isMovingToShop;
        base.OnBackButton();
        if (closeable) RunClosedCallback();
    }

    private void SetupView()
    {
        if (PrefabScript is not { } view) return;
        _loader?.Dispose();
        _loader = new AssetLoader(view.SceneObject);
        if (_param?.ShopPurchaseDisplayModel is not { } entry) return;
        view.TitleText?.SetTextByKey(entry.InfoTitleMessageKey);
        view.GoodDealText?.SetTextByKey(entry.InfoSaleMessageKey);
        view.PriceText?.SetText(entry.PriceString);
        view.BgImage.SetActive(false);
        ResourceLoadUtil.LoadTimeSaleHomeBg(_loader, entry.InfoImageId, (ok, sprite) =>
        {
            if (!ok || sprite is null || PrefabScript?.BgImage is not { } image) return;
            image.Sprite = sprite;
            image.SetActive(true);
        });
        foreach (var prize in (entry.PrizeData ?? []).Take(ShopTimeSaleInformaitonModal.PrizeCellsMax))
        {
            VlDataManager.SetData(ShopPrizeComponentController.Key.Init, new ShopPrizeComponentController.Parameter { Prize = prize });
            var cell = new ShopPrizeComponentController();
            CreateChild(view.PrizeIconListParent, cell);
            _prizes.Add(cell);
        }
        StopTimer();
        _updateTimer = ShopCountdown.EverySecond(view, UpdateRestTime);
        UpdateRestTime();
    }

    /// <summary>The hours, minutes and seconds to the sale's end; at the end the countdown stops at zero.</summary>
    public void UpdateRestTime()
    {
        if (_param?.ShopPurchaseDisplayModel is not { } entry) return;
        var rest = entry.CloseDateTime - VlUtil.UtcNowDateTime;
        if (rest <= TimeSpan.Zero)
        {
            StopTimer();
            rest = TimeSpan.Zero;
        }
        PrefabScript?.CloseEndTimerText?.SetTextByKeyFormat("SHOP_TIME_SALE_REST_TIME_3", UIUtil.ToTimeSpanString(rest));
    }

    /// <summary>Asks before dismissing; OK marks the sale seen, runs the closed callback and closes.</summary>
    public void CloseButton()
    {
        if (_isMovingToShop || !IsCloseable) return;
        UIUtil.ShowConfirm("SHOP_TIME_SALE_CONFIRM_DIALOG_TITLE", "SHOP_TIME_SALE_CONFIRM_DIALOG_MESSAGE", () =>
        {
            MarkSeen();
            RunClosedCallback();
            Close();
        }, static () => { });
    }

    public void ShopButton()
    {
        if (_isMovingToShop || !IsCloseable) return;
        MarkSeen();
        _isMovingToShop = true;
        ShopViewController.StoreFirstTab(ShopViewController.Tab.TimeSale);
        SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Shop)!);
    }

    private void RunClosedCallback()
    {
        if (_isClosedCallbackRun) return;
        _isClosedCallbackRun = true;
        _param?.ClosedCallback?.Invoke();
    }

    private void MarkSeen()
    {
        if (_param?.ShopTimeSaleModel is { } sale) ShopManager.Ins.ShopTimeSaleList.SaveInfoReadedId(sale.UserShopTimeSaleViewId);
    }

    private void StopTimer()
    {
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
    }

    public sealed class Parameter
    {
        public ShopTimeSaleModel? ShopTimeSaleModel { get; init; }

        public ShopPurchaseDisplayModel? ShopPurchaseDisplayModel { get; init; }

        /// <summary>Continues after the announcement: run when the player dismisses it.</summary>
        public Action? ClosedCallback { get; init; }
    }
}
