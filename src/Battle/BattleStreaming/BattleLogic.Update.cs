using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// The frame step of a hosted room: the battle-start API, fatal errors, time limits, the
// reconnection window, the computer players' part and the requests every phase issues to itself.
public partial class BattleLogic
{
    /// <summary>One step of the room; the host sends a returned answer to the members.</summary>
    public IBattleResponce? Update()
    {
        _step++;
        if (!IsTimerStop)
            _phaseFrame++;

        if (CurrentPhase > Phase.Matching && _isStartBattleApiSend >= 1)
        {
            _isStartBattleApiSend--;
            if (_isStartBattleApiSend == 0)
                return RequestForServer(new BattleStartApiRequest());
        }

        if (_isFatalErrorInRequest)
            return RequestForServer(BattleLogicResult.ErrorDisConnectResult(this));

        if (_debugRequest is { } debugRequest)
        {
            _debugRequest = null;
            return RequestCoreForServer(debugRequest);
        }

        if (IsPhaseTimeUp)
            return RequestForServer(BattleLogicResult.MatchingTimeOut(this));

        if (CurrentPhase != Phase.BattleEnd && IsFull && UpdateReconnectionWindows() is { } lost)
            return RequestForServer(BattleLogicResult.DisconnectionResult(this, _phaseFrame, lost.DisConnectStartFrame, TIME_OUT_CONNECT));

        if (CurrentPhase == Phase.BattleEnd)
            return null;

        if (IsFull && PlayerDatas.Exists(p => p.IsGiveup))
            return RequestForServer(BattleLogicResult.GiveUpResult(this));

        return CurrentPhase switch
        {
            Phase.Matching => UpdateMatching(),
            Phase.MatchingReady => ComputerRequest(PlayerPhase.Matching, () => new MatchingReadyRequest()),
            Phase.BattleLoading => ComputerRequest(PlayerPhase.MatchingReady, () => new BattleStartRequest()),
            Phase.BattleTurnBegin => RequestForServer(new TurnBeginRequest()),
            Phase.BattleTurnWait => UpdateTurnTimer(),
            Phase.BattleTurnEndTimeUp when _phaseFrame > TIME_OUT_TURN_END && BattleType != BattleType.Tutorial =>
                RequestForServer(BattleLogicResult.TurnEndTimeUpTimeOut(this)),
            Phase.BattleTurnEnd => RequestForServer(new TurnEndRequest()),
            Phase.BattleActionWait when _phaseFrame > ActionPlayCount * TIME_OUT_COLLECTION + TIME_OUT_ACTION_WAIT && BattleType != BattleType.Tutorial =>
                RequestForServer(BattleLogicResult.TurnEndTimeUpTimeOut(this)),
            Phase.BattleEndBeforeResult => EmitBattleEnd(),
            _ => null,
        };
    }

    private bool IsPhaseTimeUp => CurrentPhase switch
    {
        Phase.BattleEnd => false,
        Phase.MatchingReady or Phase.BattleLoading => _phaseFrame >= MATCHING_TIME_UP,
        _ => _phaseFrame >= PHASE_TIME_UP,
    };

    /// <summary>
    /// Opens or checks the window of every temporarily disconnected member; returns the first whose
    /// window has run out. Both frames are phase frames: a phase change restarts the one, not the other.
    /// </summary>
    private PlayerData? UpdateReconnectionWindows()
    {
        foreach (var player in PlayerDatas)
        {
            if (!player.IsTempDisconnecting)
            {
                player.DisConnectStartFrame = 0;
                continue;
            }

            if (player.DisConnectStartFrame < 1)
            {
                player.DisConnectStartFrame = _phaseFrame;
                continue;
            }

            player.IsRetryConnectTimeOver = _phaseFrame >= player.DisConnectStartFrame + TIME_OUT_CONNECT;
            if (player.IsRetryConnectTimeOver)
                return player;
        }

        return null;
    }

    private IBattleResponce? UpdateMatching()
    {
        if (CpuDataList.Count > 0)
        {
            var next = CpuDataList.FirstOrDefault(cpu => cpu.CpuJoinRequest is { } join && GetPlayerData(join.UserProfile?.UserId ?? 0) is null);
            return next is null ? null : RequestForServer(next.CpuJoinRequest);
        }

        if (BattleType != BattleType.Arena_2v2 || PlayerNum == 0)
            return null;

        // The member heard from least recently is cancelled on its behalf when it falls silent, or
        // when it waits alone without its team mate for too long.
        PlayerData? quietest = null;
        foreach (var player in PlayerDatas)
        {
            if (player.LastHeartBeatFrame > 0 && (quietest is null || player.LastHeartBeatFrame < quietest.LastHeartBeatFrame))
                quietest = player;
        }

        if (quietest is not { Profile: { } profile } || quietest.IsMatchingCancel)
            return null;
        var cancel = PlayerNum == 2
            ? _phaseFrame - quietest.LastHeartBeatFrame > TIME_OUT_MATCHING
            : !IsJoinedTeamMatePlayer(profile.UserId) && _phaseFrame > TIME_OUT_MATCHING;
        return cancel ? RequestOnBehalf(profile, new MatchingCancelRequest { IsRematch = false }) : null;
    }

    /// <summary>The request of the first computer member still in the phase, on its behalf.</summary>
    private IBattleResponce? ComputerRequest(PlayerPhase phase, Func<IBattleRequest> request)
    {
        if (CpuDataList.Count == 0)
            return null;
        var computer = PlayerDatas.FirstOrDefault(p => p.Phase == phase && p.Profile is { } profile && IsComputerPlayer(profile.UserId));
        return computer is null ? null : RequestOnBehalf(computer.Profile, request());
    }

    private bool IsComputerPlayer(long userId) => CpuDataList.Exists(cpu => cpu.CpuJoinRequest?.UserProfile?.UserId == userId);

    private IBattleResponce? UpdateTurnTimer()
    {
        if (BattleType == BattleType.Tutorial || IsTimerStop)
            return null;
        _turnEndCountDown--;
        return _turnEndCountDown <= 0 ? RequestForServer(new TurnEndTimeUpRequest()) : null;
    }

    private BattleEndResponce? EmitBattleEnd()
    {
        SetPhase(Phase.BattleEnd);
        var end = GetBattleEndResponce();
        if (end is null)
            Logger.LogError("roomId=" + RoomId + ":BattleEndRequestが見つかりませんでした");
        return end;
    }
}
