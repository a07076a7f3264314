/*
 * Lists the types that may be encoded as battle messages, grouped by the formatter they need.
 * ApiMessagePackResolver searches Records, Enumerations, Arrays and Lists with an exact type
 * comparison and caches the outcome per type, so the order within a list has no effect. Every type
 * reachable from a message needs an encoder of its own. Packet_CardInfo, for example, relies on
 * Packet_CardInfo and CardInfo in Records, CardInfo[] in Arrays and eTurnPhase in Enumerations,
 * while its int[] comes from the serializer's built-in encoders.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>The battle message types that <see cref="ApiMessagePackResolver"/> serves, by kind of encoder.</summary>
internal static class BattleMessageTypes
{
    /// <summary>
    /// A type listed here gets its hand-written encoder or, failing that, the generated one. Being
    /// listed does not make a class a union member: BattleStartApiRequest and BattleEndRequest are
    /// encodable as records although they have no union key. Quorin is written with its declaring
    /// type because the bare name would bind to the namespace Velloran.Quorin here.
    /// </summary>
    public static readonly Type[] Records =
    [
        // Team and join records.
        typeof(BattleTeamParameter), typeof(BattleFormationParameter), typeof(UnitParameter),
        typeof(BattleUnitBodyPartsData), typeof(PassiveParameter), typeof(CardParameter), typeof(CharmParameter),
        typeof(WeaponParameter), typeof(BattleCardParameter), typeof(BuffParameter), typeof(BattleUnitId),
        typeof(UserProfile), typeof(ProtoPrizeData), typeof(PlayerFormInfo), typeof(CpuJoinData),

        // Requests, the two of the room's host last.
        typeof(JoinRequest), typeof(MatchingReadyRequest), typeof(BattleStartRequest), typeof(TurnStartRequest),
        typeof(TurnBeginRequest), typeof(SelectExecuteCardRequest), typeof(TurnEndRequest), typeof(TurnEndTimeUpRequest),
        typeof(HeartbeatRequest), typeof(BattleDebugRequest), typeof(BattleGiveUpRequest), typeof(MatchingCancelRequest),
        typeof(JoinLobbyRequest), typeof(TagBattleRoomInfoRequest), typeof(BattleStampRequest), typeof(TagCpuJoinRequest),
        typeof(ReBattleRequest), typeof(SendReBattleRoomIdRequest), typeof(BattleStartApiRequest), typeof(BattleEndRequest),

        // Responses and the end data of a member.
        typeof(JoinResponce), typeof(MatchingReadyResponce), typeof(BattleStartResponce), typeof(TurnStartResponce),
        typeof(TurnBeginInfoResponce), typeof(SelectExecuteCardResponce), typeof(TurnEndTimeUpResponce),
        typeof(TurnEndResponce), typeof(BattleStartApiResponce), typeof(BattleEndResponce), typeof(HeartbeatResponce),
        typeof(BattleErrorResponce), typeof(BattleDebugResponce), typeof(BattleGiveUpResponce),
        typeof(MatchingCancelResponce), typeof(JoinLobbyResponce), typeof(TagBattleRoomInfoResponce),
        typeof(BattleStampResponce), typeof(TagCpuJoinResponce), typeof(ReBattleResponse),
        typeof(SendReBattleRoomIdResponce), typeof(BattleEndPlayerData),

        // Action and unit packets.
        typeof(Packet_Location), typeof(Packet_UniqueId), typeof(Packet_SummonAppearanceInfo), typeof(UnitStatus),
        typeof(MissionBattleData), typeof(Packet_UnitInfo), typeof(CreateUnitInfo), typeof(SummonUnitInfo),
        typeof(CardInfo), typeof(Packet_CardInfo), typeof(OrderData), typeof(SelectCardInfo), typeof(Packet_ActionInfo),
        typeof(Packet_ActionInfo.EffectInfo), typeof(Packet_ActionInfo.TargetInfo),
        typeof(Packet_ActionInfo.AdditionalSyncParam), typeof(Packet_ActionInfo.PopParam),
        typeof(Packet_ActionInfo.SummonInfo),

        // The battle result.
        typeof(BattleResultResponce), typeof(PlayerResult), typeof(Box), typeof(BattleResultResponce.Quorin),
        typeof(QuorinTokenResult2), typeof(AddTokenData), typeof(UnitClassTrophy), typeof(ProtoMissionClearData),
        typeof(ProtoMissionProgressData), typeof(ProtoJackpotResult), typeof(ProtoFesEventData),
        typeof(ProtoBattleResultRewardData), typeof(ProtoPrizeCategoryData), typeof(ProtoBattlePassTreasureData),
        typeof(ProtoPrizeRewardData), typeof(ProtoUserTokenData),
    ];

    /// <summary>
    /// GenericEnumFormatter writes the underlying number, not the name: eTurnPhase.TurnEnd travels
    /// as 2. Renumbering a member therefore changes the wire format, while renaming one does not.
    /// </summary>
    public static readonly Type[] Enumerations =
    [
        typeof(BattleLogic.Phase), typeof(BattleDebugRequest.Type), typeof(BattleDebugRequest.BattleResult),
        typeof(BattleStampRequest.Type), typeof(Packet_CardInfo.eTurnPhase),
        typeof(BattleLogicDefine.BattleResponceError), typeof(BattleLogicDefine.BuffStackFlag),
        typeof(BattleLogicDefine.CostType), typeof(BattleLogicDefine.eBattleResultDetail),
        typeof(BattleLogicDefine.eBattleResultType), typeof(BattleLogicDefine.eBattleServerResult),
        typeof(BattleLogicDefine.eBattleUserResult), typeof(BattleLogicDefine.EffectType),
        typeof(BattleLogicDefine.EffResultAttribute), typeof(BattleLogicDefine.eTeam), typeof(BattleLogicDefine.eUnitType),
        typeof(BattleLogicDefine.SelectionPriorityType), typeof(BuffBehaviorKind),
    ];

    /// <summary>
    /// Listing an array covers only its frame, the header and the loop. The element type is looked
    /// up separately, so each element type here also stands in Records; adding an array of a new
    /// record takes an entry in both.
    /// </summary>
    public static readonly Type[] Arrays =
    [
        typeof(BattleEndPlayerData[]), typeof(BattleFormationParameter[]), typeof(AddTokenData[]), typeof(Box[]),
        typeof(PlayerResult[]), typeof(ProtoBattlePassTreasureData[]), typeof(ProtoBattleResultRewardData[]),
        typeof(ProtoMissionClearData[]), typeof(ProtoMissionProgressData[]), typeof(ProtoPrizeCategoryData[]),
        typeof(ProtoPrizeRewardData[]), typeof(UnitClassTrophy[]), typeof(BattleResultResponce.Quorin[]),
        typeof(QuorinTokenResult2[]), typeof(CardParameter[]), typeof(CharmParameter[]), typeof(CpuJoinData[]),
        typeof(MissionBattleData[]), typeof(OrderData[]), typeof(PassiveParameter[]), typeof(PlayerFormInfo[]),
        typeof(ProtoPrizeData[]), typeof(SelectCardInfo[]), typeof(UnitStatus[]), typeof(UserProfile[]),
        typeof(CardInfo[]), typeof(Packet_ActionInfo[]),
    ];

    /// <summary>
    /// A list needs its own entry even where the array of the same element is present, as with
    /// Packet_ActionInfo, because the comparison is on the exact type. The elements are records
    /// except int, whose encoder is built into the serializer.
    /// </summary>
    public static readonly Type[] Lists =
    [
        typeof(List<BuffParameter>), typeof(List<Packet_SummonAppearanceInfo>), typeof(List<Packet_UniqueId>),
        typeof(List<Packet_UnitInfo>), typeof(List<Packet_ActionInfo.EffectInfo>), typeof(List<Packet_ActionInfo.PopParam>),
        typeof(List<Packet_ActionInfo.TargetInfo>), typeof(List<Packet_ActionInfo>), typeof(List<int>),
    ];

    /// <summary>
    /// ApiMessagePackResolver compares with these two interfaces directly rather than through this
    /// list, so a new union also needs a branch there. Asking for IBattleRequest gives the union
    /// formatter; asking for a concrete class such as TurnEndRequest gives its record formatter.
    /// </summary>
    public static readonly Type[] Unions = [typeof(IBattleRequest), typeof(IBattleResponce)];

    /// <summary>
    /// This type too has its own branch in ApiMessagePackResolver, which creates
    /// FixedValue1000Formatter for it.
    /// </summary>
    public static readonly Type[] FixedPoint = [typeof(FixedValue1000)];
}
