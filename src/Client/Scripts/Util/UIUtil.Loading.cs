using Quorin.Engine;
using Velloran.Quorin.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    private static readonly Ambient<bool> LockFlgForCloseLoadingOverlaySlot = new();

    /// <summary>While true, <see cref="CloseLoadingOverlay"/> keeps the spinner up (the token check, a matching cancel).</summary>
    public static bool LockFlgForCloseLoadingOverlay
    {
        get => LockFlgForCloseLoadingOverlaySlot.Value;
        set => LockFlgForCloseLoadingOverlaySlot.Value = value;
    }

    /// <summary>Shows the loading overlay with the spinner style, reusing the one on screen.</summary>
    public static void ShowLoadingOverlay(SpinnerType spinnerType, string? messageKey = null)
    {
        VlDataManager.SetData(LoadingOverlayController.Key.Init, new LoadingOverlayController.Parameter { Spinner = spinnerType, MessageKey = messageKey });
        VlSceneManager.OpenOverlay<LoadingOverlayController>();
    }

    public static void CloseLoadingOverlay()
    {
        if (LockFlgForCloseLoadingOverlay) return;
        VlSceneManager.CloseController(VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false), false);
    }

    public static bool IsVisibleLoadingOverlay() => VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false) is not null;
}
