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

    /// <summary>The free unit the first unit selection gives for a unit class (1 to 6); 0 for any other class.</summary>
    public static int GetFreeQuorinId(int unitClass) => unitClass is >= 1 and <= 6 ? unitClass * 1000 + 100003 : 0;

    /// <summary>Ends the tutorial with the free units of the three classes chosen, then reloads the player's status.</summary>
    public void SaveTutorialStateForQuorinSelect(int unitClass1, int unitClass2, int unitClass3, Action? onComplete)
    {
        var api = new APiConnectComponent();
        Send(api, new TutorialRequest
        {
            RequestBf = (int)(TutorialRequest.RequestFlg.Set | TutorialRequest.RequestFlg.GetUnit),
            TutorialStatus = (int)TutorialRequest.STATUS.Finish,
            SelectUnitId = [GetFreeQuorinId(unitClass1), GetFreeQuorinId(unitClass2), GetFreeQuorinId(unitClass3)],
        }, () => RefreshStatus(api, onComplete, null));
        AttributionSender.TrackEvent(AttributionTokenID.TutorialComplete, "");
    }

    /// <summary>Records the first chest as opened; the server stores the finished status for it.</summary>
    public void SaveTutorialTreasureOpend(Action? onComplete) =>
        Send(new APiConnectComponent(), FinishRequest(), () => onComplete?.Invoke());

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

    /// <summary>Records a guide as read, with the guides read before; the status is sent unchanged.</summary>
    public void SaveTutorialGuideOpend(TutorialRequest.GuideBit guide, Action? onComplete) =>
        Send(new APiConnectComponent(), new TutorialRequest
        {
            RequestBf = (int)(TutorialRequest.RequestFlg.Get | TutorialRequest.RequestFlg.ReadGuide),
            TutorialStatus = (int)MainState.TutorialStatus,
            GuidBf = (int)(guide | MainState.GuideBit),
        }, () => onComplete?.Invoke());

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
