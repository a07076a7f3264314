using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The room's host asks for the battle's random seed; it has no union key and never travels as a battle request.
/// </summary>
[MessagePackObject]
public sealed class BattleStartApiRequest : IBattleRequest
{
}
