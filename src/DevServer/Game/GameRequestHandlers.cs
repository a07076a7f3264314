/*
 * Builds the fixed set of handler objects that answer game requests, one shared instance per
 * listed class. The handlers take no constructor arguments, so a handler gets the player, the
 * stores and the time from the GameCall passed to its Answer method. Because the same instances
 * serve one call after another, data of a single call belongs in the GameCall or in locals, not in
 * a handler's fields.
 */
using Quorin.DevServer.Game.Handlers;

namespace Quorin.DevServer.Game;

/// <summary>Every request type the server answers, one handler each. A feature that needs a new answer adds its handler here.</summary>
internal static class GameRequestHandlers
{
    /// <summary>
    /// The initializer runs once and each read returns the same list. Written as an expression body
    /// with =&gt;, the property would construct a new set of handlers on every read.
    /// </summary>
    public static IReadOnlyList<IRequestHandler> All { get; } =
    [
        new PreSystemConfHandler(),
        new LoginHandler(),
        new SystemConfHandler(),
        new AssetHandler(),
        new TutorialHandler(),
        new UserStatusHandler(),
        new UserNftListHandler(),
        new TeamHandler(),
        new ItemHandler(),
        new ArenaHandler(),
        new InformationHandler(),
        new PrizeRecieveHandler(),
        new BattlePassHandler(),
        new ShopHandler(),
        new HomeHandler(),
        new TreasureChestHandler(),
        new HomeBannerHandler(),
        new TokenPoolHandler(),
        new GCoinPoolHandler(),
        new ChatLogHandler(),
        new GuildHandler(),
        new GuildMissionHandler(),
        new SchemeHandler(),
        new RegisterDeviceTokenHandler(),
        new OfflineBattleHandler(),
        new QuestBattleHomeHandler(),
        new RankingHandler(),
        new VirtualCurrencyExchangeRateHandler(),
        new CharmUpdateHandler(),
        new CardUpdateHandler(),
        new WeaponUpdateHandler(),
        new LoginBonusHandler(),
        new InviteHandler(),
        new MissionHandler(),
        new AchievementHandler(),
        new FesEventHandler(),
        new ReportFraudHandler(),
        new ChampionshipHandler(),
        new ChampionshipTeamHandler(),
        new UnitUpdateHandler(),
        new ShopValidateHandler(),
        new ShopPurchaseTransactionHandler(),
        new StorePurchaseHandler(),
        new BattleHistoryHandler(),
        new BattleReplayHandler(),
        new StreamingHandler(),
        new ExchangeProductHandler(),
    ];
}
