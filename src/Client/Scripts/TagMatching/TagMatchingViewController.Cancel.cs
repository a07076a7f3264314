using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// Cancel, the timed rematch and leaving.
public sealed partial class TagMatchingViewController
{
    /// <summary>How long the exclude request may take before the cancel goes on without its answer.</summary>
    public static readonly TimeSpan ExcludeDeadline = TimeSpan.FromSeconds(5);

    /// <summary>A cancel request is in flight.</summary>
    public bool IsCancelling => _matchingCancelRequest is not null;

    public void MatchingCancelButton()
    {
        if (_reMatchState == ReMatchState.None) _ = MatchingCancel(doRematch: false);
    }

    public void OnReMatchingCallBack()
    {
        if (_reMatchState == ReMatchState.None) _ = MatchingCancel(doRematch: true);
    }

    /// <summary>One cancel at a time: takes the room out of tag matching, then asks the room to cancel.</summary>
    public async Task MatchingCancel(bool doRematch)
    {
        if (_matchingCancelRequest is not null) return;
        var request = _matchingCancelRequest = new MatchingCancelRequest { IsRematch = doRematch };
        if (doRematch) _reMatchState = ReMatchState.DoReMatch;
        await ExcludeTagMatchRequestAsync();
        if (_matchingCancelRequest != request) return;
        Manager.Request(request, sent =>
        {
            if (!sent) SendFailed();
        });
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
    }

    /// <summary>
    /// Asks the web server not to match anyone into the current room again; the answer (or none within
    /// the deadline) is not read. The request has a connection of its own: one still in flight past the
    /// deadline would otherwise hold the screen's connection, which drops the rematch's matchmaking.
    /// </summary>
    public async Task ExcludeTagMatchRequestAsync()
    {
        var done = false;
        _matchComponent = MatchComponent.Create(new APiConnectComponent(isRetry: false), _ => done = true, () => done = true);
        _matchComponent.Match(MatchComponent.MatchType.ExcludeTagMatch);
        if (_matchComponent.CurrentState != MatchComponent.State.Match) return;
        try
        {
            await Task.WhenAny(EngineTask.WaitUntil(() => done, _destroyed.Token), EngineTask.Delay(ExcludeDeadline, ignoreTimeScale: true, _destroyed.Token));
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void OnMatchingCancelCallBack(MatchingCancelResponce res)
    {
        var manager = Manager;
        var me = manager.MyUserId;
        var room = manager.BattleLogic;
        var first = room?.PlayerDatas.FirstOrDefault()?.Profile?.UserId;
        var outcome = TagMatchingTravel.OnCancel(res.IsRematch, res.LeaveUserId == me, first == res.LeaveUserId, room?.BattleType ?? manager.BattleType, _isHost);
        switch (outcome)
        {
            case TagMatchingTravel.CancelOutcome.WaitLeaving:
                _ = WaitLeaving(res.Success ? CancelSuccessLeaveWaiting : CancelTimeoutLeaveWaiting, res.Success);
                break;
            case TagMatchingTravel.CancelOutcome.RemovePanel:
                RemoveDepartedPanel(res.LeaveUserId);
                break;
            case TagMatchingTravel.CancelOutcome.Overlay:
                UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
                break;
        }
    }

    /// <summary>Waits for the room to settle (a join that fills the room ends the wait and the player stays), then rematches or leaves.</summary>
    public async Task WaitLeaving(int waitMilliSecond, bool isCancelSuccess)
    {
        try
        {
            await EngineTask.NextFrame(_destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        if (_waitLeavingCancel is not { } cancel)
        {
            _matchingCancelRequest = null;
            UIUtil.CloseLoadingOverlay();
            return;
        }
        var cancelled = false;
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(waitMilliSecond), ignoreTimeScale: true, cancel.Token);
        }
        catch (OperationCanceledException)
        {
            cancelled = true;
        }
        _matchingCancelRequest = null;
        var manager = Manager;
        if (cancelled)
        {
            if ((manager.BattleLogic?.PlayerNum ?? 0) > 1) UIUtil.CloseLoadingOverlay();
            return;
        }
        if (isCancelSuccess && _reMatchState == ReMatchState.DoReMatch)
        {
            var rematched = await RematchingAsync();
            UIUtil.CloseLoadingOverlay();
            if (rematched) return;
        }
        UIUtil.CloseLoadingOverlay();
        if (manager.CurrentPhase == BattleLogicManager.Phase.Non) return;
        _ = LeaveAsync();
        if (!isCancelSuccess)
        {
            ShowDrawResult();
            return;
        }
        var type = manager.BattleType;
        if (type is >= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2) manager.IsBackHomeFromFreeBattle = true;
        SceneFactory.MoveScene(TagMatchingTravel.AfterCancel(type));
    }

    /// <summary>A new lobby for a random lobby's members; for a battle room's host a new battle room for the same pair, announced to the mate.</summary>
    public async Task<bool> RematchingAsync()
    {
        var manager = Manager;
        _reMatchState = ReMatchState.ReMatching;
        manager.ReMatchCount++;
        _matchComponent?.Release();
        _matchComponent = null;
        if (manager.BattleLogic?.BattleType == BattleType.LobbyMateMatch)
        {
            await LeaveAsync();
            UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
            await EngineTask.NextFrame();
            if (!await MatchingAsync(MatchComponent.MatchType.TagMateMatch)) return false;
            UIUtil.CloseLoadingOverlay();
            var joined = await JoinConnectAsync();
            _reMatchState = ReMatchState.None;
            return joined;
        }
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        if (!await MatchingAsync(MatchComponent.MatchType.TagBattleMatch)) return false;
        var announced = new TaskCompletionSource<bool>();
        manager.Request(new TagBattleRoomInfoRequest { NodeId = _matchData.nodeId, RoomId = _matchData.roomId }, ok => announced.TrySetResult(ok));
        if (await announced.Task) return true;
        // The room could not be told: the connection has left it, so the player is offered the way home.
        ShowDrawResult();
        return true;
    }

    /// <summary>Ends a pending leave wait and the rematch clock: the room is filling.</summary>
    public void ReMatchCancel()
    {
        _waitLeavingCancel?.Cancel();
        _reMatchState = ReMatchState.None;
        Manager.StopReMatch();
    }

    /// <summary>A cancel that could not be sent: the connection has left, so the player is offered the way home.</summary>
    private void SendFailed()
    {
        _matchingCancelRequest = null;
        UIUtil.CloseLoadingOverlay();
        ShowDrawResult();
    }
}
