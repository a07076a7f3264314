namespace Velloran.Quorin;

/// <summary>The player's state on arrival at home, as far as the start-up pop-ups ask for it.</summary>
public sealed record HomeStartupState
{
    /// <summary>The arena lock mode.</summary>
    public bool IsLock { get; init; }

    public bool IsQuestBattleOpened { get; init; }

    public bool IsArenaUnlock { get; init; }

    public bool IsUnlockArenaThresholdCleared { get; init; }

    /// <summary>The current season id; none without a season model.</summary>
    public int? SeasonNow { get; init; }

    /// <summary>The season id stored under SEASON_RESET.</summary>
    public int StoredSeason { get; init; }

    public bool HasLoginBonusPrizes { get; init; }

    /// <summary>The review setting.</summary>
    public bool IsReview { get; init; }

    /// <summary>The open invite campaign's id; none outside a campaign.</summary>
    public int? InviteId { get; init; }

    /// <summary>The campaign id stored when the player entered a code, 0 when none.</summary>
    public int StoredInviteId { get; init; }

    /// <summary>The stored next time the campaign may show (a 64-bit date-time as decimal text), none when nothing is stored.</summary>
    public string? FriendInviteTimer { get; init; }

    /// <summary>The next time the campaign may show when nothing is stored.</summary>
    public DateTime FriendInviteFallback { get; init; } = DateTime.MinValue;

    /// <summary>The server-synchronised current time (UTC).</summary>
    public DateTime Now { get; init; }

    public bool CanOpenStoreReview { get; init; }

    public bool HasReward { get; init; }

    /// <summary>The shop offers a rank-up sale and has its item.</summary>
    public bool HasRankupSale { get; init; }

    public bool IsStoreInitialized { get; init; }

    public bool IsStoreInitializeError { get; init; }

    public bool HasTimeSaleNotices { get; init; }

    public bool IsBattlePassLevelUpPending { get; init; }

    public bool HasChampionshipResult { get; init; }

    public bool IsBackHomeFromFreeBattle { get; init; }

    public bool HasForcePopUp { get; init; }

    public bool NeedNotificationQuestion { get; init; }

    /// <summary>NFT boxes expiring within one day.</summary>
    public int ExpiringNftBoxes { get; init; }

    public bool IsMissionOpen { get; init; }

    public bool IsChampionshipListOpen { get; init; }

    public bool IsReplayListForced { get; init; }

    public bool HasTreasure { get; init; }

    /// <summary>The result code of the last deep-link serial, empty when none.</summary>
    public string SchemeApiResultCode { get; init; } = "";
}
