using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The notice that the master data could not be loaded; the road that showed it is taken again after it.</summary>
public static class MasterDataErrorDialog
{
    /// <summary>Logs the failure, opens the notice and completes when the player has closed it.</summary>
    public static Task ShowAsync(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        Debug.LogError("The master data could not be loaded: " + failure.Message);
        var closed = false;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "MASTER_DATA_LOAD_ERROR_TITLE",
            MessageKey = "MASTER_DATA_LOAD_ERROR_MESSAGE",
            IsNotCloseOnOutsideTouch = true,
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ => closed = true);
        return EngineTask.WaitUntil(() => closed);
    }
}
