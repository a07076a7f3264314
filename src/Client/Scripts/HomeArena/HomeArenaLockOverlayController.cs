using AttributionSetting;
using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Covers the home screen while the arena is locked: only the objects the home passes stay usable, moved above
/// the cover, and one button links the account on the web account page. A link found when the page closes is
/// tracked and sends the game back to its title. Neither the back key nor a tap outside closes it.
/// </summary>
public sealed class HomeArenaLockOverlayController : ModalPrefabController<HomeArenaLockOverlay>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<SceneObject> GameObjList { get; init; } = [];
    }

    private Parameter? _param;
    private bool _isLoginAuthCache;

    public override string Name => HomeArenaLockOverlay.TemplateName;

    public override bool UseBlur => false;

    public override bool CloseOnOutsideTouch => false;

    public override void OnBackButton()
    {
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>Takes the home's parameter; it stays registered until the overlay is destroyed.</summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.LinkButton, OnLinkButtonClicked);

    /// <summary>Each passed object goes under the overlay where it stands, so it is drawn above the cover and takes taps.</summary>
    private void SetupView()
    {
        if (_param is null || PrefabObj is not { } view) return;
        foreach (var item in _param.GameObjList)
        {
            if (item != null) item.Transform.SetParent(view.Transform, worldPositionStays: true);
        }
    }

    public void OnLinkButtonClicked()
    {
        _isLoginAuthCache = UserDataManager.Ins.Status.IsLoginAuth;
        _ = TokenApiUtil.RefreshTokenIfNeeded(result =>
        {
            if (result.Status != VlApiStatusCode.OK) return;
            VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
            {
                Url = ApiSettings.GetHttpURL(SystemSettings.MyPageLoginEndpoint, true),
                Title = vlText.GetTextByKey("WALLET_LINK_TITLE"),
                Header = WebviewComponentController.DefaultWebviewHeader,
                CloseCallback = WalletButtonClose,
            });
            VlSceneManager.OpenModal(new WebViewModalController(), null);
        }, false);
    }

    private void WalletButtonClose()
    {
        if (_isLoginAuthCache) return;
        _ = TokenApiUtil.RefreshTokenAndResult(result =>
        {
            if (result.Status != VlApiStatusCode.OK || result.IsDataReset) return;
            if (result.Token?.IsAuth == true)
            {
                AttributionSender.TrackEvent(AttributionTokenID.MyPageLinkage, "");
                UIErrorModal.ShowReturnToTopModal(vlText.GetTextByKey("WALLET_LINK_SUCCESS_TITLE"), vlText.GetTextByKey("WALLET_LINK_SUCCESS_MESSAGE"), null);
                return;
            }
            VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
            {
                Type = MessageModalController.ModalType.Confirm,
                TitleKey = "WALLET_LINK_FAILED_TITLE",
                MessageKey = "WALLET_LINK_FAILED_MESSAGE",
            });
            VlSceneManager.OpenModal(new MessageModalController(), null);
        }, true);
    }

    protected override void OnDestroy()
    {
        UserDataManager.Ins.Ranking.Clear();
        VlDataManager.RemoveData(Key.Init);
    }
}
