/*
 * Checks the championship model, its ranking and result models and the title text against master
 * tables and a clock that the tests set. Each test starts with a fresh clock and fixture, builds a
 * model through the Championship helper from hours of one fixed day, moves the clock with At and
 * reads the model. Period and At both count from Day, so 12:00 is the same instant in a schedule
 * and on the clock. A test that needs another reset type swaps the fixture through Reopen before
 * it builds its model, and Dispose closes whichever fixture is then current.
 */
using Velloran.Quorin.MasterData;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.ChampionshipModel;

namespace Quorin.Client.Tests.Championship;

/// <summary>Championship models over the championship data set; the clock starts at midnight of 1 June 2026 (UTC).</summary>
public sealed class ChampionshipModelTests : IDisposable
{
    private static readonly DateTime Day = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run from top to bottom, so the clock is set before the master tables
    /// open; Dispose goes the other way round.
    /// </summary>
    private readonly ClockScope _clock = new(Day);
    private MasterFixture _master = new(ChampionshipMasters.Tables());

    public void Dispose()
    {
        _master.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// The old fixture is closed before the new one opens, so the two do not overlap.
    /// </summary>
    private void Reopen(int resetType = 1)
    {
        _master.Dispose();
        _master = new MasterFixture(ChampionshipMasters.Tables(resetType));
    }

    /// <summary>
    /// A DateTime of kind Utc gives an offset of zero here; another kind would bring in the
    /// machine's time zone. Day plus a TimeSpan keeps the kind.
    /// </summary>
    private void At(DateTime instant) => _clock.Clock.Now = new DateTimeOffset(instant);

    /// <summary>
    /// Each closing end is probed at the instant itself and a millisecond later: 18:00 is still in
    /// session, 18:00:00.001 is not.
    /// </summary>
    public static TheoryData<string, ScheduleState> Instants => new()
    {
        { "09:59", ScheduleState.PrePublish },
        { "10:00", ScheduleState.PreBattle },
        { "12:00", ScheduleState.InSessionBattle },
        { "18:00", ScheduleState.InSessionBattle },
        { "18:00:00.001", ScheduleState.EndBattle },
        { "20:00", ScheduleState.EndBattle },
        { "20:00:00.001", ScheduleState.EndPublish },
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void The_schedule_state_follows_the_publish_and_battle_periods_both_ends_included(string time, ScheduleState state)
    {
        var championship = Championship(publish: ("10:00", "20:00"), battle: ("12:00", "18:00"));

        At(Day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(state, championship.GetScheduleState());
    }

    /// <summary>
    /// Two states share a label: 18:00:00.001 is EndBattle and 20:00:00.001 is EndPublish, yet both
    /// read the same.
    /// </summary>
    [Theory]
    [InlineData("09:59", "掲載前")]
    [InlineData("10:00", "バトル開始前")]
    [InlineData("12:00", "バトル開催中")]
    [InlineData("18:00:00.001", "掲載終了")]
    [InlineData("20:00:00.001", "掲載終了")]
    public void The_developer_label_names_the_schedule_state(string time, string label)
    {
        var championship = Championship(publish: ("10:00", "20:00"), battle: ("12:00", "18:00"));

        At(Day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(label, championship.StateToString());
    }

    /// <summary>
    /// At 9:00 the battles are already over, but the publish start has not come and that decides.
    /// At 10:00 the state goes straight to EndBattle, past PreBattle and InSessionBattle.
    /// </summary>
    [Fact]
    public void A_battle_period_wholly_before_the_publish_start_reads_as_ended_once_published()
    {
        var championship = Championship(publish: ("10:00", "20:00"), battle: ("06:00", "08:00"));

        At(Day.AddHours(9));
        Assert.Equal(ScheduleState.PrePublish, championship.GetScheduleState());
        At(Day.AddHours(10));
        Assert.Equal(ScheduleState.EndBattle, championship.GetScheduleState());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void No_life_is_left_once_the_losses_reach_the_settings_limit(int losses, bool lifeZero)
    {
        var championship = Championship(losses: losses);

        // The limit is three losses; a fourth still counts as no life, so the comparison has to be
        // "at least" and not "equal".
        Assert.Equal(lifeZero, championship.IsLifeZero);
        Assert.Equal(!lifeZero, championship.CanNextBattle);
        Assert.Equal(ChampionshipDeckType.Extra, championship.DeckType);
    }

    [Theory]
    [InlineData(0, "", "")]
    [InlineData(2, "", "")]
    [InlineData(1, "FUN_2", "u_coin")]
    public void Only_a_reset_for_the_second_token_names_its_currency(int resetType, string nameKey, string spriteKey)
    {
        // The tables are swapped first, so the model is built and read over the settings with this
        // reset type.
        Reopen(resetType);
        var championship = Championship();
        var called = false;

        Assert.Equal((nameKey, spriteKey), (championship.ResetCostNameKey, championship.ResetCostSpriteKey));
        if (resetType != 1)
        {
            // Reset types 0 and 2 name no currency, and the cost check must then leave its
            // callback uncalled.
            championship.CheckEnoughResetCost(() => called = true);
            Assert.False(called);
        }
    }

    [Fact]
    public void The_ranking_refresh_keeps_the_three_best_rows_and_a_ranking_without_top_rows_only_the_player_s_rank()
    {
        var championship = Championship();

        // The rows arrive as 5, 1, 3, 2; the model sorts them by rank and drops the fourth.
        championship.UpdateRankingData(new ChampionshipRankingModel(new ProtoChampionshipRanking
        {
            MyRanking = Row(7),
            TopRankingList = [Row(5), Row(1), Row(3), Row(2)],
        }));

        Assert.Equal(7, championship.MyRank);
        Assert.Equal([1L, 2L, 3L], championship.TopRankingList.Select(r => r.Rank));
        // Row(1) carries frame 9 and user 101, yet both read 0 in the kept row, while the name
        // comes through.
        Assert.Equal((0, 0L), (championship.TopRankingList[0].ProfileIconFrameId, championship.TopRankingList[0].UserId));
        Assert.Equal("P1", championship.TopRankingList[0].Name);

        championship.UpdateRankingData(new ChampionshipRankingModel(new ProtoChampionshipRanking { MyRanking = Row(4), TopRankingList = [] }));
        Assert.Equal(4, championship.MyRank);
        Assert.Equal([1L, 2L, 3L], championship.TopRankingList.Select(r => r.Rank));
    }

    [Fact]
    public void A_cleared_result_is_empty_and_a_result_unit_without_a_record_names_nothing()
    {
        var result = new ChampionshipResultModel(new ProtoChampionshipResult { ChampionshipId = 1, SelfResult = new(), RankerResultList = [new()] });

        result.Clear();
        // The second call runs on a result that is already empty and must do no harm.
        result.Clear();

        Assert.True(result.IsEmpty);
        Assert.Equal((0, 0, 0), (result.ChampionshipId, result.RankerResultList.Count, result.SelfResult is null ? 0 : 1));
        var member = new ChampionshipResultMemberModel(null);
        Assert.Equal((0, 0), (member.UnitId, member.CharmIds.Length));
    }

    /// <summary>
    /// An edition of 0 leaves the placeholder as it stands instead of giving "Cup 0".
    /// </summary>
    [Theory]
    [InlineData(3, "Cup 3")]
    [InlineData(0, "Cup {0}")]
    public void The_title_formats_the_name_with_the_edition_number_unless_it_is_0(int count, string title)
    {
        _master.Messages["CUP"] = "Cup {0}";
        var master = (Velloran.Quorin.MasterData.ChampionshipMaster)Quorin.Client.Tests.MasterData.MasterRows.Row(
            typeof(Velloran.Quorin.MasterData.ChampionshipMaster), 1, ("NameKey", "CUP"), ("Count", count));

        Assert.Equal(title, ChampionshipUtil.GetTitleText(master));
        Assert.Equal("", ChampionshipUtil.GetTitleText(null));
    }

    /// <summary>
    /// Without arguments both periods start at midnight, where the clock starts too; as the start
    /// is included, such a championship is in session at once.
    /// </summary>
    private static ChampionshipModel Championship((string, string)? publish = null, (string, string)? battle = null, int losses = 0) => new(new ProtoChampionshipData
    {
        ChampionshipId = ChampionshipMasters.ChampionshipId,
        PublishScheduleInfo = Period(publish ?? ("00:00", "23:00")),
        BattleScheduleInfo = Period(battle ?? ("00:00", "23:00")),
        BattleRecord = new ProtoChampionshipBattleRecord { TotalLose = losses },
    });

    private static ProtoScheduleInfoData Period((string Start, string End) hours) => new()
    {
        StartDateTime = Day + TimeSpan.Parse(hours.Start, System.Globalization.CultureInfo.InvariantCulture),
        EndDateTime = Day + TimeSpan.Parse(hours.End, System.Globalization.CultureInfo.InvariantCulture),
    };

    private static ProtoChampionshipRankingDetail Row(long rank) => new() { Rank = rank, Name = "P" + rank, ProfileIconFrameId = 9, UserId = 100 + rank };
}
