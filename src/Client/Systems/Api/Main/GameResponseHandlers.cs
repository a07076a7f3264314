/*
 * Maps answer types to the handlers that apply them, so that whoever holds an answer element can
 * find the code that puts it into the client's state. Create is the entry point and fills the
 * whole table in one expression. The values are all used through IApiHandler, whose Parse takes
 * the element together with its request and returns a wait context only when the effect needs more
 * time. The class keeps no table of its own, so the caller owns the one it gets. Supporting a
 * further answer type here takes a handler and one more entry.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The game's answer handlers by the answer type each applies, as the answer registry is built from them.</summary>
public static class GameResponseHandlers
{
    /// <summary>
    /// Builds a new dictionary with new handler instances on each call, so two tables share no
    /// instance state of their handlers. The keys are exact types: a lookup by an answer's runtime
    /// type finds a listed class but not one derived from it. The indexer form lets a second entry
    /// for the same type silently replace the first, where Add would throw. Key and handler names
    /// need not match: ExchangeProductResponse goes to ExchangeShopResponseHandler, so look an
    /// entry up by its key.
    /// </summary>
    public static IReadOnlyDictionary<Type, IApiHandler> Create() => new Dictionary<Type, IApiHandler>
    {
        [typeof(LoginResponse)] = new LoginResponseHandler(),
        [typeof(LoginBonusResponse)] = new LoginBonusResponseHandler(),
        [typeof(HomeResponse)] = new HomeResponseHandler(),
        [typeof(ShopResponse)] = new ShopResponseHandler(),
        [typeof(AuctionResponse)] = new AuctionResponseHandler(),
        [typeof(UpdateUnitResponse)] = new UpdateUnitResponseHandler(),
        [typeof(UpdateWeaponResponse)] = new UpdateWeaponResponseHandler(),
        [typeof(UpdateCharmResponse)] = new UpdateCharmResponseHandler(),
        [typeof(UpdateCardResponse)] = new UpdateCardResponseHandler(),
        [typeof(SystemConfResponse)] = new SystemConfResponseHandler(),
        [typeof(TokenResponse)] = new TokenResponseHandler(),
        [typeof(AssetResponse)] = new AssetResponseHandler(),
        [typeof(UserStatusResponse)] = new UserStatusResponseHandler(),
        [typeof(RegisterDeviceTokenResponse)] = new RegisterDeviceTokenResponseHandler(),
        [typeof(TeamResponse)] = new TeamResponseHandler(),
        [typeof(UserNftResponse)] = new UserNftResponseHandler(),
        [typeof(TreasureChestResponse)] = new TreasureChestResponseHandler(),
        [typeof(ItemResponse)] = new ItemResponseHandler(),
        [typeof(ArenaResponse)] = new ArenaResponseHandler(),
        [typeof(TutorialResponse)] = new TutorialResponseHandler(),
        [typeof(InformationResponse)] = new InformationResponseHandler(),
        [typeof(PrizeRecieveResponse)] = new PrizeRecieveResponseHandler(),
        [typeof(StorePurchaseResponse)] = new StorePurchaseResponseHandler(),
        [typeof(OfflineBattleResponse)] = new OfflineBattleResponseHandler(),
        [typeof(AdTreasureChestResponse)] = new AdTreasureChestResponseHandler(),
        [typeof(SeasonResponse)] = new SeasonResponseHandler(),
        [typeof(RankingResponse)] = new RankingResponseHandler(),
        [typeof(StreamingResponse)] = new StreamingResponseHandler(),
        [typeof(ReportFraudResponse)] = new ReportFraudResponseHandler(),
        [typeof(VirtualCurrencyExchangeRateResponse)] = new VirtualCurrencyExchangeRateResponseHandler(),
        [typeof(MissionResponse)] = new MissionResponseHandler(),
        [typeof(AchievementResponse)] = new AchievementResponseHandler(),
        [typeof(SchemeResponse)] = new SchemeResponseHandler(),
        [typeof(PreSystemConfResponse)] = new PreSystemConfResponseHandler(),
        [typeof(ExchangeProductResponse)] = new ExchangeShopResponseHandler(),
        [typeof(GuildResponse)] = new GuildResponseHandler(),
        [typeof(GuildMissionResponse)] = new GuildMissionResponseHandler(),
        [typeof(ChatLogResponse)] = new ChatLogResponseHandler(),
        [typeof(FightingRoadGhostDeckResponse)] = new FightingRoadGhostDeckResponseHandler(),
        [typeof(QuestBattleHomeResponse)] = new QuestBattleHomeResponseHandler(),
        [typeof(ArenaGhostDeckResponse)] = new ArenaGhostDeckResponseHandler(),
        [typeof(BattleHistoryResponse)] = new BattleHistoryResponseHandler(),
        [typeof(BattleReplayResponse)] = new BattleReplayResponseHandler(),
        [typeof(TagBattleInfoResponse)] = new TagBattleInfoResponseHandler(),
        [typeof(InviteResponse)] = new InviteResponseHandler(),
    };
}
