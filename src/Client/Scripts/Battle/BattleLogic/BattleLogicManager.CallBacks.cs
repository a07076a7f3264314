using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

// One handler per slot; registering replaces the previous handler. A response whose slot is empty
// is applied to the room copy and handed to nobody.
public sealed partial class BattleLogicManager
{
    public Action<JoinResponce>? OnJoinCallBack { get; set; }

    public Action<MatchingReadyResponce>? OnMatchingReadyCallBack { get; set; }

    public Action<BattleStartResponce>? OnBattleStartCallBack { get; set; }

    public Action<TurnBeginInfoResponce>? OnTurnBeginCallBack { get; set; }

    public Action<SelectExecuteCardResponce>? OnSelectExecuteCardCallBack { get; set; }

    /// <summary>Called with none when a heartbeat closed a player's card selection at the time-up.</summary>
    public Action<TurnEndTimeUpResponce?>? OnTurnEndTimeUpCallBack { get; set; }

    public Action<TurnEndResponce>? OnTurnEndCallBack { get; set; }

    public Action<BattleEndResponce>? OnBattleEndCallBack { get; set; }

    public Action<HeartbeatResponce>? OnHeartbeatCallBack { get; set; }

    public Action<MatchingCancelResponce>? OnMatchingCancelCallBack { get; set; }

    public Action<BattleResultResponce>? OnBattleResultCallBack { get; set; }

    public Action<BattleDebugResponce>? OnDebugResponceCallBack { get; set; }

    /// <summary>Called instead of the heartbeat slot for a matching room's heartbeat once the re-match time-out has passed; emptied by <see cref="StopReMatch"/>.</summary>
    public Action? OnReMatchingCallBack { get; set; }

    /// <summary>Called with every heartbeat request before it is sent.</summary>
    public Action<HeartbeatRequest>? OnHeartbeatRequest { get; set; }

    public Action<BattleStampResponce>? OnBattleStampResponceCallBack { get; set; }

    public Action<ReBattleResponse>? OnReBattleResponseCallBack { get; set; }

    public Action<SendReBattleRoomIdResponce>? OnSendReBattleRoomIdCallback { get; set; }

    /// <summary>Only ever replaced, never emptied by the manager.</summary>
    public Action<JoinLobbyResponce>? OnJoinLobbyCallBack { get; set; }

    /// <summary>Only ever replaced, never emptied by the manager.</summary>
    public Action<TagBattleRoomInfoResponce>? OnTagBattleRoomInfoCallBack { get; set; }

    /// <summary>Empties every slot but the re-matching, lobby-join and tag-room-info slots.</summary>
    public void ResetCallBack()
    {
        OnJoinCallBack = null;
        OnMatchingReadyCallBack = null;
        OnBattleStartCallBack = null;
        OnTurnBeginCallBack = null;
        OnSelectExecuteCardCallBack = null;
        OnTurnEndTimeUpCallBack = null;
        OnTurnEndCallBack = null;
        OnBattleEndCallBack = null;
        OnHeartbeatCallBack = null;
        OnMatchingCancelCallBack = null;
        OnBattleResultCallBack = null;
        OnDebugResponceCallBack = null;
        OnHeartbeatRequest = null;
        OnBattleStampResponceCallBack = null;
        OnReBattleResponseCallBack = null;
        OnSendReBattleRoomIdCallback = null;
    }
}
