using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

// Battle requests go to the on-device host while it hosts a room, else to the hub client.
public sealed partial class BattleLogicManager
{
    private const string NoTransportMessage = "<color=yellow>BattleLogic</color>::No battle connection for ";

    /// <summary>Sends without blocking; on a failed send the manager leaves the battle and then reports false.</summary>
    public void Request(IBattleRequest req, Action<bool>? onComplete) => _ = RequestThenComplete(req, onComplete);

    /// <summary>True when the request was sent; false when the hub refused or failed it, or when there is no connection to send it on.</summary>
    public async Task<bool> RequestAsync(IBattleRequest req)
    {
        if (req is HeartbeatRequest heartbeat) OnHeartbeatRequest?.Invoke(heartbeat);
        if (IsOfflineBattle)
        {
            await LocalServer!.RequestAsync(req);
            return true;
        }
        if (StreamingHub is { } hub) return await hub.RequestAsync(req);
        Debug.LogError(NoTransportMessage + req.GetType().Name);
        return false;
    }

    private async Task RequestThenComplete(IBattleRequest req, Action<bool>? onComplete)
    {
        var hub = StreamingHub;
        if (await RequestAsync(req))
        {
            onComplete?.Invoke(true);
            return;
        }
        // A send on a connection left meanwhile says nothing of the connection now in use, which stays.
        if (hub is not null && !ReferenceEquals(hub, StreamingHub))
        {
            onComplete?.Invoke(false);
            return;
        }
        Leave(() => onComplete?.Invoke(false));
    }
}
