using AttributionSetting;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.Singleton;
using static Velloran.Quorin.Logic.BattleLogicDefine;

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

    /// <summary>The free starter unit of a base class (Samurai 101003 ... Grappler 106003); 0 for any other class.</summary>
    public static int GetFreeQuorinId(UnitClass unitClass) =>
        unitClass is >= UnitClass.Samurai and <= UnitClass.Grappler ? (int)unitClass * 1000 + 100003 : 0;

    /// <summary>
    /// Asks for the free units of the three classes as the player's first units and the tutorial's end;
    /// after the player's status is reloaded the completion is reported and <paramref name="onComplete"/> runs.
    /// </summary>
    public void SaveTutorialStateForQuorinSelect(UnitClass first, UnitClass second, UnitClass third, Action? onComplete)
    {
        var request = new TutorialRequest
        {
            RequestBf = (int)(TutorialRequest.RequestFlg.Set | TutorialRequest.RequestFlg.GetUnit),
            TutorialStatus = (int)TutorialRequest.STATUS.Finish,
            SelectUnitId = [GetFreeQuorinId(first), GetFreeQuorinId(second), GetFreeQuorinId(third)],
        };
        var api = new APiConnectComponent();
        Send(api, request, () => RefreshStatus(api, () => CompleteTutorial(onComplete), null));
    }

    /// <summary>Reports the tutorial chest opened; the server decides the step that follows. No status reload.</summary>
    public void SaveTutorialTreasureOpend(Action? onComplete) =>
        Send(new APiConnectComponent(), FinishRequest(), () => onComplete?.Invoke());

    /// <summary>
    /// Tells the server that the tutorial is over, then reloads the player's status and reports the
    /// completion; <paramref name="onComplete"/> runs after that. A failed call runs nothing.
    /// </summary>
    public void SaveTutorialFinish(Action? onComplete) => SendFinish(onComplete, null);

    /// <summary>
    /// <see cref="SaveTutorialFinish"/> as a task that also ends when either call fails, answering
    /// whether both succeeded, so that a caller waiting for it does not wait for good.
    /// </summary>
    public Task<bool> SaveTutorialFinishAsync()
    {
        var done = new TaskCompletionSource<bool>();
        SendFinish(() => done.TrySetResult(true), () => done.TrySetResult(false));
        return done.Task;
    }

    /// <summary>Records the guide as read, keeping every guide read before; the status stays as it is.</summary>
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
        Send(api, FinishRequest(), () => RefreshStatus(api, () => CompleteTutorial(onComplete), onFailed), onFailed);
    }

    private static void CompleteTutorial(Action? onComplete)
    {
        AttributionSender.TrackEvent(AttributionTokenID.TutorialComplete, "");
        onComplete?.Invoke();
    }

    private static void Send(APiConnectComponent api, TutorialRequest request, Action onSuccess, Action? onFailed = null) =>
        api.AccessApi(TutorialRequestGroup.Request, new TutorialRequestGroup.Parameter { Request = request }, _ => onSuccess(), _ => onFailed?.Invoke());

    private static void RefreshStatus(APiConnectComponent api, Action? onSuccess, Action? onFailed) =>
        api.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter { RequestBf = (int)UserStatusRequest.RequestFlg.Status },
            _ => onSuccess?.Invoke(), _ => onFailed?.Invoke());
}
