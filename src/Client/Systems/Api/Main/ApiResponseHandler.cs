using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The registry that applies every answer element through the handler of its exact type. Built
/// once, never changed afterwards; an element of a type without a handler is ignored.
/// </summary>
public sealed class ApiResponseHandler : IVlApiResponseHandler
{
    /// <summary>The answer types that have a handler, in the order the registry adds them.</summary>
    public static IReadOnlyList<Type> AnswerTypes { get; } =
    [
        typeof(LoginResponse),
        typeof(LoginBonusResponse),
        typeof(HomeResponse),
        typeof(ShopResponse),
        typeof(AuctionResponse),
        typeof(UpdateUnitResponse),
        typeof(UpdateWeaponResponse),
        typeof(UpdateCharmResponse),
        typeof(UpdateCardResponse),
        typeof(SystemConfResponse),
        typeof(TokenResponse),
        typeof(AssetResponse),
        typeof(UserStatusResponse),
        typeof(RegisterDeviceTokenResponse),
        typeof(TeamResponse),
        typeof(UserNftResponse),
        typeof(TreasureChestResponse),
        typeof(ItemResponse),
        typeof(ArenaResponse),
        typeof(TutorialResponse),
        typeof(InformationResponse),
        typeof(PrizeRecieveResponse),
        typeof(StorePurchaseResponse),
        typeof(BattlePassResponse),
        typeof(OfflineBattleResponse),
        typeof(ChampionshipResponse),
        typeof(ChampionshipTeamResponse),
        typeof(ShopValidateResponse),
        typeof(AdTreasureChestResponse),
        typeof(SeasonResponse),
        typeof(RankingResponse),
        typeof(StreamingResponse),
        typeof(ReportFraudResponse),
        typeof(VirtualCurrencyExchangeRateResponse),
        typeof(MissionResponse),
        typeof(AchievementResponse),
        typeof(SchemeResponse),
        typeof(PreSystemConfResponse),
        typeof(ExchangeProductResponse),
        typeof(GuildResponse),
        typeof(GuildMissionResponse),
        typeof(ChatLogResponse),
        typeof(FightingRoadResponse),
        typeof(FightingRoadGhostDeckResponse),
        typeof(QuestBattleHomeResponse),
        typeof(ArenaGhostDeckResponse),
        typeof(BattleHistoryResponse),
        typeof(BattleReplayResponse),
        typeof(FesEventResponse),
        typeof(TagBattleInfoResponse),
        typeof(InviteResponse),
    ];

    private readonly Dictionary<Type, IApiHandler> handlers = [];

    /// <summary>Takes, in the order of <see cref="AnswerTypes"/>, the handler given for each answer type.</summary>
    /// <exception cref="ArgumentException">A handler is given for a type outside <see cref="AnswerTypes"/>.</exception>
    public ApiResponseHandler(IReadOnlyDictionary<Type, IApiHandler> available)
    {
        ArgumentNullException.ThrowIfNull(available);
        var stray = available.Keys.FirstOrDefault(type => !AnswerTypes.Contains(type));
        if (stray is not null) throw new ArgumentException("No answer of type " + stray.FullName + " is handled.", nameof(available));
        foreach (var type in AnswerTypes)
        {
            if (available.TryGetValue(type, out var handler)) handlers.Add(type, handler);
        }
    }

    /// <summary>Applies one element through the handler of its exact type; none for a null element or a type without handler.</summary>
    public IVlApiWaitContext? HandleResponse(IResponse? response, ApiRequest request) =>
        response is not null && handlers.TryGetValue(response.GetType(), out var handler) ? handler.Parse(response, request) : null;

    /// <summary>The first request of the batch whose exact type is T, or none.</summary>
    public static T? GetRequestOfType<T>(ApiRequest? request)
        where T : class, IRequest =>
        request?.ReqList?.FirstOrDefault(element => element?.GetType() == typeof(T)) as T;
}
