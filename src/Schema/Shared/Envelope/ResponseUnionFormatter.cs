/*
 * Maps answer records to wire keys for ApiResponse.ResList, reached through the
 * MessagePackFormatter attribute on IResponse. The numbering is separate from that of the
 * requests: key 1 is HomeRequest there but SystemConfResponse here. Keys are written out, not
 * counted from position, and have gaps, such as 30 followed by 32, so entries must not be
 * renumbered to close them. Records that also appear nested in other answers, such as
 * ProtoUserItemData, have keys too and can stand as elements of their own.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Reads and writes <see cref="IResponse"/> elements as [key, record].</summary>
public sealed class ResponseUnionFormatter() : UnionFormatter<IResponse>(Table)
{
    // The keys are shared with the server and never change meaning.
    private static readonly UnionCase<IResponse>[] Table =
    [
        Case<LoginResponse>(0),
        Case<SystemConfResponse>(1),
        Case<TokenResponse>(2),
        Case<AssetResponse>(3),
        Case<UserStatusResponse>(4),
        Case<RegisterDeviceTokenResponse>(5),
        Case<ProtoUserStatus>(6),
        Case<ProtoUserStaminaData>(7),
        Case<ProtoAssetBundleInfo>(8),
        Case<ProtoSystemConfInt>(9),
        Case<ProtoSystemConfIntArray>(10),
        Case<ProtoSystemConfString>(11),
        Case<ProtoSystemConfStringArray>(12),
        Case<ProtoUserItemData>(13),
        Case<HomeResponse>(14),
        Case<ShopResponse>(15),
        Case<AuctionResponse>(16),
        Case<UpdateUnitResponse>(17),
        Case<UpdateWeaponResponse>(18),
        Case<UpdateCharmResponse>(19),
        Case<UpdateCardResponse>(20),
        Case<TeamResponse>(21),
        Case<UserNftResponse>(22),
        Case<ProtoUserNftUnitData>(23),
        Case<ProtoUserNftWeaponData>(24),
        Case<ProtoUserNftCharmData>(25),
        Case<ProtoUserSkillCardData>(26),
        Case<ProtoUserTeamData>(27),
        Case<ProtoUserTeamMemberData>(28),
        Case<ProtoUserTreasureChestData>(29),
        Case<ItemResponse>(30),
        Case<TreasureChestResponse>(32),
        Case<TutorialResponse>(35),
        Case<InformationResponse>(36),
        Case<PrizeRecieveResponse>(37),
        Case<ProtoUserPrizeReceiveData>(38),
        Case<ShopPurchaseTransactionResponse>(39),
        Case<StorePurchaseResponse>(40),
        Case<OfflineBattleResponse>(46),
        Case<ProtoOfflineBattleEndData>(47),
        Case<ProtoOfflineResultQuorin>(48),
        Case<ShopValidateResponse>(61),
        Case<ProtoMessageData>(62),
        Case<AdTreasureChestResponse>(63),
        Case<VirtualCurrencyExchangeRateResponse>(71),
        Case<ShopTimeSaleResponse>(75),
        Case<SchemeResponse>(76),
        Case<PreSystemConfResponse>(77),
        Case<ProtoUnitPromoteViewData>(78),
        Case<UnitStatusData>(79),
        Case<ExchangeProductResponse>(80),
        Case<ExchangeViewCategoryInfo>(81),
        Case<ExchangeViewItemInfo>(82),
        Case<EarnLotResponse>(88),
        Case<ProtoShopRewardData>(89),
        Case<ProtoPrizeRewardData>(90),
        Case<LoginBonusResponse>(97),
        Case<InviteResponse>(102),
    ];

    /// <summary>
    /// Builds one table entry with the base type fixed to IResponse, so a request record passed by
    /// mistake does not compile. The key is taken as given: Case&lt;ItemResponse&gt;(30) yields new
    /// UnionCase&lt;IResponse, ItemResponse&gt;(30), and a key repeated in Table would not be
    /// caught at this point.
    /// </summary>
    private static UnionCase<IResponse> Case<T>(int key) where T : class, IResponse => new UnionCase<IResponse, T>(key);
}
