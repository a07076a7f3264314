using Quorin.Engine;
using Velloran.Quorin.Api;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

public static partial class UIErrorModal
{
    /// <summary>The dialogs of the installed services. Without them no dialog opens and every reaction but a silent retry completes at once.</summary>
    public static IErrorDialogs? Dialogs => GameServices.Current.ErrorDialogs;

    /// <summary>On close: the spinner when asked, the server's retry wait in game time, then <paramref name="onRetry"/>. <paramref name="onComp"/> is not used.</summary>
    public static void ShowRetryError(string title, string message, bool isLoadingModal, Action? onRetry, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowRetryError(title, message, () => _ = RetryAfterClose(isLoadingModal, onRetry));
    }

    public static void ShowReturnToTopModal(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowReturnToTopModal(title, message, () => onComp?.Invoke());
    }

    public static void ShowReturnToHomeModal(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowReturnToHomeModal(title, message, () => onComp?.Invoke());
    }

    public static void ShowMaintenanceModal(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowMaintenanceModal(title, message, () => onComp?.Invoke());
    }

    public static void ShowNeedAppVersionUpModal(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs)
        {
            dialogs.ShowNeedAppVersionUpModal(
                title, message, Text("COMMON_BUTTON_CLOSE"), Text("COMMON_BUTTON_VERSION_UPDATE_STORE"), SystemSettings.AppStoreUrl, () => onComp?.Invoke());
        }
    }

    public static void ShowSilentError(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowSilentError(title, message, () => onComp?.Invoke());
    }

    public static void ShowViewReloadModal(string title, string message, Action? onComp)
    {
        if (DialogsOrComplete(onComp) is { } dialogs) dialogs.ShowViewReloadModal(title, message, () => onComp?.Invoke());
    }

    /// <summary>Deletes the local preference file of the player's data first; the application quits when the dialog closes.</summary>
    public static void ShowDeleteUserDataModal(string title, string message, Action? onComp)
    {
        DeleteUserData();
        if (DialogsOrComplete(onComp) is { } dialogs)
        {
            dialogs.ShowDeleteUserDataModal(title, message, () =>
            {
                Application.Quit();
                onComp?.Invoke();
            });
        }
    }

    /// <summary>
    /// Deletes the preference file of <see cref="LocalDataManager.DATA_KEY"/> in the game's data
    /// folder, and nothing else: the install id and the other preference files stay. The working
    /// copy is emptied and saved first, so that no later save writes the old values back.
    /// </summary>
    internal static void DeleteUserData()
    {
        foreach (var key in Enum.GetValues<LocalDataManager.DATA_KEY>()) VlAppPrefs.DeleteKey(key);
        VlAppPrefs.Save(typeof(LocalDataManager.DATA_KEY));
        File.Delete(Path.Combine(VlAppPrefs.RootPath, VlAppPrefs.RootDirName, VlAppPrefs.GetFileName(typeof(LocalDataManager.DATA_KEY))));
    }

    private static async Task RetryAfterClose(bool isLoadingModal, Action? onRetry)
    {
        try
        {
            if (isLoadingModal) ApiSettings.Services.ShowLoadingOverlay(SpinnerType.Default);
            if (IsEnableRetryWait) await EngineTask.Delay(SystemSettings.ApiRetryWait);
            onRetry?.Invoke();
        }
#pragma warning disable CA1031 // nobody awaits the close of a dialog; its failure is logged
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Api retry Exception: " + error.Message + error.StackTrace);
        }
    }

    private static IErrorDialogs? DialogsOrComplete(Action? onComp)
    {
        if (Dialogs is { } dialogs) return dialogs;
        onComp?.Invoke();
        return null;
    }
}
