using AttributionSetting;
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The player's data on this device: from the home menu its help, terms and privacy pages and the way
/// to delete it; from the title straight the delete confirmation. The deletion forgets the player in
/// the attribution service, drops the user id and the preference files, tells the player and quits.
/// </summary>
public sealed class PersonalDataHandlingController : ModalPrefabController<PersonalDataHandling>
{
    private Parameter _param = new();

    public enum Key
    {
        Init = 0,
    }

    public enum ScreenMode
    {
        PersonalDataHandling = 0,
        PersonalDataDeleteConfirm = 1,
        PersonalDataDeleteConfirm2 = 2,
    }

    public override string Name => PersonalDataHandling.TemplateName;

    /// <summary>The screen on show.</summary>
    public ScreenMode Mode => _param.mode;

    /// <summary>
    /// Forgets the player, removes the user id and every preference file, and opens the notice that quits
    /// the game: that the data was deleted, or, when a file could not be deleted, that it was not all.
    /// </summary>
    public static void DeletePersonalData()
    {
        // The chat's answers write the lines seen into the preferences: it stops first, so nothing writes them again.
        GameChatManager.Ins.EndChat();
        AttributionSender.ForgetMe();
        VlAppPrefs.DeleteKey(LocalDataManager.DATA_KEY.USER_ID);
        var whole = VlUtil.DeleteFolderContents(Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName), 0);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            TitleKey = "TITLE_USER_DATA_DELETION",
            MessageKey = whole ? "TITLE_USER_DATA_DELETED" : "PERSONAL_DATA_DELETE_FAILED",
            IsNotCloseOnOutsideTouch = true,
            CallBackOK = Application.Quit,
            CallBackCancel = Application.Quit,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.PrivacyPolicyButton, WebViewUtil.ShowPrivacyPolicyWebView);
        UIUtil.AddClickListenerForvlButton(view.TermsOfUseButton, WebViewUtil.ShowTermsOfUseWebView);
        UIUtil.AddClickListenerForvlButton(view.HelpCenterButton, () =>
        {
            VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter());
            VlSceneManager.OpenModal(new HelpModalController(), null);
        });
        UIUtil.AddClickListenerForvlButton(view.PersonalDataDeleteButton, () => ShowScreen(ScreenMode.PersonalDataDeleteConfirm));
        UIUtil.AddClickListenerForvlButton(view.DeleteButton, () =>
        {
            Close();
            DeletePersonalData();
        });
        UIUtil.AddClickListenerForvlButton(view.ReconsiderButton, Close);
        UIUtil.AddClickListenerForvlButton(view.BtnClose, Close);
    }

    protected override void ShowView() => ShowScreen(_param.mode);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void ShowScreen(ScreenMode mode)
    {
        _param = new Parameter { mode = mode };
        if (PrefabScript is not { } view) return;
        view.PersonalDataHandlingScreen?.SetActive(mode == ScreenMode.PersonalDataHandling);
        view.PersonalDataDeleteConfirmScreen?.SetActive(mode == ScreenMode.PersonalDataDeleteConfirm);
        view.PersonalDataDeleteConfirm2Screen?.SetActive(mode == ScreenMode.PersonalDataDeleteConfirm2);
    }

    public struct Parameter
    {
        public ScreenMode mode { get; init; }
    }
}
