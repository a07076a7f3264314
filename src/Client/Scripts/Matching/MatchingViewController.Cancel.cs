using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using Quorin.Engine;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// Cancel, the timed rematch, the leave wait, a battle ended while matching and the guest's time-out.
public sealed partial class MatchingViewController
{
    /// <summary>A cancel request is in flight.</summary>
    public bool IsCancelling => _leave.IsCancelling;

    public void CancelButton()
    {
        var manager = Manager;
        if (manager.IsBattleTypeFree)
        {
            manager.IsBackHomeFromFreeBattle = true;
            _ = MatchingCancel(doRematch: false);
            return;
        }
        if (_reMatchState != ReMatchState.None) return;
        _ = MatchingCancel(doRematch: false);
    }

    /// <summary>One cancel at a time: takes the room out of matching, asks the room to cancel and locks the loading overlay until the leave wait ends.</summary>
    public async Task MatchingCancel(bool doRematch)
    {
        if (_leave.IsCancelling) return;
        if (doRematch) _reMatchState = ReMatchState.DoReMatch;
        SetCancelInteractable(false);
        // A leave that ended the cancel during the exclude request leaves the button as it found it.
        if (!await _leave.CancelAsync(new MatchingCancelRequest(), ExcludeTagMatchRequestAsync, () => SetCancelInteractable(true))) SetCancelInteractable(true);
    }

    /// <summary>
    /// Asks the web server not to match the player into the current room again; the answer (or none within the deadline) is not read.
    /// The request has a connection of its own: one still in flight past its deadline would otherwise hold the screen's, and the
    /// rematch's matchmaking on it would be dropped, leaving the player under the spinner.
    /// </summary>
    public Task ExcludeTagMatchRequestAsync()
    {
        _matchComponent?.Release();
        return MatchingLeave.ExcludeAsync(answered => _matchComponent = MatchComponent.Create(new APiConnectComponent(isRetry: false), _ => answered(), answered),
            MatchComponent.MatchType.ExcludeMatch, _destroyed.Token);
    }

    public void OnMatchingCancelCallBack(MatchingCancelResponce res) => _ = WaitLeaving(res.Success ? CancelSuccessLeaveWaiting : CancelTimeoutLeaveWaiting, res.Success);

    public void OnReMatchingCallBack()
    {
        if (_reMatchState == ReMatchState.None) _ = MatchingCancel(doRematch: true);
    }

    /// <summary>Waits for the room to let the player go (an opponent arriving meanwhile ends the wait and the battle goes on), then rematches or leaves.</summary>
    public async Task WaitLeaving(int waitMilliSecond, bool isCancelSuccess)
    {
        if (!await _leave.LeaveAfterWaitAsync(waitMilliSecond, isCancelSuccess, () => _reMatchState == ReMatchState.DoReMatch, ReMatch, () => SetCancelInteractable(true), null)) return;
        var manager = Manager;
        if (manager.IsChampionshipBattle) ChampionshipManager.Ins.SetData(manager.ChampionshipId);
        SceneFactory.MoveScene(MatchingTravel.AfterCancel(manager.BattleType, ChampionshipManager.Ins.Data is not null));
    }

    public void OnBattleEndCallBack(BattleEndResponce res)
    {
        if (res.IsDisconnectMatchingError()) DisconnectMatchingError(reportOpponent: true);
        else UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
    }

    public void OnBattleResultCallBack(BattleResultResponce res)
    {
        if (res.PlayerResults is not { Length: > 0 } results) return;
        var manager = Manager;
        manager.Leave(null);
        var own = results.FirstOrDefault(r => r?.UserId == manager.MyUserId);
        if (manager.IsBattleTypeFreeClient || (own is not null && own.BattleResult != eBattleUserResult.None))
        {
            BattleUtil.ShowBattleResult(res, null, this);
            return;
        }
        ReStart();
    }

    /// <summary>Matches again from the start: a new room, both panels emptied and the waiting look.</summary>
    public void ReStart()
    {
        _leave.Renew();
        _isTargetLoaded = false;
        MatchAndLoginApi(_ =>
        {
            if (PrefabScript is not { } view) return;
            view.MyPlayerStatusView?.QuorinUnitUnload();
            view.EnemyPlayerStatusView?.QuorinUnitUnload();
            SetUpView();
            view.Animator?.SetTrigger(ResetTrigger);
        });
    }

    /// <summary>The opponent dropped during matching: leave and say so, reporting the opponent when <paramref name="reportOpponent"/>.</summary>
    public void DisconnectMatchingError(bool reportOpponent)
    {
        var manager = Manager;
        if (reportOpponent && manager.BattleLogic is { } room && OtherPlayer(room) is { } opponent)
        {
            var report = new ReportFraudRequestGroup.Parameter
            {
                RequestBf = 1,
                RoomId = _matchData.roomId,
                OpponentUserId = opponent,
                BattleType = _matchData.battleType,
                ReportType = (int)ReportFraudRequestGroup.ReportType.Auto,
            };
            report.SetReasonIdFromReportType();
            report.SetFreeEntryFieldFromReportType();
            _apiConnect.AccessApi(ReportFraudRequestGroup.Request, report, null, null);
        }
        manager.Leave(null);
        MatchingLeave.ShowDrawResult();
    }

    /// <summary>A plain free-battle guest whose host is not there within three seconds goes home.</summary>
    public async Task WaitForFreeBattleClientTimeOut()
    {
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(FreeBattleClientTimeOut), ignoreTimeScale: true, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_isTargetLoaded) return;
        UIErrorModal.ShowReturnToHomeModal(vlText.GetTextByKey("HOME_FREE_BATTLE_TEXT"), vlText.GetTextByKey("FREE_BATTLE_MATCHING_ERROR_INVALID"), null);
        Manager.Leave(null);
    }

    private async Task<bool> ReMatch()
    {
        var manager = Manager;
        _reMatchState = ReMatchState.ReMatching;
        var left = false;
        manager.Leave(() => left = true);
        await EngineTask.WaitUntil(() => left);
        manager.ReMatchCount++;
        _matchComponent?.Release();
        _matchComponent = null;
        bool? matched = null;
        MatchAndLoginApi(ok => matched = ok);
        await EngineTask.WaitUntil(() => matched.HasValue);
        _reMatchState = ReMatchState.None;
        SetCancelInteractable(true);
        UIUtil.CloseLoadingOverlay();
        return matched == true;
    }

    private void SetCancelInteractable(bool interactable)
    {
        if (PrefabScript?.CancelButton is { } button) button.Interactable = interactable;
    }
}
