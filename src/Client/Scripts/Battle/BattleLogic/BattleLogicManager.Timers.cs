using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

// Both timers count the frame's elapsed time.
public sealed partial class BattleLogicManager
{
    /// <summary>Stops the re-match timer and empties the re-matching slot; the matching screens call it when their join has completed or the player cancels.</summary>
    public void StopReMatch()
    {
        OnReMatchingCallBack = null;
        _reMatchState = ReMatchState.None;
        _reMatchTime = 0f;
    }

    /// <summary>
    /// Every 3 seconds a heartbeat; while a hub call is in flight the next is put off by 3 seconds.
    /// Until a sent heartbeat completes, successful or not, the timer stays at or below 0, so at most
    /// one is in flight.
    /// </summary>
    private void HeartbeatStep(float elapsed)
    {
        if (_heartBeatTime <= 0f) return;
        _heartBeatTime -= elapsed;
        if (_heartBeatTime > 0f) return;
        if (IsNetworkBusy)
        {
            _heartBeatTime = HEART_BEAT_TIME;
            return;
        }
        Request(new HeartbeatRequest(), _ => _heartBeatTime = HEART_BEAT_TIME);
    }

    /// <summary>While a matching of the arena, the fighting road or a 2-versus-2 match waits (for the arena 2-versus-2 only at its host), counts up to the server's re-match time-out.</summary>
    private void AdvanceReMatchTimer(float elapsed)
    {
        if (_reMatchState != ReMatchState.Begin || CurrentPhase == Phase.Non) return;
        if (BattleType is not (BattleType.Arena or BattleType.FightingRoad or BattleType.Arena_2v2 or BattleType.LobbyMateMatch)) return;
        if (BattleType == BattleType.Arena_2v2 && !Is2v2HostPlayer) return;
        _reMatchTime += elapsed;
        if (_reMatchTime < SystemSettings.ReMatchTimeOut) return;
        _reMatchState = ReMatchState.Execute;
        _reMatchTime = 0f;
    }
}
