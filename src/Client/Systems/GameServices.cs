using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The game's own implementations of the seams the subsystems leave for the code that starts the
/// game, installed in this one place at the start of boot: the engine's log into the game log, the
/// API settings' screens and error policy, the scenes' neighbours, the error dialogs, the screen
/// bases' services, the message texts of every new master database and the store module's start.
/// </summary>
public static class GameServices
{
    public static void Install()
    {
        EngineLog.Sink = WriteEngineLog;
        ApiSettings.Services = new GameApiServices();
        ApiSettings.ErrorPolicy = new UIErrorPolicy();
        SceneServices.Current = new GameSceneServices();
        UIErrorModal.Dialogs = new MessageModalErrorDialogs();
        UIServices.Current = new GameUIServices();
        MessageDictionary.Attach();
        // The desktop has no platform store: the store module starts at once, knowing no product.
        PurchaseManager.Ins.OnStoreInitialized([]);
    }

    /// <summary>The engine's reports in the game log, marked as the engine's.</summary>
    public static void WriteEngineLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Debug.LogError("engine: " + message);
        else Debug.LogWarning("engine: " + message);
    }
}
