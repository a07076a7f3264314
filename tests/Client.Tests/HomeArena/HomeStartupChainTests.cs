/*
 * Checks the planning of the home screen's start-up pop-ups, the runner that opens them and two
 * text helpers. HomeStartupChain.Build turns a HomeStartupState into a plan with the queued rows
 * in order, the immediate actions and the values to store or flags to clear afterwards. Most cases
 * start from the Everything state and switch off or change single conditions using "with".
 * HomeStartupChainRunner is tested apart from the plan, with plain callbacks that record what was
 * opened.
 */
using Velloran.Quorin;
using static Velloran.Quorin.HomeStartupRow;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>The home screen's start-up queue built from the player's state, and its runner.</summary>
public sealed class HomeStartupChainTests
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Every pop-up has a reason to open.</summary>
    private static readonly HomeStartupState Everything = new()
    {
        IsQuestBattleOpened = true,
        IsArenaUnlock = true,
        SeasonNow = 7,
        StoredSeason = 6,
        HasLoginBonusPrizes = true,
        InviteId = 3,
        Now = Now,
        CanOpenStoreReview = true,
        HasReward = true,
        HasRankupSale = true,
        IsStoreInitialized = true,
        HasTimeSaleNotices = true,
        IsBattlePassLevelUpPending = true,
        HasChampionshipResult = true,
        IsBackHomeFromFreeBattle = true,
        HasForcePopUp = true,
        NeedNotificationQuestion = true,
        ExpiringNftBoxes = 2,
        IsMissionOpen = true,
        IsChampionshipListOpen = true,
        IsReplayListForced = true,
        HasTreasure = true,
        SchemeApiResultCode = "0",
    };

    /// <summary>
    /// The tutorial guide, the guild offer and the immediate rank-up appear in all plans, even with
    /// nothing pending. The lock row turns HasTreasure off, so it says nothing about a treasure in
    /// lock mode; it does show that lock drops the serial message, as its result code is still "0".
    /// Sales need IsStoreInitialized, and the season reset needs a current season that differs from
    /// the stored one.
    /// </summary>
    public static TheoryData<string, HomeStartupState, HomeStartupRow[], HomeStartupImmediate[]> Plans => new()
    {
        { "nothing pending", new HomeStartupState { Now = Now }, [HomeTutorialGuide, GuildOffer], [HomeStartupImmediate.ArenaRankUp] },
        {
            "everything pending", Everything,
            [
                HomeTutorialGuide, ArenaUnlockGuide, SeasonReset, LoginBonus, FriendInviteCampaign, StoreReview, RewardFlyIn, RankupSale, TimeSaleNotices,
                BattlePassLevelUp, ChampionshipResult, FreeBattleWindow, ForcedNotice, NotificationPermission, ExpiringNftBoxes, Missions, ChampionshipList,
                GuildOffer, ReplayList, TreasureOpening,
            ],
            [HomeStartupImmediate.ArenaRankUp, HomeStartupImmediate.SchemeSerialMessage]
        },
        {
            "lock mode: the guides, the championship list and the guild offer; the rank-up still plays",
            Everything with { IsLock = true, HasTreasure = false },
            [HomeTutorialGuide, ArenaUnlockGuide, ChampionshipList, GuildOffer],
            [HomeStartupImmediate.ArenaRankUp]
        },
        {
            "the arena guide waits for an open quest, an unlocked arena and a class below the threshold",
            Everything with { IsUnlockArenaThresholdCleared = true, SchemeApiResultCode = "" },
            [
                HomeTutorialGuide, SeasonReset, LoginBonus, FriendInviteCampaign, StoreReview, RewardFlyIn, RankupSale, TimeSaleNotices, BattlePassLevelUp,
                ChampionshipResult, FreeBattleWindow, ForcedNotice, NotificationPermission, ExpiringNftBoxes, Missions, ChampionshipList, GuildOffer, ReplayList,
                TreasureOpening,
            ],
            [HomeStartupImmediate.ArenaRankUp]
        },
        {
            "a store that failed: no sales, the settings error instead",
            new HomeStartupState { Now = Now, HasRankupSale = true, HasTimeSaleNotices = true, IsStoreInitializeError = true },
            [HomeTutorialGuide, GuildOffer],
            [HomeStartupImmediate.ArenaRankUp, HomeStartupImmediate.SettingsInvalid]
        },
        {
            "a rank-up sale waits for the store to start",
            new HomeStartupState { Now = Now, HasRankupSale = true },
            [HomeTutorialGuide, GuildOffer],
            [HomeStartupImmediate.ArenaRankUp]
        },
        { "a season already seen", new HomeStartupState { Now = Now, SeasonNow = 6, StoredSeason = 6 }, [HomeTutorialGuide, GuildOffer], [HomeStartupImmediate.ArenaRankUp] },
        { "no season model", new HomeStartupState { Now = Now, StoredSeason = 6 }, [HomeTutorialGuide, GuildOffer], [HomeStartupImmediate.ArenaRankUp] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void EachPopUpQueuesOnlyWhenItsConditionHolds(string situation, HomeStartupState state, HomeStartupRow[] rows, HomeStartupImmediate[] immediates)
    {
        var plan = HomeStartupChain.Build(state);

        // Order counts as well as content, and the message lists the rows actually planned.
        Assert.True(rows.SequenceEqual(plan.Rows), situation + ": " + string.Join(", ", plan.Rows));
        Assert.Equal(immediates, plan.Immediates);
    }

    /// <summary>
    /// The plan only carries these results: season 7 to store in place of 6, and the flags to clear
    /// for the free-battle window and the replay list.
    /// </summary>
    [Fact]
    public void BuildingTheQueueRecordsTheNewSeasonAndClearsTheOneShotFlagsOfTheRowsItQueued()
    {
        var plan = HomeStartupChain.Build(Everything);
        Assert.Equal((7, true, true), (plan.SeasonToStore, plan.ClearBackHomeFromFreeBattle, plan.ClearReplayListForce));

        // In lock mode those rows are not queued, so nothing is stored and the one-shot flags stay
        // set for a later visit.
        var locked = HomeStartupChain.Build(Everything with { IsLock = true });
        Assert.Equal((null, false, false, null), (locked.SeasonToStore, locked.ClearBackHomeFromFreeBattle, locked.ClearReplayListForce, locked.NextFriendInviteTime));
    }

    /// <summary>
    /// The stored timer is the next time the campaign may show, 72 hours after the last one. Shown
    /// 72 hours ago is therefore written as a second before Now, and 71 hours ago as an hour after
    /// it. The time must have passed: equal to Now is still too early. An unreadable value does not
    /// block the campaign, and the fallback time counts when nothing is stored.
    /// </summary>
    public static TheoryData<string, HomeStartupState, bool> Invites => new()
    {
        { "never shown", Everything, true },
        { "shown 72 hours ago", Everything with { FriendInviteTimer = Stored(Now.AddSeconds(-1)) }, true },
        { "shown 71 hours ago", Everything with { FriendInviteTimer = Stored(Now.AddHours(1)) }, false },
        { "due exactly now", Everything with { FriendInviteTimer = Stored(Now) }, false },
        { "a code entered in this campaign", Everything with { StoredInviteId = 3 }, false },
        { "a code entered in an earlier campaign", Everything with { StoredInviteId = 2 }, true },
        { "review mode", Everything with { IsReview = true }, false },
        { "no campaign", Everything with { InviteId = null }, false },
        { "a stored value that is no number", Everything with { FriendInviteTimer = "soon" }, true },
        { "nothing stored, the view's next time still ahead", Everything with { FriendInviteFallback = Now.AddMinutes(5) }, false },
    };

    [Theory]
    [MemberData(nameof(Invites))]
    public void TheInviteCampaignShowsAtMostOnceIn72HoursAndNeverForTheCampaignOfAnEnteredCode(string situation, HomeStartupState state, bool shown)
    {
        var plan = HomeStartupChain.Build(state);

        Assert.True(shown == plan.Rows.Contains(FriendInviteCampaign), situation);
        // A plan that shows the campaign also moves the next time 72 hours on from Now; one that
        // does not leaves it null, so the stored time is not overwritten.
        Assert.Equal(shown ? Now.AddHours(72) : null, plan.NextFriendInviteTime);
    }

    [Fact]
    public void TheInviteTimeIsStoredAsTheDecimalOfItsSigned64BitFormWithTheUtcKindInTheTopBits()
    {
        var time = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc);

        var stored = HomeStartupChain.FormatStoredTime(time);

        // A UTC DateTime keeps its kind in the top two bits of the 64-bit form as 01, which is bit
        // 62 on top of the ticks. The sign bit stays clear, so the decimal has no minus.
        Assert.Equal((time.Ticks | (1L << 62)).ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
        // DateTime equality compares ticks and ignores the kind, so the UTC mark is covered by the
        // check above and this one covers the round trip.
        Assert.Equal(time, DateTime.FromBinary(long.Parse(stored, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Adding an entry opens nothing; each Next call opens one. Stop is called from inside the
    /// second entry, as a closing pop-up would do, and the third must then never open.
    /// </summary>
    [Fact]
    public void TheRunnerOpensOneEntryAtATimeAndAStoppedQueueOpensNothingMore()
    {
        var opened = new List<string>();
        var chain = new HomeStartupChainRunner();
        chain.Add(() => opened.Add("guide"));
        // The rank-up sale closed with the player going to the shop.
        chain.Add(() =>
        {
            opened.Add("sale");
            chain.Stop();
        });
        chain.Add(() => opened.Add("time sale"));

        chain.Next();
        Assert.Equal(["guide"], opened);
        // Opening an entry leaves the runner running; here two entries are still waiting.
        Assert.True(chain.IsRunning);
        chain.Next();
        Assert.False(chain.IsRunning);
        // Further Next calls after the stop must do nothing and must not throw, since a pop-up
        // closing late may still ask for the next one.
        chain.Next();
        chain.Next();
        Assert.Equal(["guide", "sale"], opened);
    }

    /// <summary>
    /// Null means the name fits and needs no change, also when its length equals the limit. The
    /// limit counts UTF-16 units, and the emoji takes two, at positions 3 and 4. A limit of 4 would
    /// keep only its first half, so the whole emoji goes; 5 keeps it.
    /// </summary>
    [Theory]
    [InlineData("Quorin", 20, null)]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("abc\U0001F600def", 4, "abc")]
    [InlineData("abc\U0001F600def", 5, "abc\U0001F600")]
    [InlineData("abcd", 4, null)]
    public void AnOverLongNameIsCutToTheLimitWithoutSplittingASurrogatePair(string name, int limit, string? cut) =>
        Assert.Equal(cut, HomeArenaViewController.ShortenUserName(name, limit));

    /// <summary>
    /// The largest unit with at least one whole step is chosen and the rest is cut off, not
    /// rounded: 23 h 59 min gives 23 hours, and 59 min 59 s gives 59 minutes. Time already past
    /// shows as 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5, "FIGHTING_ROAD_TIME_LIMIT", 2)]
    [InlineData(23 * 3600 + 59 * 60, "FIGHTING_ROAD_TIME_LIMIT_HOUR", 23)]
    [InlineData(59 * 60 + 59, "FIGHTING_ROAD_TIME_LIMIT_MINUTE", 59)]
    [InlineData(30, "FIGHTING_ROAD_TIME_LIMIT_SECOND", 30)]
    [InlineData(-5, "FIGHTING_ROAD_TIME_LIMIT_SECOND", 0)]
    public void TheFightingRoadShowsItsTimeLeftInTheLargestWholeUnit(int secondsLeft, string key, long value) =>
        Assert.Equal((key, value), FightingRoadButtonView.TimeLimitText(TimeSpan.FromSeconds(secondsLeft)));

    /// <summary>
    /// Takes the next allowed time, not the time the campaign was last shown.
    /// </summary>
    private static string Stored(DateTime nextTime) => HomeStartupChain.FormatStoredTime(nextTime);
}
