using Grpc.Net.Client;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The client's end of one battle on the battle server: what <see cref="BattleLogicManager"/> asks of
/// its hub client. The manager makes one for every server battle through
/// <see cref="BattleConnectionServices.CreateHubClient"/>, hands it its four handlers, connects it,
/// sends every battle request through it and disconnects it when it leaves. The handlers must be
/// called on the main thread.
/// </summary>
public interface IBattleStreamingHubClient
{
    /// <summary>A request is being sent; the heartbeat waits while it is.</summary>
    bool IsBusy { get; }

    /// <summary>A disconnect is closing the connection.</summary>
    bool IsDisconnecting { get; }

    /// <summary>Takes the manager's handlers, once, before connecting.</summary>
    void Init(
        Action<UserProfile> onLeaveCallBack,
        Action<IBattleResponce> callBack,
        Action<BattleErrorResponce> errorCallBack,
        Action<BattleResultResponce> battleResultCallBack);

    /// <summary>Joins the room; true when joined, false when the player gave up or the error ends the attempt.</summary>
    Task<bool> ConnectAsync(GrpcChannel grpcChannel, string nodeId, string roomId, int battleDeckId, BattleTeamParameter? debugFormInfo, bool ignoreErrorModal);

    /// <summary>Sends one request; true when it was sent.</summary>
    Task<bool> RequestAsync(IBattleRequest req);

    /// <summary>Closes the current connection.</summary>
    Task Disconnect();
}
