using Quorin;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The title's main view: the version and the player id, the side functions of the title, and the
/// start button of the title scene, which it wires to the title flow and enables or disables on the
/// flow's behalf. The back key does nothing here.
/// </summary>
public sealed class TitleViewController : ViewPrefabController<TitleView>
{
    /// <summary>The largest body size of the deletion question.</summary>
    public const float DeletionMessageSizeMax = 21f;

    private Parameter _param = new();
    private bool _tapLocked;

    public enum Key
    {
        Init = 0,
    }

    public override string Name => TitleView.TemplateName;

    /// <summary>What the title flow runs for a tap on the start button.</summary>
    public Action? OnTapStartPressed { get; set; }

    /// <summary>Hands the start button's enabled state to the title scene.</summary>
    public Action<bool>? DelegateTapStartEnable { get; set; }

    /// <summary>The parameter the return to the title leaves; nothing reads it further.</summary>
    public bool IsFirstDownload => _param.IsFirstDownload;

    public void SetTapStartEnable(bool on)
    {
        _tapLocked = !on;
        DelegateTapStartEnable?.Invoke(on);
    }

    /// <summary>Shows "ID:" and the player's display code (the token's user code while there is none) and tells the error reporter; hides the label without a code.</summary>
    public void ShowViewUserId()
    {
        var code = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.USER_DISPLAY_CODE);
        if (code.Length == 0) code = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.TOKEN_USER_CODE);
        if (PrefabScript?.userIdText is not { } label) return;
        label.SceneObject.SetActive(code.Length > 0);
        if (code.Length == 0) return;
        label.SetText("ID:" + code);
        Reporter.SetUserCode(code);
    }

    /// <summary>Gives the screen to a large download's tips: the view and the title's background effect go.</summary>
    public void OnLargeSizeDownloadTipsView()
    {
        PrefabObj?.SetActive(false);
        TitleRoot()?.DisableBg();
    }

    public override void OnBackButton()
    {
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param, dataRemove: true);
        LocalDataManager.GetDeviceId();
        if (TitleRoot() is not { } title) return;
        title.OnTapStart = () =>
        {
            if (!_tapLocked) OnTapStartPressed?.Invoke();
        };
        DelegateTapStartEnable = title.SetTapStartEnable;
        DelegateTapStartEnable(!_tapLocked);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        view.appVersionText?.SetText("Ver:" + Application.Version);
        ShowViewUserId();
        UserDataManager.Ins.Language.LoadLanguageType();
        Bind(view.BtnUserDataDelete, view.BtnUserDataDeleteText, "TITLE_DATA_DELETE", OpenDeletionQuestion, shown: true);
        Bind(view.ContactButton, view.ContactButtonText, "HOME_SUBMENU_CONTACT", OpenSupportPage, shown: !SystemSettings.IsReview);
        Bind(view.CopyButton, view.CopyButtonText, "PLAYER_IDCOPY", CopyId, shown: !SystemSettings.IsReview);
        Bind(view.CacheClearButton, view.CacheClearButtonText, "CLEAR_CACHE", OpenCacheClearQuestion, shown: true);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        OnTapStartPressed = null;
        DelegateTapStartEnable = null;
    }

    /// <summary>The title scene's root component in the active engine scene, or none.</summary>
    private static TitleScene? TitleRoot() =>
        SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null);

    private static void Bind(vlButton? button, vlText? text, string key, Action onClick, bool shown)
    {
        if (button == null) return;
        button.SceneObject.SetActive(shown);
        text?.SetText(vlText.GetTextByKey(key));
        button.AddClickListener(onClick);
    }

    private static void OpenDeletionQuestion()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            TitleKey = "TITLE_USER_DATA_DELETION_CONFIRMATION",
            MessageKey = "TITLE_USER_DATA_DELETION_CONFIRMATION_MESSAGE",
            LeftBtnText = vlText.GetTextByKey("TITLE_DATA_CANCEL"),
            RightBtnText = vlText.GetTextByKey("TITLE_USER_DATA_DELETION"),
            CallBackOK = static () =>
            {
                VlDataManager.SetData(PersonalDataHandlingController.Key.Init,
                    new PersonalDataHandlingController.Parameter { mode = PersonalDataHandlingController.ScreenMode.PersonalDataDeleteConfirm });
                VlSceneManager.OpenModal(new PersonalDataHandlingController(), null);
            },
        });
        var question = new MessageModalController();
        VlSceneManager.OpenModal(question, null);
        question.SetMessageSizeMax(DeletionMessageSizeMax);
    }

    private static void OpenSupportPage()
    {
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = ApiSettings.GetSupportURL(),
            TitleKey = "HOME_SUBMENU_CONTACT",
        });
        VlSceneManager.OpenModal(new WebViewModalController(), null);
    }

    private static void CopyId()
    {
        Clipboard.Text = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.USER_DISPLAY_CODE);
        PopTextComponentController.Open("PLAYER_IDCOPYED");
    }

    private static void OpenCacheClearQuestion()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            Title = vlText.GetTextByKey("CACHECLEAR_TITLE"),
            Message = vlText.GetTextByKey("CACHECLEAR_TEXT"),
            LeftBtnText = vlText.GetTextByKey("DOWNLOAD_DIALOG_CANCEL"),
            RightBtnText = vlText.GetTextByKey("DOWNLOAD_DIALOG_CONFIRM"),
            CallBackOK = static () => _ = ClearCache(),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static async Task ClearCache()
    {
        var title = vlText.GetTextByKey("DLASSETCLEAR_TITLE");
        var completed = vlText.GetTextByKey("DLASSETCLEAR_COMPLETED");
        var error = vlText.GetTextByKey("DLASSETCLEAR_ERROR");
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        await EngineTask.Delay(0.001f);
        var cleared = AddressableUtils.DeleteCache();
        UIUtil.CloseLoadingOverlay();
        UIErrorModal.ShowSilentError(title, cleared ? completed : error, null);
    }

    /// <summary>The view's parameter: left by the return to the title.</summary>
    public sealed class Parameter
    {
        public bool IsFirstDownload { get; init; }
    }
}
