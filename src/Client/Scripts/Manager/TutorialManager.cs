using AttributionSetting;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide record of the player's tutorial progress, as the server last reported it, and the
/// only sender of tutorial progress. Every send has its own connection, so a call in flight never
/// holds back another; a failed call runs no completion.
/// </summary>
public sealed class TutorialManager : AbstractVlSingleton<TutorialManager>
{
    public static TutorialManager Ins => Instance;

    public TutorialModel MainState { get; } = new();

    public bool Finished => MainState.TutorialStatus == TutorialRequest.STATUS.Finish;

    /// <summary>
    /// Tells the server that the tutorial is over, then reloads the player's status and reports the
    /// completion; <paramref name="onComplete"/> runs after that. A failed call runs nothing.
    /// </summary>
    public void SaveTutorialFinish(Action? onComplete) => SendFinish(onComplete, null);

    /// <summary>
    /// <see cref="SaveTutorialFinish"/> as a task that also ends when either call fails, so that a
    /// caller waiting for it does not wait for good.
    /// </summary>
    public Task SaveTutorialFinishAsync()
    {
        var done = new TaskCompletionSource();
        SendFinish(() => done.TrySetResult(), () => done.TrySetResult());
        return done.Task;
    }

    private static TutorialRequest FinishRequest() =>
        new() { RequestBf = (int)TutorialRequest.RequestFlg.Set, TutorialStatus = (int)TutorialRequest.STATUS.Finish };

    private static void SendFinish(Action? onComplete, Action? onFailed)
    {
        var api = new APiConnectComponent();
        Send(api, FinishRequest(), () => RefreshStatus(api, () =>
        {
            AttributionSender.TrackEvent(AttributionTokenID.TutorialComplete, "");
            onComplete?.Invoke();
        }, onFailed), onFailed);
    }

    private static void Send(APiConnectComponent api, TutorialRequest request, Action onSuccess, Action? onFailed = null) =>
        api.AccessApi(TutorialRequestGroup.Request, new TutorialRequestGroup.Parameter { Request = request }, _ => onSuccess(), _ => onFailed?.Invoke());

    private static void RefreshStatus(APiConnectComponent api, Action? onSuccess, Action? onFailed) =>
        api.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter { RequestBf = (int)UserStatusRequest.RequestFlg.Status },
            _ => onSuccess?.Invoke(), _ => onFailed?.Invoke());
}
