namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// A request to the battle room. On the wire it is the union of
/// <see cref="Resolvers.BattleRequestFormatter"/>: [key, body] with one key per request kind.
/// </summary>
public interface IBattleRequest;
