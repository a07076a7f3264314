using Grpc.Core;
using Grpc.Net.Client;
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Hub;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The client's end of one battle on the battle server: at most one hub connection at a time, the
/// receiver of the room's pushed messages (handed on to the manager's handlers at once), and the
/// connection policy around the join, the rejoin and the sends: loading overlay, token refresh on
/// an expired token, error reports, error dialogs, silent and confirmed reconnection with a rejoin
/// that replays the missed responses, one request in flight at a time. Main thread only.
/// </summary>
public sealed partial class BattleStreamingHubClient : IBattleStreamingHubClient, IBattleHubReceiver, IDisposable
{
    private const int ReconnectDialogCount = 4;
    private const int TokenRetryLimit = 3;
    private static readonly TimeSpan IgnoredErrorWait = TimeSpan.FromMilliseconds(1000);

    private Action<UserProfile>? onLeave;
    private Action<IBattleResponce>? onResponce;
    private Action<BattleErrorResponce>? onErrorResponce;
    private Action<BattleResultResponce>? onBattleResultCallBack;
    private bool _isLeft;

    public BattleStreamingHubClient()
    {
        BattleHubInitializer.Register();
        _reconnectDialogCount = ReconnectDialogCount;
    }

    // The state of the last connect, each member under the name of its field.

    /// <summary>The channel of the last connect; reconnection reuses it.</summary>
    public GrpcChannel? _grpcChannel { get; private set; }

    /// <summary>The node of the last connect: the "battle-node" header.</summary>
    public string _nodeId { get; private set; } = "";

    /// <summary>The room of the last connect; reconnection rejoins it.</summary>
    public string _roomId { get; private set; } = "";

    public int _battleDeckId { get; private set; }

    /// <summary>Kept for the battle's championship; no connection step reads it.</summary>
    public int _championshipId { get; set; }

    /// <summary>Kept for the battle's championship deck; no connection step reads it.</summary>
    public int _championshipDeckType { get; set; }

    /// <summary>Kept for a reconnected battle; no connection step reads it.</summary>
    public bool _isReConnect { get; set; }

    public BattleTeamParameter? _debugFormInfo { get; private set; }

    /// <summary>Failed attempts counted toward the next reconnection dialog.</summary>
    public int _reconnectCount { get; private set; }

    /// <summary>The count at which the dialog is shown instead of a silent retry.</summary>
    public int _reconnectDialogCount { get; }

    /// <summary>The next error is shown as a retry dialog rather than retried silently.</summary>
    public bool _isReconnectDialog { get; private set; }

    /// <summary>Released by <see cref="Dispose"/>; no connection step sets it.</summary>
    public IDisposable? _countUpDisposable { get; set; }

    /// <summary>The current hub connection; none before the first connect, after a disconnect and while reconnecting.</summary>
    public IBattleHub? Client { get; private set; }

    public bool IsDisconnecting { get; private set; }

    public bool IsBusy { get; private set; }

    public bool IsConnecting => Client is not null;

    public static string DeviceId => LocalDataManager.GetDeviceId();

    public void Init(
        Action<UserProfile> onLeaveCallBack, Action<IBattleResponce> callBack, Action<BattleErrorResponce> errorCallBack, Action<BattleResultResponce> battleResultCallBack)
    {
        onLeave = onLeaveCallBack;
        onResponce = callBack;
        onErrorResponce = errorCallBack;
        onBattleResultCallBack = battleResultCallBack;
    }

    /// <summary>Keeps the room of a later rejoin without connecting.</summary>
    public void SetupReBattleConnectInfo(GrpcChannel grpcChannel, string nodeId, string roomId, int battleDeckId, BattleTeamParameter? debugFormInfo)
    {
        _grpcChannel = grpcChannel;
        _nodeId = nodeId;
        _roomId = roomId;
        _battleDeckId = battleDeckId;
        _debugFormInfo = debugFormInfo;
    }

    public async Task<bool> ConnectAsync(GrpcChannel grpcChannel, string nodeId, string roomId, int battleDeckId, BattleTeamParameter? debugFormInfo, bool ignoreErrorModal)
    {
        SetupReBattleConnectInfo(grpcChannel, nodeId, roomId, battleDeckId, debugFormInfo);
        IsDisconnecting = false;
        IsBusy = false;
        var token = new TokenRetries();
        while (true)
        {
            var attempt = new Attempt();
            UIUtil.ShowLoadingOverlay(SpinnerType.Center);
            RpcException failure;
            var lobby = Manager.Is2v2MateMatch;
            try
            {
                var hub = Open();
                var joined = lobby
                    ? await hub.JoinLobbyAsync(_roomId, (int)Manager.BattleType, _battleDeckId, _debugFormInfo)
                    : await hub.JoinAsync(_roomId, (int)Manager.BattleType, _battleDeckId, _debugFormInfo);
                if (joined)
                {
                    UIUtil.CloseLoadingOverlay();
                    return true;
                }
                failure = Failed(lobby ? nameof(IBattleHub.JoinLobbyAsync) : nameof(IBattleHub.JoinAsync));
            }
            catch (Exception error)
            {
                failure = LoggedJoinFailure(error);
            }
            var report = await ApplyTokenRule(failure, token, attempt);
            if (report is not null)
            {
                UIUtil.CloseLoadingOverlay();
                SendErrorReport(report);
                if (ignoreErrorModal) await EngineTask.Delay(IgnoredErrorWait, ignoreTimeScale: true);
                else
                {
                    ShowJoinError(report, attempt, isReconnectDialog: true);
                    await attempt.Decided();
                }
            }
            if (Client is not null) await CloseConnection();
            if (!attempt.Retry || _isLeft) return false;
        }
    }

    public async Task<bool> RequestAsync(IBattleRequest req)
    {
        await EngineTask.WaitUntil(() => !IsBusy);
        if (Client is null) return false;
        IsBusy = true;
        var sent = await SendAsync(() => (Client ?? throw new ObjectDisposedException(nameof(IBattleHub))).RequestAsync(req));
        if (sent && req is not HeartbeatRequest) UIUtil.CloseLoadingOverlay();
        IsBusy = false;
        return sent;
    }

    /// <summary>Closes the current connection for good: the manager leaves, and a send or rejoin still under way gives up.</summary>
    public Task Disconnect()
    {
        _isLeft = true;
        return CloseConnection();
    }

    /// <summary>Closes the current connection; one disconnect at a time.</summary>
    private async Task CloseConnection()
    {
        await EngineTask.WaitUntil(() => !IsDisconnecting);
        IsDisconnecting = true;
        try
        {
            if (Client is { } hub)
            {
                Client = null;
                await hub.DisposeAsync();
                await hub.WaitForDisconnect();
            }
        }
#pragma warning disable CA1031 // a failed close still ends the connection
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError(LogPrefix + "Disconnect::" + error.Message);
        }
        finally
        {
            IsDisconnecting = false;
        }
    }

    /// <summary>Waits until the current connection has ended, then forgets it.</summary>
    internal async Task WaitForDisconnect()
    {
        if (Client is not { } hub) return;
        await hub.WaitForDisconnect();
        if (ReferenceEquals(Client, hub)) Client = null;
    }

    public void Dispose() => _countUpDisposable?.Dispose();

    public void OnJoin(UserProfile user)
    {
    }

    public void OnResponce(IBattleResponce res) => onResponce?.Invoke(res);

    public void OnErrorResponce(BattleErrorResponce res) => onErrorResponce?.Invoke(res);

    public void OnBattleResultResponce(BattleResultResponce res) => onBattleResultCallBack?.Invoke(res);

    /// <summary>A send with its reconnection policy; true when the call completed.</summary>
    internal async Task<bool> SendAsync(Func<Task> act)
    {
        _reconnectCount = 0;
        _isReconnectDialog = false;
        while (true)
        {
            try
            {
                await act();
                UIErrorModal.ResetBattleRefusalRetries();
                return true;
            }
            catch (Exception error)
            {
                if (IsDisconnecting || _isLeft) return false;
                var failure = SendFailure(error);
                SendErrorReport(failure);
                _reconnectCount++;
                var reconnect = SystemSettings.SystemBattleReconnectActive;
                var code = failure.StatusCode;
                // Without reconnection a silently retried call goes out again on the same hub: after
                // as many failures as lead to the dialog with reconnection, it asks the player too.
                if (_reconnectCount >= _reconnectDialogCount && (!reconnect || code is StatusCode.Cancelled or StatusCode.Unavailable))
                {
                    _isReconnectDialog = true;
                    UIUtil.CloseLoadingOverlay();
                }
                var attempt = new Attempt();
                UIErrorModal.ShowError(UIErrorModal.APIType.GrpcBattleAPI, Status(failure), failure.Status.Detail, null, attempt.SetRetry, attempt.SetEnd, _isReconnectDialog);
                await attempt.Decided();
                if (attempt.End || _isLeft)
                {
                    if (Client is not null) await CloseConnection();
                    return false;
                }
                if (!reconnect) continue;
                if (await RejoinAsync(_roomId)) continue;
                _reconnectCount = 0;
                _isReconnectDialog = false;
                UIUtil.CloseLoadingOverlay();
                if (Client is not null) await CloseConnection();
                return false;
            }
        }
    }

    /// <summary>Joins the room again on a new connection and applies the responses missed meanwhile, in order.</summary>
    internal async Task<bool> RejoinAsync(string roomId)
    {
        await CloseConnection();
        IsDisconnecting = false;
        var token = new TokenRetries();
        while (true)
        {
            var attempt = new Attempt();
            _isReconnectDialog = false;
            UIUtil.ShowLoadingOverlay(SpinnerType.Animation, ReconnectionKey);
            BattleManager.Instance?.BattleUI?.OnDisconnection();
            RpcException failure;
            var lobby = Manager.Is2v2MateMatch;
            try
            {
                var hub = Open();
                var lastApplied = Manager.BattleLogic?.ResponceId ?? 0;
                var missed = lobby
                    ? await hub.ReJoinLobbyAsync(roomId, (int)Manager.BattleType, _battleDeckId, lastApplied)
                    : await hub.ReJoinAsync(roomId, (int)Manager.BattleType, _battleDeckId, lastApplied);
                if (missed is not null)
                {
                    foreach (var response in missed) onResponce?.Invoke(response);
                    UIUtil.CloseLoadingOverlay();
                    return true;
                }
                failure = Failed(lobby ? nameof(IBattleHub.ReJoinLobbyAsync) : nameof(IBattleHub.ReJoinAsync));
            }
            catch (Exception error)
            {
                failure = LoggedJoinFailure(error);
            }
            var report = await ApplyTokenRule(failure, token, attempt);
            if (report is not null)
            {
                SendErrorReport(report);
                _reconnectCount++;
                if (SystemSettings.SystemBattleReconnectActive && _reconnectCount >= _reconnectDialogCount)
                {
                    _reconnectCount = 0;
                    _isReconnectDialog = true;
                }
                if (ShowJoinError(report, attempt, _isReconnectDialog)) UIUtil.CloseLoadingOverlay();
                await attempt.Decided();
            }
            if (Client is not null) await CloseConnection();
            if (!attempt.Retry || _isLeft) return false;
        }
    }

    private static BattleLogicManager Manager => BattleLogicManager.Ins ?? throw new InvalidOperationException("The battle hub client works for the battle connection manager, and there is none.");

    /// <summary>A new connection with the four call headers built anew: the token, the version, the node and the device.</summary>
    private IBattleHub Open()
    {
        var headers = new Metadata
        {
            { ApiSettings.HeaderAuthKey, ApiSettings.HeaderTokenValueWithDebug },
            { ApiSettings.HeaderAppVersionKey, Application.Version },
            { ApiSettings.HeaderBattleNodeIdKey, _nodeId },
            { ApiSettings.HeaderDeviceIdKey, DeviceId },
        };
        var channel = _grpcChannel ?? throw new InvalidOperationException("No battle channel was given to the hub client.");
        var hub = StreamingHubClient.Connect<IBattleHub, IBattleHubReceiver>(channel, this, null, new CallOptions(headers), BattleMessagePackOptions.Default, null);
        Client = hub;
        return hub;
    }
}
