using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room's host has the turn resolved.</summary>
[MessagePackObject]
public sealed class TurnEndRequest : IBattleRequest
{
}
