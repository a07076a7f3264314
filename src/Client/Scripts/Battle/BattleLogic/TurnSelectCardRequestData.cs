using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>One recorded card selection: its member, and the turn of the last turn begin before it in the log (−1 before the first).</summary>
public sealed record TurnSelectCardRequestData(long UserId, SelectExecuteCardRequest Request, int Turn);
