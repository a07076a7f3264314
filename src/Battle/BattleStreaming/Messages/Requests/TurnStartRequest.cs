using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The member has finished showing the turn.</summary>
[MessagePackObject]
public sealed class TurnStartRequest : IBattleRequest
{
}
