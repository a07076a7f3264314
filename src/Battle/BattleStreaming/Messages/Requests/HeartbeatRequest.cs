using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member's heartbeat.</summary>
[MessagePackObject]
public sealed class HeartbeatRequest : IBattleRequest
{
}
