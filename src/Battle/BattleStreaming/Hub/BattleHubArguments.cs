namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The arguments of a join or lobby join, written as one array in this order.</summary>
public sealed record BattleHubJoinArguments(string? RoomId, int BattleType, int BattleDeckId, BattleTeamParameter? DebugFormInfo);

/// <summary>The arguments of a rejoin or lobby rejoin, written as one array in this order.</summary>
public sealed record BattleHubReJoinArguments(string? RoomId, int BattleType, int BattleDeckId, int ResponceId);
