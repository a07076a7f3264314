/*
 * Binds each concrete request type to the integer that stands for it on the wire. IRequest names
 * this formatter in its MessagePackFormatter attribute, so MessagePack uses it for the elements of
 * ApiRequest.ReqList. The static Table is filled before the constructor passes it to
 * UnionFormatter, the base that works from it. A new request needs its own entry with an unused
 * key; changing an existing number would make the server take the element for another type.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Reads and writes <see cref="IRequest"/> elements as [key, record].</summary>
public sealed class RequestUnionFormatter() : UnionFormatter<IRequest>(Table)
{
    // The keys are shared with the server and never change meaning.
    private static readonly UnionCase<IRequest>[] Table =
    [
        Case<LoginRequest>(0),
        Case<HomeRequest>(1),
        Case<ShopRequest>(2),
        Case<AuctionRequest>(3),
        Case<UpdateUnitRequest>(4),
        Case<UpdateWeaponRequest>(5),
        Case<UpdateCharmRequest>(6),
        Case<UpdateCardRequest>(7),
        Case<TokenRequest>(8),
        Case<SystemConfRequest>(9),
        Case<AssetRequest>(10),
        Case<UserStatusRequest>(11),
        Case<RegisterDeviceTokenRequest>(12),
        Case<TeamRequest>(13),
        Case<UserNftListRequest>(14),
        Case<ItemRequest>(15),
        Case<ProtoMaterialData>(16),
        Case<LevelUpParam>(17),
        Case<DebugRequest>(18),
        Case<TreasureChestRequest>(19),
        Case<ArenaRequest>(20),
        Case<TutorialRequest>(21),
        Case<InformationRequest>(22),
        Case<PrizeRecieveRequest>(23),
        Case<ShopPurchaseTransactionRequest>(24),
        Case<StorePurchaseRequest>(25),
        Case<BattlePassRequest>(26),
        Case<OfflineBattleRequest>(27),
        Case<BattlePassRecieveParam>(28),
        Case<ChampionshipRequest>(29),
        Case<ChampionshipTeamRequest>(30),
        Case<ShopValidateRequest>(31),
        Case<AdTreasureChestRequest>(32),
        Case<RankingRequest>(33),
        Case<StreamingRequest>(34),
        Case<ReportFraudRequest>(35),
        Case<VirtualCurrencyExchangeRateRequest>(36),
        Case<MissionRequest>(37),
        Case<AchievementRequest>(38),
        Case<SchemeRequest>(39),
        Case<PreSystemConfRequest>(40),
        Case<ExchangeProductRequest>(41),
        Case<GuildRequest>(42),
        Case<ChatLogRequest>(43),
        Case<FightingRoadRequest>(44),
        Case<FightingRoadGhostDeckRequest>(45),
        Case<QuestBattleHomeRequest>(46),
        Case<ArenaGhostDeckRequest>(47),
        Case<BattleHistoryRequest>(48),
        Case<LoginBonusRequest>(49),
        Case<GuildMissionRequest>(50),
        Case<BattleReplayRequest>(51),
        Case<FesEventRequest>(52),
        Case<TagBattleInfoRequest>(53),
        Case<InviteRequest>(54),
    ];

    /// <summary>
    /// Lets each Table row show only the record type and its key: Case&lt;ShopRequest&gt;(2)
    /// becomes new UnionCase&lt;IRequest, ShopRequest&gt;(2). The constraint rejects, at compile
    /// time, a type that is not a class implementing IRequest. Repeated keys are not checked here.
    /// </summary>
    private static UnionCase<IRequest> Case<T>(int key) where T : class, IRequest => new UnionCase<IRequest, T>(key);
}
