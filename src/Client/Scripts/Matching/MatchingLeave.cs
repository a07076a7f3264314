using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// How a matching screen leaves its room after a cancel: one cancel in flight at a time, an exclude
/// request that holds the cancel at most <see cref="ExcludeDeadline"/>, and the wait before leaving,
/// which a filling room ends early (the player then stays).
/// </summary>
/// <param name="locksOverlay">The loading overlay stays locked open from the cancel's send to the end of its wait.</param>
public sealed class MatchingLeave(bool locksOverlay) : IDisposable
{
    public const int CancelSuccessLeaveWaiting = 3000;
    public const int CancelTimeoutLeaveWaiting = 10000;

    /// <summary>How long the exclude request may take before the cancel goes on without its answer.</summary>
    public static readonly TimeSpan ExcludeDeadline = TimeSpan.FromSeconds(5);

    private const string DrawResultTitle = "BATTLE_SEVER_DRAW_RESULT_ERROR_TITLE";
    private const string DrawResultMessage = "BATTLE_SEVER_DRAW_RESULT_ERROR_MESSAGE";

    private CancellationTokenSource? _wait = new();
    private MatchingCancelRequest? _request;

    public enum WaitEnd
    {
        /// <summary>The screen is going: nothing was waited for.</summary>
        Gone = 0,

        /// <summary>The room filled during the wait: the player stays.</summary>
        Stayed = 1,

        /// <summary>The wait ran out: the player leaves (or rematches).</summary>
        Elapsed = 2,
    }

    /// <summary>A cancel request is in flight.</summary>
    public bool IsCancelling => _request is not null;

    /// <summary>
    /// Holds <paramref name="request"/> as the cancel in flight (none while another is), awaits
    /// <paramref name="exclude"/>, opens the loading overlay and sends the cancel to the room. A send that
    /// fails ends the cancel, runs <paramref name="onSendFailed"/> and offers the way home.
    /// </summary>
    /// <returns>False when the cancel did not go out.</returns>
    public async Task<bool> CancelAsync(MatchingCancelRequest request, Func<Task> exclude, Action? onSendFailed)
    {
        if (_request is not null) return false;
        _request = request;
        await exclude();
        if (_request != request) return false;
        if (locksOverlay) UIUtil.LockFlgForCloseLoadingOverlay = true;
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        Manager.Request(request, sent =>
        {
            if (sent) return;
            EndCancel();
            UIUtil.CloseLoadingOverlay();
            onSendFailed?.Invoke();
            ShowDrawResult();
        });
        return true;
    }

    /// <summary>Sends the exclude request that <paramref name="create"/> builds around its answer callback and waits for the answer, at most <see cref="ExcludeDeadline"/>; the answer is not read.</summary>
    public static async Task ExcludeAsync(Func<Action, MatchComponent> create, MatchComponent.MatchType type, CancellationToken token)
    {
        var answered = false;
        var component = create(() => answered = true);
        component.Match(type);
        if (component.CurrentState != MatchComponent.State.Match) return;
        try
        {
            await Task.WhenAny(EngineTask.WaitUntil(() => answered, token), EngineTask.Delay(ExcludeDeadline, ignoreTimeScale: true, token));
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Waits <paramref name="milliseconds"/> before leaving, then ends the cancel so that a new one may be
    /// sent. The overlay closes when the screen is gone, and when the room filled meanwhile and holds
    /// more than one player.
    /// </summary>
    public async Task<WaitEnd> WaitAsync(int milliseconds)
    {
        if (_wait is not { } wait)
        {
            EndCancel();
            UIUtil.CloseLoadingOverlay();
            return WaitEnd.Gone;
        }
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(milliseconds), ignoreTimeScale: true, wait.Token);
        }
        catch (OperationCanceledException)
        {
            EndCancel();
            if ((BattleLogicManager.Ins?.BattleLogic?.PlayerNum ?? 0) > 1) UIUtil.CloseLoadingOverlay();
            return WaitEnd.Stayed;
        }
        EndCancel();
        return WaitEnd.Elapsed;
    }

    /// <summary>
    /// The end of a cancel: waits <paramref name="milliseconds"/> for the room to let the player go (<see cref="WaitAsync"/>;
    /// <paramref name="gone"/> runs when the screen went meanwhile). Once the wait has run out, a successful cancel that
    /// asked for a rematch (<paramref name="rematchAsked"/>, read then) matches again, and the player stays when that
    /// found a room; otherwise <paramref name="beforeLeave"/> runs and the player leaves (<see cref="Leave"/>).
    /// </summary>
    /// <returns>True when the screen moves on to the scene after a cancel.</returns>
    public async Task<bool> LeaveAfterWaitAsync(int milliseconds, bool isCancelSuccess, Func<bool> rematchAsked, Func<Task<bool>> rematch, Action? gone, Action? beforeLeave)
    {
        ArgumentNullException.ThrowIfNull(rematchAsked);
        ArgumentNullException.ThrowIfNull(rematch);
        switch (await WaitAsync(milliseconds))
        {
            case WaitEnd.Gone:
                gone?.Invoke();
                return false;
            case WaitEnd.Stayed:
                return false;
        }
        if (isCancelSuccess && rematchAsked() && await rematch()) return false;
        beforeLeave?.Invoke();
        return Leave(isCancelSuccess);
    }

    /// <summary>Ends a pending wait: the player stays. Later waits end at once until <see cref="Renew"/>.</summary>
    public void Stay() => _wait?.Cancel();

    /// <summary>A fresh wait for a new room.</summary>
    public void Renew() => _wait = new CancellationTokenSource();

    /// <summary>
    /// Leaves the room after the wait. False when the connection had left already, or when the room
    /// refused the cancel (the way home is offered then); true when the screen moves on.
    /// </summary>
    public static bool Leave(bool isCancelSuccess)
    {
        var manager = Manager;
        if (manager.CurrentPhase == BattleLogicManager.Phase.Non) return false;
        manager.Leave(null);
        if (isCancelSuccess) return true;
        UIUtil.CloseLoadingOverlay();
        ShowDrawResult();
        return false;
    }

    /// <summary>The return-to-home dialog of a match that could not go on.</summary>
    public static void ShowDrawResult()
    {
        var (title, message) = UIErrorModal.CreateMessage(VlPkg.Api.VlApiStatusCode.SilentError, DrawResultTitle, DrawResultMessage, null, null);
        UIErrorModal.ShowReturnToHomeModal(title, message, null);
    }

    public void Dispose()
    {
        _wait?.Cancel();
        _wait?.Dispose();
        _wait = null;
    }

    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("A matching screen needs the battle connection manager.");

    private void EndCancel()
    {
        if (locksOverlay) UIUtil.LockFlgForCloseLoadingOverlay = false;
        _request = null;
    }
}
