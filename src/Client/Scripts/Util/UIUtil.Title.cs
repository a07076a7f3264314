using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>Starts the way back to the title from anywhere and does not wait for it.</summary>
    public static void ReturnToTitle() => _ = ReturnToTitleQuietly();

    /// <summary>
    /// Leaves any battle, clears the fade curtain, shows the spinner, re-reads the asset list and the
    /// master data, and moves to the title scene. When a step fails, the spinner closes and a dialog
    /// tells the player, whose close tries again; the task then fails.
    /// </summary>
    public static async Task ReturnToTitleAsync()
    {
        try
        {
            var services = SceneServices.Current;
            services.LeaveBattle();
            GameManager.Instance?.Transition?.FadeIn(0f, null);
            ShowLoadingOverlay(SpinnerType.Default);
            await services.ReloadAssetLocationList();
            await MasterDataManager.TryLoad(true);
            services.StoreTitleParameter(false);
            SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Title)!, ClearUIData);
            LockFlgForCloseLoadingOverlay = false;
        }
        catch (Exception error)
        {
            Debug.LogError("The return to the title failed: " + error);
            LockFlgForCloseLoadingOverlay = false;
            CloseLoadingOverlay();
            StoreMessage(new MessageModalController.Parameter
            {
                Title = vlText.GetTextByKey("NETWORK_ERROR_TITLE"),
                Message = vlText.GetTextByKey("NETWORK_ERROR_MESSAGE"),
                RightBtnText = vlText.GetTextByKey("RETURN_TITLE"),
            });
            VlSceneManager.OpenModal(new MessageModalController(), static _ => ReturnToTitle());
            throw;
        }
    }

    /// <summary>Forgets the home scene's parameter and switches the blurred background off.</summary>
    public static void ClearUIData()
    {
        VlDataManager.RemoveData(SceneTop.Key.Init);
        WorldCameraBlur.Instance?.BlurBackground(false);
    }

    /// <summary>Deletes the preference file of the local data keys.</summary>
    public static void DeleteUserData() =>
        VlUtil.FileDelete(Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName, VlAppPrefs.GetFileName(typeof(LocalDataManager.DATA_KEY))));

    /// <summary>Deletes the engine preferences, the user id and everything in the preference folder.</summary>
    public static void DeleteAllData()
    {
        EnginePrefs.DeleteAll();
        VlAppPrefs.DeleteKey(LocalDataManager.DATA_KEY.USER_ID);
        VlUtil.DeleteFolderContents(Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName), 0);
    }

    public static void QuitApp() => VlApplication.Quit();

    // The routine itself shows the failure to the player; nobody waits for it.
    private static async Task ReturnToTitleQuietly()
    {
        try
        {
            await ReturnToTitleAsync();
        }
#pragma warning disable CA1031 // nobody waits for this routine
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The return to the title ended in failure: " + error.Message);
        }
    }
}
