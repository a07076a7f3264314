/*
 * Checks the arena models: the class for a trophy count, the way to the next class, ranking text,
 * trophy road, dropped cards, schedules and ranking lists. The fixture loads a small set of master
 * rows, and the Arena helper puts the player's record into the shared TrophyArena of ArenaManager.
 * Static queries such as GetRewardList read the player's trophies and received rewards from that
 * shared state, so the helper must run before them. The clock is fixed at noon, and the schedule
 * test moves it by seconds to probe both ends.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// Arena classes Bronze (from 0 trophies), Silver (100) and Gold (300), of rising priority, class
/// ids 1 to 3; trophy road steps at 50 and 200 trophies; cards 41 and 42 drop in class 2, the
/// special card 43 in class 1. It is noon.
/// </summary>
public sealed class ArenaModelTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// The trophy road rows stand in the wrong order on purpose, with 200 trophies before 50, so a
    /// test that expects them by trophies really checks the sorting.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<ArenaClassSettingMaster>(
            new { ArenaClassSettingId = 1, ClassId = 1, MinRate = 0, Priority = 1, ClassNameKey = "BRONZE" },
            new { ArenaClassSettingId = 2, ClassId = 2, MinRate = 100, Priority = 2, ClassNameKey = "SILVER", BattleBgId = 7 },
            new { ArenaClassSettingId = 3, ClassId = 3, MinRate = 300, Priority = 3, ClassNameKey = "GOLD" }),
        Rows<TrophyArenaRewardMaster>(new { TrophyArenaRewardId = 1, Rate = 200, TrophyArenaRewardGroupId = 9 }, new { TrophyArenaRewardId = 2, Rate = 50, TrophyArenaRewardGroupId = 8 }),
        Rows<TrophyArenaRewardContentMaster>(
            new { TrophyArenaRewardContentId = 1, GroupId = 8, PrizeCategoryId = 6, PrizeValue = 20 },
            new { TrophyArenaRewardContentId = 2, GroupId = 9, PrizeCategoryId = 5, PrizeValue = 3 },
            new { TrophyArenaRewardContentId = 3, GroupId = 8, PrizeCategoryId = 5, PrizeValue = 4 }),
        Rows<TreasureChestMaster>(new { TreasureChestId = 20, Type = 3 }),
        Rows<SkillCardMaster>(new { SkillCardId = 41, Rarity = 2, DropArena = 2 }, new { SkillCardId = 42, Rarity = 3, DropArena = 2 },
            new { SkillCardId = 43, Rarity = 100, DropArena = 1 }));

    /// <summary>
    /// The class rows hold only message keys, and the tests compare the names a player sees, so the
    /// texts have to be set before any test asks for them.
    /// </summary>
    public ArenaModelTests()
    {
        _master.Messages["BRONZE"] = "Bronze";
        _master.Messages["SILVER"] = "Silver";
        _master.Messages["GOLD"] = "Gold";
    }

    public void Dispose()
    {
        // The fixture is released before the clock, in the reverse of the order in which they were
        // created.
        _master.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// Fills the manager's arena and returns that same object, so a second call overwrites what the
    /// first one set. Arguments left out mean no rank, no streak and no received rewards.
    /// </summary>
    private static TrophyArenaModel Arena(int trophies, int ranking = 0, int streak = 0, params int[] received)
    {
        var arena = ArenaManager.Ins.TrophyArena;
        arena.UpdateData(new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData { TrophyNum = trophies, Ranking = ranking, WinningStreak = streak, ReceiveTrophyArenaRewardIds = received },
        });
        return arena;
    }

    /// <summary>
    /// The minimum belongs to its class: 299 is still Silver and 300 is Gold. -1 lies below even
    /// Bronze's minimum of 0 and has no class, so callers must expect null.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "Bronze")]
    [InlineData(99, "Bronze")]
    [InlineData(299, "Silver")]
    [InlineData(300, "Gold")]
    public void The_class_is_the_last_whose_minimum_the_trophies_reach(int trophies, string? name) =>
        Assert.Equal(name, TrophyArenaModel.GetClass(trophies)?.ClassName);

    /// <summary>
    /// The distance is the next minimum minus the trophies: 300 - 150 = 150 to Gold. At 300 there
    /// is no higher class, which gives a dash, an empty name and 0.
    /// </summary>
    [Theory]
    [InlineData(150, "150", "Gold", 300)]
    [InlineData(0, "100", "Silver", 100)]
    [InlineData(300, "-", "", 0)]
    public void The_next_class_is_the_first_by_priority_above_the_trophies(int trophies, string distance, string name, int minRate) =>
        Assert.Equal(new TrophyArenaModel.NumberOfTropiesNextArena(distance, name, minRate), Arena(trophies).GetNumberOfTrophiesNextArena());

    /// <summary>
    /// Ranks 1 to 500 are shown as numbers. 0, which is also what the helper sends by default, and
    /// 501 fall outside and give the dash.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(1, "1")]
    [InlineData(500, "500")]
    [InlineData(501, "-")]
    public void The_ranking_shows_within_the_shown_ranks_and_a_dash_otherwise(int ranking, string text) =>
        Assert.Equal(text, Arena(10, ranking).GetUserRankingText());

    /// <summary>
    /// 150 trophies are Silver. 299 stays in Silver and is no rank-up, 300 reaches Gold, and -1 has
    /// no class at all, which must give false and not fail.
    /// </summary>
    [Theory]
    [InlineData(150, 299, false)]
    [InlineData(150, 300, true)]
    [InlineData(150, -1, false)]
    public void A_rank_up_is_a_class_of_higher_priority_for_the_new_trophies(int now, int after, bool rankUp) =>
        Assert.Equal(rankUp, Arena(now).IsClassRankUP(after));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_streak_counts_from_two_wins(int streak, bool winning) => Assert.Equal(winning, Arena(0, streak: streak).IsWinningNow);

    [Fact]
    public void Every_playable_class_is_listed_with_its_trophies()
    {
        var arena = ArenaManager.Ins.TrophyArena;
        arena.UpdateData(new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData { UnitClassTrophyList = [new() { UnitClass = 2, TrophyNum = 40 }, new() { UnitClass = 14, TrophyNum = 5 }] },
        });

        var classes = arena.AllUnitClassArenaDataList;

        // The answer names only classes 2 and 14, yet all 14 are listed in order, with 0 trophies
        // for the ones it left out.
        Assert.Equal(Enumerable.Range(1, 14), classes.Select(c => (int)c.UnitClass));
        // The list starts at class 1, so index 1 is class 2 and index 13 is class 14. The sum over
        // the classes is 40 + 5 = 45.
        Assert.Equal((40, 5, 0, 45), (classes[1].TrophyNum, classes[13].TrophyNum, classes[0].TrophyNum, arena.UnitClassTrophyNumber));
    }

    [Fact]
    public void An_arena_answer_without_a_record_keeps_it_and_still_replaces_the_rewards_and_drops()
    {
        var arena = ArenaManager.Ins.TrophyArena;
        arena.UpdateData(new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData { TrophyNum = 120 },
            RewardList = [new ProtoPrizeRewardData { PrizeValue = 3 }],
            DropTreasureList = [new ProtoTreasureChestData { TreasureChestId = 20 }],
        });

        // This answer has neither a record nor lists. The trophies stay at 120, but both lists are
        // emptied, so rewards and drops always belong to the latest answer.
        arena.UpdateData(new ArenaResponse());

        Assert.Equal(120, arena.NowTrophyNum);
        Assert.Empty(arena.TrophyRewardList);
        Assert.Empty(arena.GetDropTreasureModelList());
    }

    [Fact]
    public void Trophy_road_steps_go_by_trophies_and_know_what_is_locked_and_received()
    {
        // The return value is not needed: the call sets 100 trophies and step 2 as received in the
        // shared arena, which the static query below reads.
        Arena(100, received: 2);

        var steps = TrophyArenaModel.GetRewardList();

        // Step 2 needs 50 trophies and comes first, open and already received. Step 1 needs 200
        // and is locked at 100.
        Assert.Equal([(2, false, true), (1, true, false)], steps.Select(s => (s.TrophyArenaRewardId, s.IsLockedReward, s.IsGetRewarded)));
        var contents = steps[0].GetContentList();
        // Step 2 points to group 8, which has contents 1 and 3; content 2 belongs to group 9.
        Assert.Equal([1, 3], contents.Select(c => c.TrophyArenaRewardContentId));
        // A content of category 6 takes its prize value as the chest id, here 20. Category 5 is no
        // chest and gives null.
        Assert.Equal(20, contents[0].GetTreasureChest()!.TreasureChestId);
        Assert.Null(contents[1].GetTreasureChest());
    }

    [Fact]
    public void A_class_lists_its_dropped_cards_once_and_the_unlocked_cards_reach_up_to_the_current_class()
    {
        var silver = Arena(150).GetNowClass()!;

        var cards = silver.GetDropSkillCardList();

        // The list is built once and then handed out again, so a caller that changes it would
        // change it for all later callers.
        Assert.Same(cards, silver.GetDropSkillCardList());
        Assert.Equal([(41, 1), (42, 1)], cards.Select(c => (c.SkillCardId, c.Level)));
        // At 150 trophies classes 1 and 2 are reached, and three cards drop in them. The count is
        // 2 because the special card 43 of class 1 is left out.
        Assert.Equal(2, ArenaManager.Ins.TrophyArena.GetUnlockCardNum());
        Assert.Equal(1, TrophyArenaModel.GetTutorialClass()!.ClassId);
    }

    /// <summary>
    /// The schedule runs from noon to one o'clock. It is open at 0 and still open at exactly 3600
    /// seconds; at 3601 it has ended but still counts as started, so IsStart alone does not mean
    /// open.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true, false)]
    [InlineData(0, true, true, true)]
    [InlineData(3600, true, true, true)]
    [InlineData(3601, true, false, false)]
    public void A_schedule_is_open_from_its_start_to_its_end_both_included(double seconds, bool started, bool notEnded, bool open)
    {
        var schedule = new ScheduleInfoModel(new ProtoScheduleInfoData { StartDateTime = Noon.UtcDateTime, EndDateTime = Noon.UtcDateTime.AddHours(1) });

        _clock.Clock.Advance(seconds);

        Assert.Equal((started, !notEnded, open), (schedule.IsStart, schedule.IsEnd, schedule.IsOpen));
    }

    [Fact]
    public void The_collaboration_is_open_only_with_both_times_set()
    {
        var collaboration = new ArenaCpuCollaboModel();
        // With only the opening time set the collaboration stays closed and is not treated as open
        // without end.
        collaboration.UpdateData(new ArenaCpuCollaboResponse { OpenDateTime = Noon.UtcDateTime });
        Assert.False(collaboration.IsOpen);

        // Opening and closing both fall on the fixed noon, so this is open only because both ends
        // are included.
        collaboration.UpdateData(new ArenaCpuCollaboResponse { OpenDateTime = Noon.UtcDateTime, CloseDateTime = Noon.UtcDateTime, BgmName = "bgm_100" });
        Assert.True(collaboration.IsOpen);
        Assert.Equal("bgm_100", collaboration.BgmName);
    }

    [Fact]
    public void A_ranking_is_found_by_type_and_a_single_ranking_arrives_also_after_a_clear()
    {
        var ranking = new RankingModel(new RankingResponse
        {
            RankingList = [new ProtoRankingData { RankingType = 1, SeasonNeedNextArenaTrophyCount = 4 }, new ProtoRankingData { RankingType = 4 }],
        });
        Assert.Equal(4, ranking.GetRankingData(RankingModel.RankingType.Daily)!.SeasonNeedNextArenaTrophyCount);
        // A ranking type the answer did not bring gives null and not an empty ranking.
        Assert.Null(ranking.GetRankingData(RankingModel.RankingType.Season));

        ranking.Clear();
        // After Clear the list is gone, but a single ranking can still be stored without a new
        // full answer; it is read back through GetRankingDataOne.
        ranking.OverrideRankingDataOne(new ProtoRankingData { RankingType = 3 });

        Assert.Null(ranking.GetRankingData(RankingModel.RankingType.Guild));
        Assert.Equal(3, ranking.GetRankingDataOne()!.RankingType);
    }
}
