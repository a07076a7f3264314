using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room's host reports that the turn timer ran out.</summary>
[MessagePackObject]
public sealed class TurnEndTimeUpRequest : IBattleRequest
{
}
