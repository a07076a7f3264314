/*
 * Binds 18 request types to the wire keys 0 to 17 and hands the table to UnionFormatter, whose
 * inherited Serialize and Deserialize do the work. The static table is filled before the first
 * instance is constructed, so the base constructor can index it by type and by key.
 */
namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The union of the 18 request kinds that members send to the battle room.</summary>
public sealed class BattleRequestFormatter() : UnionFormatter<IBattleRequest>(Table)
{
    /// <summary>
    /// A repeated key or record type would make the base constructor's ToDictionary throw.
    /// </summary>
    private static readonly UnionCase<IBattleRequest>[] Table =
    [
        Case<JoinRequest>(0),
        Case<MatchingReadyRequest>(1),
        Case<BattleStartRequest>(2),
        Case<TurnStartRequest>(3),
        Case<TurnBeginRequest>(4),
        Case<SelectExecuteCardRequest>(5),
        Case<TurnEndRequest>(6),
        Case<TurnEndTimeUpRequest>(7),
        Case<HeartbeatRequest>(8),
        Case<BattleDebugRequest>(9),
        Case<BattleGiveUpRequest>(10),
        Case<MatchingCancelRequest>(11),
        Case<JoinLobbyRequest>(12),
        Case<TagBattleRoomInfoRequest>(13),
        Case<BattleStampRequest>(14),
        Case<TagCpuJoinRequest>(15),
        Case<ReBattleRequest>(16),
        Case<SendReBattleRoomIdRequest>(17),
    ];

    private static UnionCase<IBattleRequest> Case<T>(int key) where T : class, IBattleRequest => new UnionCase<IBattleRequest, T>(key);
}
