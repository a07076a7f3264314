namespace Velloran.Quorin;

/// <summary>The pop-ups the home screen may queue on arrival, in queue order.</summary>
public enum HomeStartupRow
{
    HomeTutorialGuide = 1,
    ArenaUnlockGuide = 2,
    SeasonReset = 3,
    LoginBonus = 4,
    FriendInviteCampaign = 5,
    StoreReview = 6,
    RewardFlyIn = 7,
    RankupSale = 8,
    TimeSaleNotices = 9,
    BattlePassLevelUp = 10,
    ChampionshipResult = 11,
    FreeBattleWindow = 12,
    ForcedNotice = 13,
    NotificationPermission = 14,
    ExpiringNftBoxes = 15,
    Missions = 16,
    ChampionshipList = 17,
    GuildOffer = 18,
    ReplayList = 19,
    TreasureOpening = 20,
}

/// <summary>What building the queue does at once, outside the queue, in the order it happens.</summary>
public enum HomeStartupImmediate
{
    /// <summary>Plays a waiting class rank-up.</summary>
    ArenaRankUp,

    /// <summary>The store did not start while a sale waits: the settings error, which returns to the title.</summary>
    SettingsInvalid,

    /// <summary>The result of a deep-link serial.</summary>
    SchemeSerialMessage,
}
