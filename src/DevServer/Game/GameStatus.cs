using Grpc.Core;

namespace Quorin.DevServer.Game;

/// <summary>The game's own call statuses beside the gRPC ones; the client reads them as plain integers.</summary>
internal static class GameStatus
{
    public const StatusCode ScheduledMaintenance = (StatusCode)102;
    public const StatusCode TokenExpired = (StatusCode)106;
    public const StatusCode NeedAssetVersionUp = (StatusCode)109;
}
