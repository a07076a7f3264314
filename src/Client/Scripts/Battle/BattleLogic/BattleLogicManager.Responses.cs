using System.Globalization;
using Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PlayerPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.PlayerPhase;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Velloran.Quorin.Api.BattleStreaming;

// Every answer is applied to the room copy first and then handed to the slot of its kind; error
// answers follow the fatal-error policy.
public sealed partial class BattleLogicManager
{
    private const string NullResponceMessage = "<color=yellow>BattleLogic</color>::OnResponce arg is null!";
    private const string BreadcrumbPrefix = "BattleLogic::OnResponce:";

    /// <summary>The response handler of both transports.</summary>
    public void OnResopnce(IBattleResponce? res)
    {
        if (res is null)
        {
            Debug.LogError(NullResponceMessage);
            return;
        }
        if (res is not HeartbeatResponce && !IsOfflineBattle) Reporter.LeaveBreadcrumb(Breadcrumb(res), null, null);
        BattleLogic?.Responce(res);
        switch (res)
        {
            case JoinResponce join:
                OnJoinCallBack?.Invoke(join);
                break;
            case MatchingReadyResponce ready:
                OnMatchingReadyCallBack?.Invoke(ready);
                break;
            case BattleStartResponce start:
                OnBattleStartCallBack?.Invoke(start);
                break;
            case TurnBeginInfoResponce turnBegin:
                OnTurnBeginCallBack?.Invoke(turnBegin);
                break;
            case SelectExecuteCardResponce select:
                OnSelectExecuteCardCallBack?.Invoke(select);
                break;
            case TurnEndTimeUpResponce timeUp:
                OnTurnEndTimeUpCallBack?.Invoke(timeUp);
                break;
            case TurnEndResponce turnEnd:
                OnTurnEndCallBack?.Invoke(turnEnd);
                break;
            case BattleEndResponce end:
                _battleEndResponce = end;
                OnBattleEndCallBack?.Invoke(end);
                break;
            case HeartbeatResponce heartbeat:
                OnHeartbeat(heartbeat);
                break;
            case MatchingCancelResponce cancel:
                OnMatchingCancelCallBack?.Invoke(cancel);
                break;
            case BattleErrorResponce error:
                OnErrorResopnce(error);
                break;
            case BattleDebugResponce debug:
                OnDebugResponceCallBack?.Invoke(debug);
                break;
            case JoinLobbyResponce lobby:
                OnJoinLobbyCallBack?.Invoke(lobby);
                break;
            case TagBattleRoomInfoResponce info:
                OnTagBattleRoomInfoCallBack?.Invoke(info);
                break;
            case BattleStampResponce stamp:
                OnBattleStampResponceCallBack?.Invoke(stamp);
                break;
            case ReBattleResponse reBattle:
                OnReBattleResponseCallBack?.Invoke(reBattle);
                break;
            case SendReBattleRoomIdResponce roomId:
                OnSendReBattleRoomIdCallback?.Invoke(roomId);
                break;
        }
    }

    /// <summary>
    /// The error handler of both transports. A fatal error during a connect or a battle is held until
    /// it can be shown; one after a matching that broke off by disconnection is dropped. Of the other
    /// errors only a finished room that a matching screen still shows as running is shown.
    /// </summary>
    public void OnErrorResopnce(BattleErrorResponce res)
    {
        if (res.ErrorCode.IsFatalError())
        {
            if (CurrentPhase is Phase.JoinConnecting or Phase.Connecting)
            {
                _fatalErrorStack = res;
                return;
            }
            if (_battleEndResponce?.IsDisconnectMatchingError() == true) return;
            ShowFatalError(res);
            return;
        }
        if (res.ErrorCode == BattleResponceError.AlreadyFinished && CurrentPhase == Phase.SceneEntry
            && BattleLogic is { IsBattleEndOrGiveupOrDisconnected: false })
        {
            ShowFatalError(res);
        }
    }

    /// <summary>Ends the connection and shows the battle-server error dialog, with the server's text when it has one.</summary>
    public void ShowFatalError(BattleErrorResponce res)
    {
        var message = UIErrorModal.GetBattleServerErrorUserMessage(VlApiStatusCode.SilentError, res.ErrorMessage);
        if (string.IsNullOrEmpty(message)) message = FatalErrorText(res.ErrorCode);
        GameManager.Instance?.Transition?.FadeIn(0f, null);
        UIUtil.CloseLoadingOverlay();
        Leave(null);
        UIErrorModal.ShowError(UIErrorModal.APIType.GrpcBattleAPI, VlApiStatusCode.SilentError, null, message, null, null, isReconnectDialog: false);
    }

    /// <summary>The battle-result handler of both transports and of the game API's on-device battle end.</summary>
    public void OnBattleResult(BattleResultResponce res) => OnBattleResultCallBack?.Invoke(res);

    /// <summary>The hub client's leave handler; a leaving member changes nothing here.</summary>
    public void OnLeave(UserProfile user)
    {
    }

    /// <summary>The matching scenes call it when they initialise.</summary>
    public void OnMatchingSceneEntry() => CurrentPhase = Phase.SceneEntry;

    private static string FatalErrorText(BattleResponceError code)
    {
        var keys = code switch
        {
            BattleResponceError.AlreadyFinished or BattleResponceError.StartApiFatalError => "START_API",
            BattleResponceError.UpdateFatalError => "UPDATE",
            BattleResponceError.ResultApiFatalError => "RESULT_API",
            _ => null,
        };
        return keys is null
            ? ""
            : vlText.GetTextByKey("BATTLE_SEVER_" + keys + "_ERROR_TITLE") + "@@" + vlText.GetTextByKey("BATTLE_SEVER_" + keys + "_ERROR_MESSAGE");
    }

    private string Breadcrumb(IBattleResponce res)
    {
        var name = res.GetType().Name;
        if (res is not JoinResponce { Profiles: { } profiles }) return BreadcrumbPrefix + name;
        return string.Format(
            CultureInfo.InvariantCulture,
            "BattleLogic::OnResponce:{0} BattleType={1} RoomID={2} User1={3} User2={4}",
            name,
            BattleType,
            CurrentRoomName,
            profiles.ElementAtOrDefault(0)?.UserId ?? 0,
            profiles.ElementAtOrDefault(1)?.UserId ?? 0);
    }

    /// <summary>
    /// A heartbeat at the turn's time-up closes the selection of a player still choosing and calls the
    /// time-up slot with none; once the re-match time-out has passed, a matching room's heartbeat calls
    /// only the re-matching slot.
    /// </summary>
    private void OnHeartbeat(HeartbeatResponce heartbeat)
    {
        if (heartbeat.Phase == RoomPhase.BattleTurnEndTimeUp)
        {
            if (BattleLogic is { } room && room.GetPlayerData(heartbeat.UserId) is { Phase: PlayerPhase.BattleSelectCard } player)
            {
                player.SetPhase(room, PlayerPhase.BattleTurnEnd);
                OnTurnEndTimeUpCallBack?.Invoke(null);
                return;
            }
        }
        else if (heartbeat.Phase == RoomPhase.Matching && _reMatchState == ReMatchState.Execute)
        {
            OnReMatchingCallBack?.Invoke();
            return;
        }
        OnHeartbeatCallBack?.Invoke(heartbeat);
    }
}
