using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Platform.Notifications;
using Quorin.Engine.Routines;
using VlPkg.Singleton;

namespace Velloran.Quorin.Notification;

/// <summary>
/// Obtains the device token from the push-notification service, asking for the permission first
/// where the platform needs it, and tells it to whoever asked. A token once obtained is answered
/// from memory; after a failed request the next one starts anew.
/// </summary>
public sealed class VlNotificationManager : AbstractVlSingleton<VlNotificationManager>
{
    private const string ForceStart = "force";

    private static readonly Ambient<bool> WasAddEventSlot = new();

    private bool _handlerInitialized;
    private Action<string?>? _resultCb;

    public enum RemotePushState
    {
        WaitInit = 0,
        Requesting = 1,
        TokenSuccess = 2,
        TokenFail = 3,
    }

    public RemotePushState remotePushState { get; private set; }

    public string? lastDeviceToken { get; private set; }

    public static VlNotificationManager Ins => Instance;

    /// <summary>The message handler is registered with the push service (once per process).</summary>
    public static bool s_wasAddEvent
    {
        get => WasAddEventSlot.Value;
        private set => WasAddEventSlot.Value = value;
    }

    public static bool canLocalPush => Ins.remotePushState is RemotePushState.TokenSuccess or RemotePushState.TokenFail;

    /// <summary>Starts a token request, or answers at once: none while one runs, the known token once there is one.</summary>
    public static void InitPush(Action<string?>? resultCb)
    {
        var manager = Ins;
        if (manager.remotePushState == RemotePushState.Requesting)
        {
            resultCb?.Invoke(null);
            return;
        }
        if (!manager._handlerInitialized || string.IsNullOrEmpty(manager.lastDeviceToken))
        {
            manager._resultCb = resultCb;
            manager.remotePushState = RemotePushState.Requesting;
            if (AndroidUtil.IsTargetNotificationPermissionRequired && LocalPushNotification.IsAndroidNotificationNotRequested) AndroidRequestAuthorization();
            else StartTokenReceive(ForceStart);
            manager._handlerInitialized = true;
            return;
        }
        resultCb?.Invoke(manager.lastDeviceToken);
    }

    public static void AndroidRequestAuthorization() =>
        Ins.StartCoroutine(LocalPushNotification.RequestAuthorization(StartTokenReceive));

    /// <summary>
    /// An empty answer ends the request without token; otherwise the token is asked for. Either way the
    /// message handler is registered with the push service, once.
    /// </summary>
    public static void StartTokenReceive(string? successStr)
    {
        if (string.IsNullOrEmpty(successStr)) PostProcessOnTokenReceive(null);
        else Ins.StartCoroutine(ReceiveToken());
        if (!s_wasAddEvent) PushTokenService.Default.MessageReceived += OnMessageReceived;
        s_wasAddEvent = true;
    }

    /// <summary>The handler of the push service's token event; nothing registers it.</summary>
    public static void OnTokenReceived(object? sender, PushTokenEventArgs? token) => PostProcessOnTokenReceive(token?.Token);

    /// <summary>A push message carries nothing the game acts on.</summary>
    public static void OnMessageReceived(object? sender, PushMessageEventArgs message)
    {
    }

    /// <summary>Does nothing: no platform of the game asks for the permission this way.</summary>
    public static void iOSRequestAuthorization()
    {
    }

    /// <summary>Records the outcome and tells the caller; the caller stays registered.</summary>
    public static void PostProcessOnTokenReceive(string? deviceToken)
    {
        var manager = Ins;
        if (string.IsNullOrEmpty(deviceToken))
        {
            manager.remotePushState = RemotePushState.TokenFail;
            manager._resultCb?.Invoke(null);
            return;
        }
        manager.lastDeviceToken = deviceToken;
        manager.remotePushState = RemotePushState.TokenSuccess;
        manager._resultCb?.Invoke(deviceToken);
    }

    // The service answers on its own thread; the answer is looked for once a second of the game's clock on the main thread.
    private static IEnumerator ReceiveToken()
    {
        var request = PushTokenService.Default.GetTokenAsync();
        do
        {
            yield return new WaitForSeconds(1f);
        }
        while (!request.IsCompleted);
        PostProcessOnTokenReceive(request.IsCompletedSuccessfully ? request.Result : null);
    }
}
