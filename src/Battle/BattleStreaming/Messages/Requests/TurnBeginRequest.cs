using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room's host begins the turn.</summary>
[MessagePackObject]
public sealed class TurnBeginRequest : IBattleRequest
{
}
