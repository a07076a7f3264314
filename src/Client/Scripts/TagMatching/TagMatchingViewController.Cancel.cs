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
    /// <summary>A cancel request is in flight.</summary>
    public bool IsCancelling => _leave.IsCancelling;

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
        if (_leave.IsCancelling) return;
        if (doRematch) _reMatchState = ReMatchState.DoReMatch;
        await _leave.CancelAsync(new MatchingCancelRequest { IsRematch = doRematch }, ExcludeTagMatchRequestAsync, null);
    }

    /// <summary>
    /// Asks the web server not to match anyone into the current room again; the answer (or none within
    /// the deadline) is not read. The request has a connection of its own: one still in flight past the
    /// deadline would otherwise hold the screen's connection, which drops the rematch's matchmaking.
    /// </summary>
    public Task ExcludeTagMatchRequestAsync() => MatchingLeave.ExcludeAsync(
        answered => _matchComponent = MatchComponent.Create(new APiConnectComponent(isRetry: false), _ => answered(), answered), MatchComponent.MatchType.ExcludeTagMatch,
        _destroyed.Token);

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
        async Task<bool> Rematch()
        {
            var rematched = await RematchingAsync();
            UIUtil.CloseLoadingOverlay();
            return rematched;
        }
        if (!await _leave.LeaveAfterWaitAsync(waitMilliSecond, isCancelSuccess, () => _reMatchState == ReMatchState.DoReMatch, Rematch, null, UIUtil.CloseLoadingOverlay)) return;
        var manager = Manager;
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
        var roomId = _matchData.roomId;
        manager.Request(new TagBattleRoomInfoRequest { NodeId = _matchData.nodeId, RoomId = roomId }, ok => announced.TrySetResult(ok));
        // The room's announcement may come before the send's answer: following it leaves the old room,
        // which fails the send still waiting there although the room was told.
        if (await announced.Task || IsFollowing(roomId)) return true;
        // The room could not be told: the connection has left it, so the player is offered the way home.
        MatchingLeave.ShowDrawResult();
        return true;
    }

    /// <summary>Ends a pending leave wait and the rematch clock: the room is filling.</summary>
    public void ReMatchCancel()
    {
        _leave.Stay();
        _reMatchState = ReMatchState.None;
        Manager.StopReMatch();
    }
}
