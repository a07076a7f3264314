/*
 * Exercises the personal data screens by opening the controller in a chosen mode and tapping its
 * buttons, and the deletion by calling DeletePersonalData directly on a preference folder set up
 * for the test. The constructor loads master data with a single help row, and the static managers
 * are reset before and after so that tests do not share it. How a deletion ended is read from the
 * message dialog it opens on the modal layer.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Mode = Velloran.Quorin.UISystem.PersonalDataHandlingController.ScreenMode;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>The personal data screens: the home menu's four buttons, the title's confirmation alone, and a reconsidered deletion.</summary>
public sealed class PersonalDataHandlingTests : ModalTest, IDisposable
{
    /// <summary>
    /// The base constructor has built the canvas by the time this runs. The managers are reset
    /// before the store is opened because they are static and may still hold what an earlier test
    /// loaded.
    /// </summary>
    public PersonalDataHandlingTests()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(Rows<HelpMaster>(new { HelpId = 1, TitleKey = "T1", SortId = 1 })));
    }

    /// <summary>
    /// The class names IDisposable again so that the runner's call through the interface lands here
    /// instead of in the base class. The plain Dispose() below binds to the inherited public
    /// method, since an explicit implementation cannot be called that way, so it does not recurse;
    /// it releases the button texts and the host.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    [Theory]
    [InlineData(Mode.PersonalDataHandling, true, false, false)]
    [InlineData(Mode.PersonalDataDeleteConfirm, false, true, false)]
    [InlineData(Mode.PersonalDataDeleteConfirm2, false, false, true)]
    public void EachModeShowsItsScreenAlone(Mode mode, bool menu, bool confirm, bool deleting)
    {
        var view = OpenAt(mode).PrefabScript!;

        // The three flags are compared together, so a screen that stays on beside the right one
        // fails the case too.
        Assert.Equal((menu, confirm, deleting), (view.PersonalDataHandlingScreen!.ActiveInHierarchy, view.PersonalDataDeleteConfirmScreen!.ActiveInHierarchy, view.PersonalDataDeleteConfirm2Screen!.ActiveInHierarchy));
        if (menu) Assert.All(new[] { view.HelpCenterButton, view.TermsOfUseButton, view.PrivacyPolicyButton, view.PersonalDataDeleteButton }, b => Assert.True(b!.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void TheMenusHelpOpensTheViewerAndDeleteShowsTheConfirmation()
    {
        var modal = OpenAt(Mode.PersonalDataHandling);

        // Help opens on the same layer while the menu stays open. It is closed again before the
        // next tap, because a tap goes to the point where a widget is drawn and an upper dialog
        // could be in its way.
        Tap(modal.PrefabScript!.HelpCenterButton!.SceneObject);
        var help = VlSceneManager.GetController<HelpModalController>(VlSceneLayer.Modal, false);
        Assert.NotNull(help);
        help!.Close();
        Host.StepSeconds(ClipSeconds);
        Tap(modal.PrefabScript!.PersonalDataDeleteButton!.SceneObject);

        Assert.Equal(Mode.PersonalDataDeleteConfirm, modal.Mode);
        Assert.True(modal.PrefabScript!.PersonalDataDeleteConfirmScreen!.ActiveInHierarchy);
        Assert.False(modal.PrefabScript!.PersonalDataHandlingScreen!.ActiveInHierarchy);
    }

    [Fact]
    public void ReconsideringClosesAndDeletesNothing()
    {
        // The stored id tells a plain close from a deletion: it has to read 123 afterwards.
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.USER_ID, "123", immediate: true);
        var modal = OpenAt(Mode.PersonalDataDeleteConfirm);

        Tap(modal.PrefabScript!.ReconsiderButton!.SceneObject);

        Assert.Null(VlSceneManager.GetController<PersonalDataHandlingController>(VlSceneLayer.Modal, false));
        Assert.Equal("123", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.USER_ID));
    }

    /// <summary>
    /// The mode travels in the Key.Init slot, so it is set before the controller opens.
    /// </summary>
    private PersonalDataHandlingController OpenAt(Mode mode)
    {
        VlDataManager.SetData(PersonalDataHandlingController.Key.Init, new PersonalDataHandlingController.Parameter { mode = mode });
        var modal = new PersonalDataHandlingController();
        Open(modal);
        return modal;
    }

    [Fact]
    public void TheDeletionKeepsOnlyTheNotificationListAndSaysTheDataWasDeleted()
    {
        using var prefs = new Quorin.Client.Tests.Storage.PrefsFolder(typeof(LocalDataManager.DATA_KEY));
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.USER_ID, "123", immediate: true);
        File.WriteAllText(Path.Combine(prefs.Bryndle, "notifylist.dat"), "[]");
        File.WriteAllText(Path.Combine(prefs.Bryndle, "other.dat"), "x");
        // A folder inside the preference folder carries its name in its path: the deletion leaves it whole.
        var inner = Directory.CreateDirectory(Path.Combine(prefs.Bryndle, "cache")).FullName;
        File.WriteAllText(Path.Combine(inner, "kept.dat"), "x");

        PersonalDataHandlingController.DeletePersonalData();
        Host.StepSeconds(ClipSeconds);

        // GetFiles looks at the top level alone: the list shows that other.dat is gone and
        // notifylist.dat stayed, and the file in the inner folder needs a check of its own.
        Assert.Equal(["notifylist.dat"], Directory.GetFiles(prefs.Bryndle).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(inner, "kept.dat")));
        // No text is registered for this key, so the dialog shows the key itself and the test can
        // compare with it.
        Assert.Equal("TITLE_USER_DATA_DELETED", Notice()?.PrefabScript?.Message?.text);
    }

    [Fact]
    public void ADeletionThatFailsSaysSoAndNotThatTheDataWasDeleted()
    {
        using var prefs = new Quorin.Client.Tests.Storage.PrefsFolder(typeof(LocalDataManager.DATA_KEY));
        // The preference folder stands as a file: its contents cannot be listed, let alone deleted.
        Directory.CreateDirectory(Path.GetDirectoryName(prefs.Bryndle)!);
        // A folder already standing at this path would make the write fail, while its parent has
        // to exist for it; hence the order of create, delete and write.
        if (Directory.Exists(prefs.Bryndle)) Directory.Delete(prefs.Bryndle, recursive: true);
        File.WriteAllText(prefs.Bryndle, "not a folder");

        PersonalDataHandlingController.DeletePersonalData();
        Host.StepSeconds(ClipSeconds);

        Assert.Equal("PERSONAL_DATA_DELETE_FAILED", Notice()?.PrefabScript?.Message?.text);
    }

    /// <summary>
    /// Null when no message dialog is open. The callers' ?. chain then compares null with the
    /// expected key, so a missing notice fails the assertion instead of throwing.
    /// </summary>
    private static MessageModalController? Notice() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);
}
