/*
 * Checks time-dependent game rules against a clock fixed at noon and small master tables built for
 * each test. The clock is set up with the test object; a test that needs rows calls Open, which
 * swaps the master data before the managers are asked. The window theory puts the same rows into
 * the reward and the tag battle tables and expects the same answer from both lookups. Times in the
 * tables are placed around Noon, so moving that constant would shift what the rows mean.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.CommonUtil;

namespace Quorin.Client.Tests.GameModes;

/// <summary>Unit-class trophy ranks, the festival periods and the weekly windows; it is noon of Monday 1 June 2026 (UTC).</summary>
public sealed class ArenaAndFestivalTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// Not readonly, because Open replaces the empty fixture by one with tables; Dispose then
    /// releases whichever is current.
    /// </summary>
    private MasterFixture _master = new();

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// The rank is the number of lower bounds at or below the count: 15 passes 0 and 10 and gives
    /// 2, 20 meets its bound exactly and gives 3, and -1 passes none.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    public void A_trophy_count_reaches_the_rank_of_every_lower_bound_up_to_it(int trophies, int rank)
    {
        SystemSettings.UnitClassTrophyRankLowerThresholds = [0, 10, 20];

        Assert.Equal(rank, ArenaManager.UnitClassTrophyRank(trophies));
        Assert.Equal([0, 10, 20], ArenaManager.UnitClassTrophyRankLowerThresholds);
        // Without bounds there is nothing to reach, so the rank is 0 for each of the counts.
        SystemSettings.UnitClassTrophyRankLowerThresholds = [];
        Assert.Equal(0, ArenaManager.UnitClassTrophyRank(trophies));
    }

    [Fact]
    public void A_festival_group_stays_in_progress_through_its_grace_period_open_and_grace_both_at_its_close()
    {
        // The close equals the present moment, so this one instant tests that the close still
        // counts as open and already as grace.
        Open(Rows<FesEventGroupMaster>(new { FesEventGroupId = 1, FesEventId = 1, OpenDateTime = Noon.AddHours(-2), CloseDateTime = Noon, EndDateTime = Noon.AddHours(2) }));
        var festival = FesEventManager.Ins;
        var group = MasterDataManager.GetFesEventGroupMaster(1)!;

        Assert.True(festival.IsFesEventGroupOpened(group));
        Assert.True(festival.IsGracePeriod(1));

        // One hour on it is 13:00, past the close at 12:00 but before the end at 14:00, so the
        // group is no longer open yet remains the current one.
        _clock.Clock.Advance(3600);
        Assert.False(festival.IsFesEventGroupOpened(group));
        Assert.True(festival.IsFesEventGroupAlreadyOpened(group));
        Assert.True(festival.IsGracePeriod(1));
        Assert.Same(group, festival.GetCurrentFesEventGroupMaster());
    }

    [Fact]
    public void The_faction_of_a_group_is_the_one_the_player_joined_there_and_0_elsewhere()
    {
        var festival = FesEventManager.Ins;
        // Before FesEventTop is set there is no joined festival to search, and the answer is 0.
        Assert.Equal(0, festival.GetMyFactionByGroup(1));

        festival.FesEventTop = new ProtoGetFesEventTop { JoinUserFesEventList = [new ProtoUserFesEventData { FesEventGroupId = 1, FesEventFactionId = 7 }] };

        Assert.Equal((7, 0), (festival.GetMyFactionByGroup(1), festival.GetMyFactionByGroup(2)));
    }

    /// <summary>
    /// Columns are the rows as "weekday start end", the day offset, the feature flag, the answer,
    /// the seconds and the id of the row returned. An open window gives the time to its end, 3600
    /// for 12:00 to 13:00, and 0 at its last instant. A coming one gives the time to its start:
    /// Tuesday 09:00 is 21 hours from Monday noon. Of two windows starting at 14:00 the later row
    /// wins, here 3. With the flag set, the window starting now is BeforeStart with 0 seconds.
    /// NotFound still returns a row if there is one.
    /// </summary>
    public static TheoryData<string[], int, bool, RareDropResultType, double, int?> Windows => new()
    {
        { ["1 12:00 13:00"], 0, false, RareDropResultType.Open, 3600, 1 },
        { ["1 11:00 12:00"], 0, false, RareDropResultType.Open, 0, 1 },
        { ["1 12:00 13:00"], 0, true, RareDropResultType.BeforeStart, 0, 1 },
        { ["1 10:00 11:00", "1 14:00 15:00", "1 14:00 16:00"], 0, false, RareDropResultType.BeforeStart, 7200, 3 },
        { ["1 10:00 11:00"], 0, false, RareDropResultType.NotFound, 0, 1 },
        { ["2 12:00 13:00"], 0, false, RareDropResultType.NotFound, 0, 1 },
        { ["2 09:00 10:00"], 1, true, RareDropResultType.BeforeStart, 21 * 3600, 1 },
        { [], 0, false, RareDropResultType.NotFound, 0, null },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_of_a_day_is_the_open_one_or_the_nearest_to_open(string[] rows, int dayOffset, bool isFeature, RareDropResultType answer, double seconds, int? rowId)
    {
        // Ids follow the position, starting at 1, so the expected row id means the same row in
        // both tables.
        Open(Rows<BattleResultRewardMaster>([.. rows.Select((row, i) => Reward(i + 1, row))]), Rows<TagBattleScheduleMaster>([.. rows.Select((row, i) => Schedule(i + 1, row))]));

        Assert.Equal(answer, GetRareDropEventTime(dayOffset, out var time, isFeature, out var reward));
        Assert.Equal((TimeSpan.FromSeconds(seconds), rowId), (time, reward?.BattleResultRewardId));
        Assert.Equal(answer, GetTagBattleSchedule(dayOffset, out var tagTime, isFeature, out var schedule));
        Assert.Equal((TimeSpan.FromSeconds(seconds), rowId), (tagTime, schedule?.TagBattleScheduleId));
    }

    private void Open(params Array[] tables)
    {
        // The old fixture is released before the new one is built, so the two never overlap.
        _master.Dispose();
        _master = new MasterFixture(tables);
    }

    private static object Reward(int id, string row)
    {
        var (weekday, start, end) = Split(row);
        // The row is valid for a week on either side of Noon, which leaves the weekday and the
        // times of day to decide the answer, also for the next day.
        return new { BattleResultRewardId = id, Weekday = weekday, StartTime = start, EndTime = end, OpenDateTime = Noon.AddDays(-7), CloseDateTime = Noon.AddDays(7) };
    }

    private static object Schedule(int id, string row)
    {
        var (weekday, start, end) = Split(row);
        return new { TagBattleScheduleId = id, Weekday = weekday, StartTime = start, EndTime = end, OpenDateTime = Noon.AddDays(-7), CloseDateTime = Noon.AddDays(7) };
    }

    /// <summary>
    /// Splits "1 12:00 13:00" into 1, "12:00" and "13:00"; a row needs all three parts, separated
    /// by single spaces.
    /// </summary>
    private static (int Weekday, string Start, string End) Split(string row)
    {
        var parts = row.Split(' ');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1], parts[2]);
    }
}
