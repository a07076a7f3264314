using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The web view dialog: a title, close buttons, the coin button and the web view component, made
/// when the opening animation ends. While it is open the display may turn to portrait (not during a
/// live stream); closing turns it back, unmutes the music and calls the close callback.
/// </summary>
public sealed class WebViewModalController : WebViewHostModalController<WebViewModal>
{
    public const float COIN_VIEW_HEIGHT = 180f;

    private Parameter? _param;
    private bool _isCoinView;
    private WebviewCoinComponentController? _coinComponent;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Url { get; set; } = "";

        public Dictionary<string, string>? Header { get; set; }

        public string Title { get; set; } = "";

        public string TitleKey { get; set; } = "";

        public bool UseUCoin { get; set; }

        public Action? CloseCallback { get; set; }
    }

    public override string Name => WebViewModal.TemplateName;

    public override void Close()
    {
        Screen.RequestedOrientation = ScreenRotation.LandscapeLeft;
        Screen.AutorotateToPortrait = false;
        Screen.AutorotateToPortraitUpsideDown = false;
        Screen.RequestedOrientation = ScreenRotation.AutoRotation;
        DestroyChildWebviewAll();
        SoundManager.Ins.ChangeMuteBGM(false);
        base.Close();
        _param?.CloseCallback?.Invoke();
    }

    /// <summary>The strip of U-coin products, once the coin button has made it.</summary>
    public WebviewCoinComponentController? CoinComponent => _coinComponent;

    /// <summary>
    /// Shows the strip of U-coin products below the web view, made on the first press, and raises
    /// the web view by the strip's height; the next press hides it and lowers the view again.
    /// </summary>
    public void ToggleCoinView()
    {
        _isCoinView = !_isCoinView;
        if (PrefabScript?.View is not { } view) return;
        if (_coinComponent is null && view.SceneObject.Transform.Parent is { } panel)
        {
            VlDataManager.SetData(ShopCoinComponentController.Key.Init, new ShopCoinComponentController.Parameter
            {
                ShopPurchaseDisplayListModel = ShopListModels.Of(ShopManager.Ins.GetShopPurchaseingItemList(ShopManager.ShopId.UCoin)),
                CoinType = ShopCoinComponentController.CoinType.Ucoin,
            });
            CreateChild(panel, _coinComponent = new WebviewCoinComponentController());
            _coinComponent.PlaceBelow(view, COIN_VIEW_HEIGHT);
        }
        _coinComponent?.SetActive(_isCoinView);
        view.OffsetMin = new System.Numerics.Vector2(view.OffsetMin.X, _isCoinView ? COIN_VIEW_HEIGHT : 0f);
    }

    protected override void Initialize()
    {
        if (!PlayerDataHooks.IsStreaming())
        {
            Screen.AutorotateToPortrait = true;
            Screen.AutorotateToPortraitUpsideDown = true;
        }
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _isCoinView = false;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.BtnClose, Close);
        UIUtil.AddClickListenerForvlButton(view.BgBtnClose, Close);
        UIUtil.AddClickListenerForvlButton(view.BtnUCoin, ToggleCoinView);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        if (_param.TitleKey.Length > 0) view.Title?.SetText(vlText.GetTextByKey(_param.TitleKey));
        if (_param.Title.Length > 0) view.Title?.SetText(_param.Title);
        view.BtnUCoin?.SceneObject.SetActive(_param.UseUCoin);
    }

    protected override void OnOpenComplete()
    {
        DestroyChildWebviewAll();
        if (_param is not null && PrefabScript?.View is { } holder) Embed(holder, _param.Url, _param.Header);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
