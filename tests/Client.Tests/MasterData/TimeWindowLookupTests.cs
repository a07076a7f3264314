/*
 * Checks master lookups that depend on the current time, by moving a fake clock across the edges
 * of rows laid out around one fixed instant. ClockScope supplies the time and MasterFixture holds
 * the tables and collects the errors. Most edges fall exactly on Now or Day, or one tick beside
 * them, so changing a row's time can alter the outcome of several tests at once.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class TimeWindowLookupTests : IDisposable
{
    /// <summary>
    /// Static initializers run in textual order, so Now must stay above Day and Yesterday, which
    /// are computed from it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Day = Now.AddDays(1);
    private static readonly DateTime Yesterday = Now.AddDays(-1);

    /// <summary>
    /// The clock is set before the tables are built, and Dispose undoes the two in the reverse
    /// order.
    /// </summary>
    private readonly ClockScope _clock = new(Now);
    /// <summary>
    /// Each table mixes rows live at Now with rows that are closed, unopened or of another event. A
    /// group has three times: it opens, closes, and ends later, with its grace period between the
    /// last two; group 10 closes and ends together.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<FesEventMaster>(
            new { FesEventId = 1, OpenDateTime = Yesterday, CloseDateTime = Now },
            new { FesEventId = 2, OpenDateTime = Now.AddDays(-2), CloseDateTime = Day },
            new { FesEventId = 3, OpenDateTime = Day.AddTicks(1), CloseDateTime = Day.AddDays(1) }),
        Rows<FesEventGroupMaster>(
            new { FesEventGroupId = 5, FesEventId = 1, OpenDateTime = Now.AddDays(-3), CloseDateTime = Now, EndDateTime = Day },
            new { FesEventGroupId = 7, FesEventId = 1, OpenDateTime = Yesterday, CloseDateTime = Day, EndDateTime = Day.AddDays(1) },
            new { FesEventGroupId = 9, FesEventId = 1, OpenDateTime = Day, CloseDateTime = Day.AddDays(1), EndDateTime = Day.AddDays(2) },
            new { FesEventGroupId = 10, FesEventId = 2, OpenDateTime = Yesterday, CloseDateTime = Day, EndDateTime = Day }),
        Rows<FesEventFactionMaster>(
            new { FesEventFactionId = 1, FesEventId = 2 },
            new { FesEventFactionId = 2, FesEventId = 1 }),
        Rows<FesEventBonusUnitMaster>(
            new { FesEventBonusUnitId = 1, FesEventId = 2 },
            new { FesEventBonusUnitId = 2, FesEventId = 1 },
            new { FesEventBonusUnitId = 3, FesEventId = 1 }),
        Rows<TagBattleScheduleMaster>(
            new { TagBattleScheduleId = 1, Weekday = 0, OpenDateTime = Yesterday, CloseDateTime = Day },
            new { TagBattleScheduleId = 2, Weekday = 1, OpenDateTime = Now, CloseDateTime = Day },
            new { TagBattleScheduleId = 3, Weekday = 1, OpenDateTime = Now.AddDays(-2), CloseDateTime = Now.AddTicks(-1) }),
        Rows<HomeBannerMaster>(
            new { HomeBannerId = 1, Priority = 1, OpenTime = Now.AddDays(-2), CloseTime = Yesterday },
            new { HomeBannerId = 2, Priority = 9, OpenTime = Yesterday, CloseTime = Day },
            new { HomeBannerId = 3, Priority = 5, OpenTime = Now, CloseTime = Now }),
        Rows<InviteMaster>(
            new { InviteId = 1, OpenDateTime = Day, CloseDateTime = Day.AddDays(1) },
            new { InviteId = 2, OpenDateTime = Yesterday, CloseDateTime = Day }));

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    [Fact]
    public void WindowEndsAreInclusiveToTheTickAndTheSmallestIdWins()
    {
        // Events 1 and 2 are both live, event 1 at its very last instant, and the smaller id is
        // chosen. Banner 3 opens and closes at Now, so it shows at that instant alone.
        Assert.Equal(1, MasterDataManager.GetCurrentFesEventMaster()!.FesEventId);
        Assert.Equal([2, 3], MasterDataManager.GetHomeBannerMasters().Select(b => b.HomeBannerId));
        Assert.Equal(2, MasterDataManager.GetInviteMaster()!.InviteId);

        // Advance takes seconds, so this is one millisecond, enough to close event 1 and banner 3.
        _clock.Clock.Advance(0.001);
        Assert.Equal(2, MasterDataManager.GetCurrentFesEventMaster()!.FesEventId);
        Assert.Equal([2], MasterDataManager.GetHomeBannerMasters().Select(b => b.HomeBannerId));

        // The server clock reads whole milliseconds: at the close of event 2 it is still current,
        // and event 3, which opens one tick later, is not yet.
        _clock.Clock.Now = new DateTimeOffset(Day);
        Assert.Equal(2, MasterDataManager.GetCurrentFesEventMaster()!.FesEventId);
        // One millisecond is 10,000 ticks, which passes both the close of event 2 and the opening
        // of event 3 a tick later.
        _clock.Clock.Advance(0.001);
        Assert.Equal(3, MasterDataManager.GetCurrentFesEventMaster()!.FesEventId);
    }

    [Fact]
    public void AGroupIsCurrentUntilItsEndAndInItsGracePeriodFromItsClose()
    {
        // Groups 5 and 7 are both open and the smaller id wins, although their event 1 is at its
        // close. Group 5 closes at Now, so its grace period has begun; group 7 closes only at Day.
        Assert.Equal(5, MasterDataManager.GetCurrentFesEventGroupMaster()!.FesEventGroupId);
        Assert.True(MasterDataManager.IsGracePeriod(5));
        Assert.False(MasterDataManager.IsGracePeriod(7));

        _clock.Clock.Advance(TimeSpan.FromHours(12).TotalSeconds);
        Assert.Equal(5, MasterDataManager.GetCurrentFesEventGroupMaster()!.FesEventGroupId);
        Assert.True(MasterDataManager.IsGracePeriod(5));

        // The clock now stands 24 hours and one millisecond after Now, just past the end of group
        // 5. Groups 7 and 9 are both within their times, and 7 has the smaller id.
        _clock.Clock.Advance(TimeSpan.FromHours(12).TotalSeconds + 0.001);
        Assert.Equal(7, MasterDataManager.GetCurrentFesEventGroupMaster()!.FesEventGroupId);
        Assert.False(MasterDataManager.IsGracePeriod(5));
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void TheGracePeriodOfAGroupThatDoesNotExistIsFalseAfterItsMissReport()
    {
        Assert.False(MasterDataManager.IsGracePeriod(99));
        Assert.Equal(MasterFixture.Reported("fes_event_group_mにfesEventGroupId=99のデータがない"), _master.Errors);
    }

    [Fact]
    public void TheLatestGroupOfAnEventIsTheOneWithTheGreatestIdLiveOrNot()
    {
        // Group 9 opens only at Day, yet it is returned, because the clock plays no part here.
        Assert.Equal(9, MasterDataManager.GetLatestFesEventGroupMaster(1)!.FesEventGroupId);
        Assert.Null(MasterDataManager.GetLatestFesEventGroupMaster(4));
    }

    [Fact]
    public void TheRowsOfOneEventComeInIdOrder()
    {
        Assert.Equal([5, 7, 9], MasterDataManager.GetFesEventGroupMasters(1).Select(g => g.FesEventGroupId));
        Assert.Equal([2], MasterDataManager.GetFesEventFactionMasters(1).Select(f => f.FesEventFactionId));
        Assert.Equal([2, 3], MasterDataManager.GetFesEventBonusUnitMasters(1).Select(u => u.FesEventBonusUnitId));
        Assert.Equal([1], MasterDataManager.GetFesEventFactionUnitMaster(2).Select(u => u.FesEventBonusUnitId));
        Assert.Empty(MasterDataManager.GetFesEventGroupMasters(4));
    }

    [Fact]
    public void TheCurrentBonusUnitIsThatOfTheCurrentEventAndNoneOutsideAnEvent()
    {
        Assert.Equal(2, MasterDataManager.GetCurrentFesEventFactionUnitMaster()!.FesEventBonusUnitId);
        // Two days on is exactly the close of event 3, which still counts as inside its window. No
        // bonus unit names event 3, so the result is null.
        _clock.Clock.Advance(TimeSpan.FromDays(2).TotalSeconds);
        Assert.Null(MasterDataManager.GetCurrentFesEventFactionUnitMaster());
    }

    [Fact]
    public void WeekdaySchedulesAreTheLiveRowsOfTheDay()
    {
        // Schedule 2 opens at Now and counts as live; schedule 3 closed one tick earlier and is
        // dropped, which leaves only row 2 for weekday 1.
        Assert.Equal([1, 2], MasterDataManager.GetTagBattleScheduleMasters().Select(s => s.TagBattleScheduleId));
        Assert.Equal([2], MasterDataManager.GetTagBattleScheduleWeek(1).Select(s => s.TagBattleScheduleId));
        Assert.Empty(MasterDataManager.GetTagBattleScheduleWeek(3));
        // The fixture was given no reward rows, and the empty results are not reported as misses.
        Assert.Empty(MasterDataManager.GetBattleResultRewardMasters());
        Assert.Empty(MasterDataManager.GetBattleResultRewardWeeK(0));
        Assert.Empty(_master.Errors);
    }
}
