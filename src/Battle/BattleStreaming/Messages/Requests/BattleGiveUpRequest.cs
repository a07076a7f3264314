using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The member gives up.</summary>
[MessagePackObject]
public sealed class BattleGiveUpRequest : IBattleRequest
{
}
