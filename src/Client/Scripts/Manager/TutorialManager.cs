using AttributionSetting;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The game-wide record of the player's tutorial progress, as the server last reported it.</summary>
public sealed class TutorialManager : AbstractVlSingleton<TutorialManager>
{
    private readonly APiConnectComponent _apiConnect = new();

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

    private void SendFinish(Action? onComplete, Action? onFailed)
    {
        var finish = new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Set, TutorialStatus = (int)TutorialRequest.STATUS.Finish };
        var status = new UserStatusRequestGroup.Parameter { RequestBf = (int)UserStatusRequest.RequestFlg.Status };
        _apiConnect.AccessApi(TutorialRequestGroup.Request, new TutorialRequestGroup.Parameter { Request = finish }, _ =>
            _apiConnect.AccessApi(UserStatusRequestGroup.Request, status, _ =>
            {
                AttributionSender.TrackEvent(AttributionTokenID.TutorialComplete, "");
                onComplete?.Invoke();
            }, _ => onFailed?.Invoke()), _ => onFailed?.Invoke());
    }
}
