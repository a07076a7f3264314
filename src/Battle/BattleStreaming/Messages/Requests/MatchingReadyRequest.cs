using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The member is ready.</summary>
[MessagePackObject]
public sealed class MatchingReadyRequest : IBattleRequest
{
}
