using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

// A connect makes a new room copy and joins the battle over the hub (the battle server) or the
// on-device host; a connect that fails leaves before it reports.
public sealed partial class BattleLogicManager
{
    private const int ClientStartDelayFrames = 30;
    private const int ServerBattleTypeComputerDeck = 11;
    private const int ServerBattleTypeGhost1 = 12;
    private const int ServerBattleTypeGhost2 = 13;
    private const string OfflineNodeId = "node01";
    private const string OfflineRoomId = "12345";
    private const string ConnectFailedMessage = "<color=yellow>BattleLogic</color>::The connect failed: ";

    /// <summary>
    /// Starts a connect and returns at once; <paramref name="onComplete"/> receives true once the room
    /// is joined, false once a failed connect has left. A matched battle passes the matchmaking
    /// answer's node, room, deck groups, trophy rate and server battle type.
    /// </summary>
    public void ConnectAsync(
        long userId, string nodeId, string roomId, int enemyDeckGroupId, int enemyTagDeckGroupId, int trophyRate, int serverBattleType, Action<bool>? onComplete)
    {
        if (IsConnected)
        {
            Leave(() => ConnectAsync(userId, nodeId, roomId, enemyDeckGroupId, enemyTagDeckGroupId, trophyRate, serverBattleType, onComplete));
            return;
        }
        _battleEndResponce = null;
        _reMatchState = ReMatchState.Begin;
        _reMatchTime = 0f;
        DeckSettingGroupBGId = 0;
        DeckSettingGroupBGMName = "";
        DeckSettingGroupBgmSuddenDeathPitch = DefaultSuddenDeathPitch;
        Screen.SleepTimeout = ScreenSleep.NeverSleep;
        var championshipDeckType = ChampionshipId > 0 ? PlayerData.GetChampionshipDeckType(ChampionshipId) : null;
        CurrentPhase = Phase.JoinConnecting;
        _heartBeatTime = -1f;
        BattleLogic = new BattleLogic(
            BattleLogic.CreateMode.ClientView, BattleType, BattleSubType, 0, false, PlayerData.ArenaClassId, null, new BattleMasterManager(),
            new BattleLogicLogger(), false, null, roomId, championshipDeckType ?? 0, ClientStartDelayFrames, false, 0);
        BattleLogic.SetNodeId(nodeId);
        CurrentRoomName = roomId;
        _arenaCPUBattleDeckGroupId = enemyDeckGroupId;
        BattleSubType = serverBattleType switch
        {
            ServerBattleTypeComputerDeck => enemyDeckGroupId < 1 ? BattleSubType.PvP : BattleSubType.PresetCPU,
            ServerBattleTypeGhost1 or ServerBattleTypeGhost2 => BattleSubType.GhostCPU,
            _ => BattleSubType.None,
        };
        _ = IsOfflineBattleConnect
            ? Join(ConnectOnDeviceAsync(userId, enemyDeckGroupId, enemyTagDeckGroupId, trophyRate), onComplete, closeOverlay: true)
            : Join(ConnectServerAsync(nodeId, roomId, championshipDeckType), onComplete, closeOverlay: false);
    }

    /// <summary>
    /// Connects the current battle on the device without matchmaking and runs its room through
    /// matching; the battle scene awaits it when it opens without a connection. A connect or a
    /// matching request that fails ends it with false.
    /// </summary>
    public async Task OfflineConnectionAsync(Action<bool>? onComplete)
    {
        LocalServer ??= Services.AttachLocalServer?.Invoke(SceneObject);
        bool? connected = null;
        ConnectAsync(MyUserId, OfflineNodeId, OfflineRoomId, 0, 0, IsFightingRoad ? 1 : 0, 0, joined => connected = joined);
        await EngineTask.WaitUntil(() => connected is not null);
        var matched = connected == true;
        if (matched)
        {
            await EngineTask.WaitUntil(() => BattleLogic!.PlayerNum > 1);
            var ready = new TaskCompletionSource<bool>();
            Request(new MatchingReadyRequest(), ready.SetResult);
            matched = await ready.Task;
        }
        if (matched) await EngineTask.WaitUntil(() => BattleLogic!.IsBattleMatchingEnd);
        onComplete?.Invoke(matched);
    }

    /// <summary>Ends the current connection; the room copy stays readable until the next connect. The completion runs after the hub's disconnect, or at once without a hub.</summary>
    public void Leave(Action? onComplete)
    {
        LocalServer?.Leave();
        var hub = StreamingHub;
        ResetCallBack();
        StreamingHub = null;
        _heartBeatTime = -1f;
        _fatalErrorStack = null;
        DebugRoomName = "";
        CurrentPhase = Phase.Non;
        Screen.SleepTimeout = ScreenSleep.SystemSetting;
        if (hub is not null) _ = DisconnectThenComplete(hub, onComplete);
        else onComplete?.Invoke();
    }

    private async Task Join(Task<bool> road, Action<bool>? onComplete, bool closeOverlay)
    {
        bool joined;
        try
        {
            joined = await road;
        }
        catch (Exception error)
        {
            Debug.LogError(ConnectFailedMessage + error);
            UIUtil.CloseLoadingOverlay();
            joined = false;
        }
        if (!joined)
        {
            Leave(() => onComplete?.Invoke(false));
            return;
        }
        CurrentPhase = Phase.Connecting;
        _heartBeatTime = HEART_BEAT_TIME;
        onComplete?.Invoke(true);
        if (closeOverlay) UIUtil.CloseLoadingOverlay();
    }

    // The hub's disconnect may end on another thread: the completion is posted to the main thread's
    // context, captured when the manager was created.
    private async Task DisconnectThenComplete(IBattleStreamingHubClient hub, Action? onComplete)
    {
        await hub.Disconnect();
        if (onComplete is null) return;
        if (_mainThreadContext is { } main && SynchronizationContext.Current != main) main.Post(_ => onComplete(), null);
        else onComplete();
    }
}
