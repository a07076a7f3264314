using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// Builds the home screen's start-up queue from the player's state: each pop-up is queued only
/// when its condition holds; in the arena lock mode only the guides, the championship list and the
/// guild offer can queue.
/// </summary>
public static class HomeStartupChain
{
    /// <summary>The least time between two showings of the invite campaign.</summary>
    public static readonly TimeSpan FriendInviteNextViewTimer = TimeSpan.FromHours(HomeArenaViewController.FRIEND_INVITE_NEXT_VIEW_TIMER);

    public static HomeStartupPlan Build(HomeStartupState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var plan = new HomeStartupPlan();
        var open = !state.IsLock;
        void Add(HomeStartupRow row, bool condition)
        {
            if (condition) plan.Rows.Add(row);
        }
        Add(HomeStartupRow.HomeTutorialGuide, true);
        Add(HomeStartupRow.ArenaUnlockGuide, state.IsQuestBattleOpened && state.IsArenaUnlock && !state.IsUnlockArenaThresholdCleared);
        plan.Immediates.Add(HomeStartupImmediate.ArenaRankUp);
        if (open && state.SeasonNow is { } season && season != state.StoredSeason)
        {
            plan.SeasonToStore = season;
            plan.Rows.Add(HomeStartupRow.SeasonReset);
        }
        Add(HomeStartupRow.LoginBonus, open && state.HasLoginBonusPrizes);
        if (!state.IsReview && open && state.InviteId is { } inviteId && inviteId != state.StoredInviteId && FriendInviteDue(state, plan))
        {
            plan.Rows.Add(HomeStartupRow.FriendInviteCampaign);
        }
        Add(HomeStartupRow.StoreReview, open && state.CanOpenStoreReview);
        Add(HomeStartupRow.RewardFlyIn, open && state.HasReward);
        Add(HomeStartupRow.RankupSale, open && state.HasRankupSale && state.IsStoreInitialized);
        if (open && state.IsStoreInitializeError && (state.HasRankupSale || state.HasTimeSaleNotices))
        {
            plan.Immediates.Add(HomeStartupImmediate.SettingsInvalid);
        }
        Add(HomeStartupRow.TimeSaleNotices, open && state.HasTimeSaleNotices && !state.IsStoreInitializeError);
        Add(HomeStartupRow.BattlePassLevelUp, open && state.IsBattlePassLevelUpPending);
        Add(HomeStartupRow.ChampionshipResult, open && state.HasChampionshipResult);
        if (open && state.IsBackHomeFromFreeBattle)
        {
            plan.ClearBackHomeFromFreeBattle = true;
            plan.Rows.Add(HomeStartupRow.FreeBattleWindow);
        }
        Add(HomeStartupRow.ForcedNotice, open && state.HasForcePopUp);
        Add(HomeStartupRow.NotificationPermission, open && state.NeedNotificationQuestion);
        Add(HomeStartupRow.ExpiringNftBoxes, open && state.ExpiringNftBoxes >= 1);
        if (open && state.SchemeApiResultCode.Length > 0) plan.Immediates.Add(HomeStartupImmediate.SchemeSerialMessage);
        Add(HomeStartupRow.Missions, open && state.IsMissionOpen);
        Add(HomeStartupRow.ChampionshipList, state.IsChampionshipListOpen);
        Add(HomeStartupRow.GuildOffer, true);
        if (open && state.IsReplayListForced)
        {
            plan.ClearReplayListForce = true;
            plan.Rows.Add(HomeStartupRow.ReplayList);
        }
        Add(HomeStartupRow.TreasureOpening, state.HasTreasure);
        return plan;
    }

    /// <summary>
    /// The campaign may show when the stored next time (else the fallback) is earlier than now; it
    /// then moves the next time 72 hours on. A stored value that is no 64-bit number counts as absent.
    /// </summary>
    private static bool FriendInviteDue(HomeStartupState state, HomeStartupPlan plan)
    {
        var next = state.FriendInviteFallback;
        if (state.FriendInviteTimer is { } stored && long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            next = DateTime.FromBinary(binary);
        }
        if (next >= state.Now) return false;
        plan.NextFriendInviteTime = state.Now + FriendInviteNextViewTimer;
        return true;
    }

    /// <summary>A date-time as it is stored: its 64-bit form (ticks and kind) as decimal text.</summary>
    public static string FormatStoredTime(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);
}
