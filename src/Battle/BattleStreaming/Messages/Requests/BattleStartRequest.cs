using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The member has loaded the battle.</summary>
[MessagePackObject]
public sealed class BattleStartRequest : IBattleRequest
{
}
