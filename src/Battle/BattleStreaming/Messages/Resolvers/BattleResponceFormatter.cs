/*
 * Binds 21 response types to the wire keys 0 to 20 for the inherited UnionFormatter code, which
 * picks a case by exact runtime type when writing and by key when reading.
 */
namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The union of the 21 response kinds that the battle room sends to its members.</summary>
public sealed class BattleResponceFormatter() : UnionFormatter<IBattleResponce>(Table)
{
    /// <summary>
    /// The numbering is separate from the request union's: key 6 is TurnEndTimeUpResponce here but
    /// TurnEndRequest there, so a key has a meaning only together with its union type.
    /// </summary>
    private static readonly UnionCase<IBattleResponce>[] Table =
    [
        Case<JoinResponce>(0),
        Case<MatchingReadyResponce>(1),
        Case<BattleStartResponce>(2),
        Case<TurnStartResponce>(3),
        Case<TurnBeginInfoResponce>(4),
        Case<SelectExecuteCardResponce>(5),
        Case<TurnEndTimeUpResponce>(6),
        Case<TurnEndResponce>(7),
        Case<BattleStartApiResponce>(8),
        Case<BattleEndResponce>(9),
        Case<HeartbeatResponce>(10),
        Case<BattleErrorResponce>(11),
        Case<BattleDebugResponce>(12),
        Case<BattleGiveUpResponce>(13),
        Case<MatchingCancelResponce>(14),
        Case<JoinLobbyResponce>(15),
        Case<TagBattleRoomInfoResponce>(16),
        Case<BattleStampResponce>(17),
        Case<TagCpuJoinResponce>(18),
        Case<ReBattleResponse>(19),
        Case<SendReBattleRoomIdResponce>(20),
    ];

    private static UnionCase<IBattleResponce> Case<T>(int key) where T : IBattleResponce => new UnionCase<IBattleResponce, T>(key);
}
