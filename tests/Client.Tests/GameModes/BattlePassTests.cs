/*
 * Checks the battle pass manager and its season and prize models against a small master table and
 * a fixed clock. Season builds a server record, which goes either through the manager, to test
 * what it remembers between updates, or straight into a BattlePassSeasonModel, to test a
 * calculation. The manager is a shared instance, so the order of updates within a test matters: a
 * level-up needs an earlier record of the same season. Expected numbers come from the experience
 * rows below and from the counts of prizes in the records.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.GameModes;

/// <summary>
/// Seasons 1 (normal) and 2 (beginner); season 1's normal table has levels 1 to 4 needing 100 to
/// 400 battle points at 2 tokens each, its EX table levels 61 and 62 needing 10 at 5 tokens. It is noon.
/// </summary>
public sealed class BattlePassTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// Both seasons share experience group 1, and season 1 alone names an EX group; changing a
    /// PassExp or token number here changes the expected progress and costs further down.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<BattlePassSeasonMaster>(
            new { BattlePassSeasonId = 1, PassType = 0, ExperienceGroupId = 1, ExExperienceGroupId = 2 },
            new { BattlePassSeasonId = 2, PassType = 1, ExperienceGroupId = 1 }),
        Rows<BattlePassExperienceMaster>(
            new { BattlePassExperienceId = 1, ExperienceGroupId = 1, PassLevel = 1, PassExp = 100, LevelUpTokenNum = 2 },
            new { BattlePassExperienceId = 2, ExperienceGroupId = 1, PassLevel = 2, PassExp = 200, LevelUpTokenNum = 2 },
            new { BattlePassExperienceId = 3, ExperienceGroupId = 1, PassLevel = 3, PassExp = 300, LevelUpTokenNum = 2 },
            new { BattlePassExperienceId = 4, ExperienceGroupId = 1, PassLevel = 4, PassExp = 400, LevelUpTokenNum = 2 },
            new { BattlePassExperienceId = 5, ExperienceGroupId = 2, PassLevel = 61, PassExp = 10, LevelUpTokenNum = 5 },
            new { BattlePassExperienceId = 6, ExperienceGroupId = 2, PassLevel = 62, PassExp = 10, LevelUpTokenNum = 5 }));

    private static BattlePassManager Manager => BattlePassManager.Ins;

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// With no season loaded the fixed limits apply, and a lap is their difference, 150 - 60 = 90
    /// levels.
    /// </summary>
    [Fact]
    public void Without_seasons_the_EX_levels_run_from_60_to_150_with_no_offset()
    {
        Assert.Equal((0, 60, 150, 90, 0, false),
            (Manager.ExPurchaseCount, Manager.EX_START_LEVEL, Manager.EX_MAX_LEVEL, Manager.LAPS_LEVEL_NUM, Manager.GetLevelLapsOffset, Manager.ExAllCleared));
    }

    /// <summary>
    /// Columns are the EX purchases, the server's level, the offset and whether all is cleared. The
    /// offset is 30 for each purchase beyond the first: none for 0 or 1, 30 for 2, 60 for 3.
    /// Cleared goes by the server's level, not the shown one, and needs 60 without a purchase and
    /// 90 with one: after two purchases, level 60 is shown as 90 and is not cleared.
    /// </summary>
    public static TheoryData<int, int, int, bool> Laps => new()
    {
        { 0, 59, 0, false },
        { 0, 60, 0, true },
        { 1, 89, 0, false },
        { 1, 90, 0, true },
        { 2, 60, 30, false },
        { 2, 90, 30, true },
        { 3, 89, 60, false },
        { 3, 90, 60, true },
    };

    [Theory]
    [MemberData(nameof(Laps))]
    public void Each_EX_purchase_after_the_first_adds_a_lap_to_the_shown_level(int purchases, int serverLevel, int offset, bool cleared)
    {
        // The prize counts set the limits: 60 paid prizes put the EX start at 60, and 30 EX prizes
        // put the end at 90, so a lap is 30 levels.
        Manager.UpdateBattlePassList([Season(1, serverLevel, paid: 60, paidEx: 30, exPurchases: purchases)]);

        Assert.Equal((60, 90, 30), (Manager.EX_START_LEVEL, Manager.EX_MAX_LEVEL, Manager.LAPS_LEVEL_NUM));
        Assert.Equal(offset, Manager.GetLevelLapsOffset);
        Assert.Equal(serverLevel + offset, Manager.GetBattlePassSeasonModel(1)!.PassLevel);
        Assert.Equal(cleared, Manager.ExAllCleared);
    }

    [Fact]
    public void A_level_up_is_due_only_for_a_season_seen_before_whose_level_rose()
    {
        // The first record of a season has nothing to be compared with, so level 5 is taken as the
        // starting point and not as a rise.
        Manager.UpdateBattlePassList([Season(1, 5)]);
        Assert.False(Manager.IsPlayBattlePassLevelupEffect(1));

        Manager.UpdateBattlePassList([Season(1, 5)]);
        Assert.False(Manager.IsPlayBattlePassLevelupEffect(1));
        Manager.UpdateBattlePass(Season(1, 6));
        Assert.True(Manager.IsPlayBattlePassLevelupEffect(1));
        // A refresh at the same level must not clear the effect that is still due; it stays until
        // DoneBattlePassLevelupEffect is called.
        Manager.UpdateBattlePass(Season(1, 6));
        Assert.True(Manager.IsPlayBattlePassLevelupEffect(1));

        Manager.DoneBattlePassLevelupEffect(1);
        // Season 7 was never loaded; marking it as done has no effect and does not throw.
        Manager.DoneBattlePassLevelupEffect(7);
        Assert.False(Manager.IsPlayBattlePassLevelupEffect(1));
        Assert.False(Manager.IsPlayBattlePassLevelupEffect(7));
        // Updating a single season does not add an unknown one, so season 9 still has no model;
        // new seasons come in through the list.
        Manager.UpdateBattlePass(Season(9, 3));
        Assert.Null(Manager.GetBattlePassSeasonModel(9));
    }

    [Fact]
    public void After_two_EX_purchases_a_refresh_compares_the_server_level_with_the_shown_one()
    {
        // Two purchases give an offset of 30, so server level 10 is held as shown level 40.
        Manager.UpdateBattlePassList([Season(1, 10, paid: 60, paidEx: 30, exPurchases: 2)]);
        Manager.UpdateBattlePassList([Season(1, 10, paid: 60, paidEx: 30, exPurchases: 2)]);

        // 35 is above the old server level 10 but below the shown 40, so nothing is due. The model
        // now shows 65, which is why 71 in the next update counts as a rise.
        Manager.UpdateBattlePass(Season(1, 35, paid: 60, paidEx: 30, exPurchases: 2));
        Assert.False(Manager.IsPlayBattlePassLevelupEffect(1));
        Manager.UpdateBattlePass(Season(1, 71, paid: 60, paidEx: 30, exPurchases: 2));
        Assert.True(Manager.IsPlayBattlePassLevelupEffect(1));
    }

    /// <summary>
    /// The hours are offsets from the present moment for the opening and the close of season 2. A
    /// start at 0 or an end at 0 is still open, while 0.001 hours, 3.6 seconds, on the wrong side
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(0.001, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, -0.001, false)]
    public void A_season_is_open_from_its_opening_to_its_close_both_included(double openHours, double closeHours, bool open)
    {
        // Season 1 opens and closes at the same instant, now, and has to be found in each row,
        // whatever season 2 does.
        Manager.UpdateBattlePassList([Season(2, 1, open: Noon.AddHours(openHours), close: Noon.AddHours(closeHours)), Season(1, 1, open: Noon, close: Noon)]);

        Assert.Equal(open ? 2 : null, Manager.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Beginner)?.SeasonId);
        Assert.Equal(1, Manager.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal)!.SeasonId);
    }

    /// <summary>
    /// The rate is the levels reached plus the share of the current one, over the four levels of
    /// the table: (2 + 50/100) / 4 = 0.625. The share is capped at 1, so 150 of 100 gives 3/4, and
    /// it counts as full when no points are needed. At level 4 the whole is 1.
    /// </summary>
    public static TheoryData<int, int, int, float> Progress => new()
    {
        { 2, 50, 100, 0.625f },
        { 2, 0, 0, 0.75f },
        { 2, 150, 100, 0.75f },
        { 4, 0, 100, 1f },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_progress_counts_the_levels_reached_and_the_current_one_by_its_battle_points(int level, int bp, int levelUpBp, float rate)
    {
        Manager.UpdateBattlePassList([Season(1, level, bp: bp, levelUpBp: levelUpBp)]);

        Assert.Equal(rate, Manager.GetBattlePassSeasonModel(1)!.GetTotalBpProgressRate(false));
        // The same record has no progress on the EX track, as its level lies below the first EX
        // level, 61.
        Assert.Equal(0f, Manager.GetBattlePassSeasonModel(1)!.GetTotalBpProgressRate(true));
    }

    /// <summary>
    /// The start level is left out and the end level counted. From 1 to 3 that is (200 + 300) x 2 =
    /// 1000 tokens, less 30 x 2 for the points gathered, so 940. On the EX track it is (10 + 10) x
    /// 5 = 100 less 4 x 5, so 80. An end at or below the start costs 0, even with points gathered.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 3, 30, 940)]
    [InlineData(false, 3, 3, 30, 0)]
    [InlineData(false, 3, 1, 0, 0)]
    [InlineData(true, 60, 62, 4, 80)]
    public void Buying_levels_costs_each_level_s_points_times_its_price_less_the_points_already_gathered(bool ex, int start, int end, int bp, int tokens)
    {
        var season = new BattlePassSeasonModel(Season(1, start, paidExPass: ex));

        Assert.Equal(tokens, season.GetUseLevelUpTokenNum(start, end, bp));
    }

    [Fact]
    public void Prizes_come_sorted_by_level_on_their_track_and_received_prizes_all_count_as_free()
    {
        // The prizes are given out of order and the points lie above what the level needs, so the
        // sorting and the lower limit of RestBp are both put to use.
        var record = Season(1, 1);
        record.PaidPrizeList = [Prize(3), Prize(1), Prize(2)];
        record.BpData = new ProtoBattlePassBpData { Bp = 120, LevelUpBp = 100 };
        var season = new BattlePassSeasonModel(record);

        Assert.Equal([1, 2, 3], season.PaidPrizeList.Select(p => p.PassLevel));
        Assert.All(season.PaidPrizeList, p => Assert.Equal(BattlePassRequestGroup.PrizeType.Pay, p.PrizeType));
        // EX levels begin after the highest paid prize: with prizes up to 3, level 3 is normal and
        // 4 is EX.
        Assert.True(season.IsExLevel(4));
        Assert.False(season.IsExLevel(3));
        // 100 - 120 would be negative; the rest stops at 0.
        Assert.Equal(0, season.RestBp);
        Assert.Equal(("0", false), (season.PriceString, season.CanPurchasePass));

        Manager.UpdateReceivePrizeRewardList([Prize(5), Prize(6)]);
        Assert.All(Manager.GetReceivePrizeRewardList(), p => Assert.Equal(BattlePassRequestGroup.PrizeType.Free, p.PrizeType));
        // The copy keeps the prize type and the level, but its mode goes back to Normal instead of
        // carrying LoginBonus over.
        var shown = new BattlePassPrizeModel(Prize(2), BattlePassRequestGroup.PrizeType.Pay) { Mode = BattlePassPrizeModel.PrizeMode.LoginBonus };
        var copy = BattlePassPrizeModel.ToCopy(shown);
        Assert.Equal((BattlePassRequestGroup.PrizeType.Pay, BattlePassPrizeModel.PrizeMode.Normal, 2), (copy.PrizeType, copy.Mode, copy.PassLevel));
    }

    /// <summary>
    /// Builds a record that is open from a day before to a day after Noon unless told otherwise.
    /// The EX prizes carry on where the paid ones end: with paid 60 and paidEx 30 their levels run
    /// from 1 to 60 and from 61 to 90. With both left at 0 the lists are empty, which is enough
    /// where the level limits do not matter.
    /// </summary>
    private static ProtoBattlePassData Season(long id, int level, int paid = 0, int paidEx = 0, int exPurchases = 0, int bp = 0, int levelUpBp = 100,
        DateTime? open = null, DateTime? close = null, bool paidExPass = false) => new()
    {
        SeasonId = id,
        BpData = new ProtoBattlePassBpData { PassLevel = level, Bp = bp, LevelUpBp = levelUpBp },
        PaidPrizeList = [.. Enumerable.Range(1, paid).Select(Prize)],
        PaidExPrizeList = [.. Enumerable.Range(paid + 1, paidEx).Select(Prize)],
        ExPurchaseCount = exPurchases,
        OpenDateTime = open ?? Noon.AddDays(-1),
        CloseDateTime = close ?? Noon.AddDays(1),
        IsPaidExPass = paidExPass,
    };

    private static ProtoBattlePassPrizeData Prize(int level) => new() { PassLevel = level, PrizeCategoryId = 5, PrizeValue = 3, PrizeNum = 1 };
}
