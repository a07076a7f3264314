using AttributionSetting;
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The deletion of the player's data on this device, asked once more: its delete button forgets the
/// player in the attribution service, drops the user id and everything in the preference folder,
/// and tells the player, whose close of that notice quits the game. Every mode asks the same here.
/// </summary>
public sealed class PersonalDataHandlingController : ModalPrefabController<MessageModal>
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

    public override string Name => MessageModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The screen the dialog was opened for.</summary>
    public ScreenMode Mode => _param.mode;

    public override Template? CreatePrefab()
    {
        MessageModal.RegisterTemplate();
        return base.CreatePrefab();
    }

    /// <summary>Forgets the player, removes the user id and every preference file, and opens the notice that quits the game.</summary>
    public static void DeletePersonalData()
    {
        AttributionSender.ForgetMe();
        VlAppPrefs.DeleteKey(LocalDataManager.DATA_KEY.USER_ID);
        VlUtil.DeleteFolderContents(Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName), 0);
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "TITLE_USER_DATA_DELETION",
            MessageKey = "TITLE_USER_DATA_DELETED",
            IsNotCloseOnOutsideTouch = true,
        });
        VlSceneManager.OpenModal(new MessageModalController(), static _ => Application.Quit());
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is not { } view) return;
        MessageDialog.SetText(view.Title, "", "TITLE_USER_DATA_DELETION");
        MessageDialog.SetText(view.Message, "", "PERSONAL_DATA_DELETE_CONFIRM_MESSAGE");
        MessageDialog.SetButtonText(view.ButtonLeft?.Transform.Find("Text")?.GetComponent<vlText>(), vlText.GetTextByKey("TITLE_DATA_CANCEL"));
        MessageDialog.SetButtonText(view.ButtonRight?.Transform.Find("Text")?.GetComponent<vlText>(), vlText.GetTextByKey("PERSONAL_DATA_DELETE_BUTTON"));
        MessageDialog.OnClick(view.CloseButton, Close);
        MessageDialog.OnClick(view.ButtonLeft?.GetComponent<vlButton>(), Close);
        MessageDialog.OnClick(view.ButtonRight?.GetComponent<vlButton>(), () =>
        {
            Close();
            DeletePersonalData();
        });
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public sealed class Parameter
    {
        public ScreenMode mode { get; init; }
    }
}
