/*
 * Checks the ranking modal in two ways: by calling its static helpers with plain values, and by
 * opening it against the loopback server. A screen test first sets RankingAnswer, GuildAnswer or
 * QuestAnswer, then opens the modal, switches tabs through Tap and reads both the drawn rows and
 * the requests the server received. The answers must be set before the modal opens, because
 * opening already sends a request. Times are counted from the fixed Noon, and the class limits and
 * texts come from the base class.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Mode = Velloran.Quorin.UISystem.GuildDetailModalController.eGuildDetailModalMode;
using Row = Velloran.Quorin.UISystem.RankingComponentController.Parameter;
using Type = Velloran.Quorin.RankingModel.RankingType;

namespace Quorin.Client.Tests.Rankings;

/// <summary>The rankings: the boards' end lines, the guild board's order and rows, the own row or the next class, the requests each tab sends, and the recycled rows.</summary>
public sealed class RankingModalTests(LoopbackApiServer server) : RankingsTest(server)
{
    /// <summary>
    /// The largest unit with at least one whole in it is used and the rest is cut off. 23 hours 59
    /// minutes gives 23 hours, and exactly 86400 seconds gives 1 day. Below a minute the unit stays
    /// minutes, so 59 seconds gives 0.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600, 2, "RANKING_INFO_REST_DAYS")]
    [InlineData(86400, 1, "RANKING_INFO_REST_DAYS")]
    [InlineData(23 * 3600 + 59 * 60, 23, "RANKING_INFO_REST_HOURS")]
    [InlineData(50 * 60, 50, "RANKING_INFO_REST_MINUTES")]
    [InlineData(59, 0, "RANKING_INFO_REST_MINUTES")]
    public void ADailyBoardsTimeLeftIsWholeDaysThenHoursThenMinutes(int seconds, int count, string unit)
    {
        var now = Noon.UtcDateTime;
        Assert.Equal((count, unit), RankingModalController.Remaining(now.AddSeconds(seconds), now));
    }

    /// <summary>
    /// Exactly zero seconds already counts as ended, so "Ends in 0 minutes" is not shown at the end
    /// time itself.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600, "Ends in 2 days")]
    [InlineData(50 * 60, "Ends in 50 minutes")]
    [InlineData(0, "Counting")]
    [InlineData(-60, "Counting")]
    public void TheEndLineReadsTheRestOrTheCountingOnceEnded(int seconds, string text)
    {
        var now = Noon.UtcDateTime;
        Assert.Equal(text, RankingModalController.RestText(now.AddSeconds(seconds), now));
    }

    [Fact]
    public void TheGuildBoardPutsUnrankedGuildsLastWithADashAndTheMemberCounts()
    {
        // The input is out of order, with a null and two unranked guilds. Ranks 1 and 2 come
        // first, the null is dropped, and the rank 0 guilds 7 and 4 follow in the order they
        // arrived.
        var guild = new GuildModel();
        guild.UpdateGuildRankingDataList([Guild(7, 0, 3), Guild(2, 2, 10), null, Guild(9, 1, 30), Guild(4, 0, 1)]);
        var board = RankingModalController.BoardOf(Type.Guild, new RankingModel(new RankingResponse { RankingList = [Season(ExpireIn: 5)] }), guild, null)!;
        Assert.Equal([9, 2, 7, 4], board.Rows.Select(r => r.GuildId));
        Assert.Equal(["1", "2", "-", "-"], board.Rows.Select(RankingComponentController.RankText));
        // The guild data carries no end time here, so the five days can only come from the season
        // board in the ranking model.
        Assert.Equal(Noon.UtcDateTime.AddDays(5), board.Data.ExpireTime);
        Assert.All(board.Rows, r => Assert.Equal(Velloran.Quorin.SystemSettings.MaxGuildMemberCount, r.GuildMemberCountMax));
    }

    /// <summary>
    /// The trophies decide, not the rank: rank 5 with 0 trophies reads as a dash, while a single
    /// trophy is enough to show it.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "-")]
    [InlineData(5, 1, "5")]
    [InlineData(1, 900, "1")]
    public void TheOwnRankReadsADashWhileTheTrophiesAreBelowOne(int rank, int trophies, string text) =>
        Assert.Equal(text, RankingModalController.OwnRankText(new ProtoRankingViewData { Ranking = rank, TrophyCount = trophies }, questBoard: false));

    /// <summary>
    /// With no guild of their own, a player at 800 trophies may join, and one at 0 only sees
    /// another's guild. A player already in guild 3 does not get Join even at 800.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, Mode.OwnGuild)]
    [InlineData(12, 12, 0, Mode.OwnGuild)]
    [InlineData(12, 0, 800, Mode.Join)]
    [InlineData(12, 3, 800, Mode.OtherGuild)]
    [InlineData(12, 0, 0, Mode.OtherGuild)]
    public void AGuildRowOpensItsGuildAsOwnToJoinOrAsAnothers(int guildId, int ownGuild, int trophies, Mode mode)
    {
        // The first and last cases have equal inputs and differ only in the expected mode. For the
        // first, the own guild of 0 is replaced by the row's guild, 12.
        var own = mode == Mode.OwnGuild && ownGuild == 0 ? guildId : ownGuild;
        Do(() => UserDataManager.Ins.Status.SetGuildId(own));
        // 800 trophies is exactly the start of the third arena class, so the Join case sits on the
        // limit.
        Velloran.Quorin.SystemSettings.GuildJoinArenaRank = 3;
        SetTrophies(trophies);
        Assert.Equal(mode, RankingComponentController.DetailMode(guildId));
    }

    [Fact]
    public void SeasonToDailySendsNothingAndEachClassTabAsksItsBoard()
    {
        // The opening request is answered with the season and daily boards together. A class
        // request gets as many rows as its class parameter, so the row count tells which answer is
        // on screen.
        RankingAnswer = r => r.RequestBf == 1
            ? new RankingResponse { RankingList = [Season(ExpireIn: 5, rows: 3), Board(Type.Daily, 2)] }
            : new RankingResponse { RankingData = Board(Type.Class, r.RankingOne!.RankingParam1) };
        var modal = OpenRankings();
        Assert.Equal(3, modal.Items.Count);
        Tap(modal.PrefabScript!.DailyToggle!);
        Assert.Equal(Type.Daily, modal.RankingType);
        Assert.Equal(2, modal.Items.Count);
        // Still only the opening request: the daily board was drawn from that first answer.
        Assert.Single(Received<RankingRequest>());

        // Tab 2 is visited twice to show that a class board is asked for again on return.
        var tabs = new[] { 2, 5, 2 };
        for (var k = 0; k < tabs.Length; k++)
        {
            Do(() => modal.ClassTabs[tabs[k]].SetToggleSwitch(true));
            // Waits for both the request and its rows. Tab index 2 sends parameter 3 and so gets 3
            // rows, hence the tab index plus one.
            RunUntil(() => Received<RankingRequest>().Count(r => r.RequestBf == 2) == k + 1 && modal.Items.Count == tabs[k] + 1);
        }
        var asked = Received<RankingRequest>().Where(r => r.RequestBf == 2).ToList();
        Assert.Equal([3, 6, 3], asked.Select(r => r.RankingOne!.RankingParam1));
        Assert.All(asked, r => Assert.Equal(11, r.RankingOne!.RankingType));
        Assert.Equal(Type.Class, modal.RankingType);
        // The loaded unit classes are the ids 1 to 14 and the unknown 99, and the last tab must
        // hold None.
        Assert.Equal(UnitClass.None, modal.ClassTabs[^1].UnitClass);
    }

    [Fact]
    public void AThousandRowsAreDrawnByTenRecycledRows()
    {
        RankingAnswer = _ => new RankingResponse { RankingList = [Season(ExpireIn: 5, rows: 1000)] };
        var modal = OpenRankings();
        Assert.Equal(RankingModalController.ListItemLimit, modal.Items.Count);
        // The ten items hold the rows 0 to 9 at first. They are sorted before comparing, so their
        // order in Items does not matter.
        Assert.Equal(Enumerable.Range(0, 10), modal.Items.Select(i => i.Index).Order());
        Assert.Equal("1", modal.Items.Single(i => i.Index == 0).PrefabScript!.RankText!.text);
    }

    [Fact]
    public void TheGuildBoardsListIs130TallerAndShowsMemberCountsWithoutAnOwnRow()
    {
        GuildAnswer = _ => new GuildResponse { GuildRankingDataList = [Guild(3, 1, 12), Guild(4, 0, 2)] };
        var modal = OpenRankings();
        // Read before the switch, as the base for both the taller guild list and the return to the
        // season board.
        var height = modal.PrefabScript!.RankingView!.SizeDelta.Y;
        Tap(modal.PrefabScript.GuildToggle!);
        RunUntil(() => modal.Items.Count == 2);
        Assert.Equal(height + 130f, modal.PrefabScript.RankingView.SizeDelta.Y);
        Assert.False(modal.PrefabScript.MyRankingTitle!.SceneObject.ActiveSelf);
        var rows = modal.Items.OrderBy(i => i.Index).Select(i => i.PrefabScript!).ToList();
        Assert.Equal(["12/" + Velloran.Quorin.SystemSettings.MaxGuildMemberCount, "2/" + Velloran.Quorin.SystemSettings.MaxGuildMemberCount], rows.Select(r => r.GuildMemberCountText!.text));
        Assert.Equal("-", rows[1].RankText!.text);
        // Just one guild request with RequestBf 2 may go out for the whole visit to the tab.
        Assert.Single(Received<GuildRequest>(), g => g.RequestBf == 2);
        Tap(modal.PrefabScript.SeasonToggle!);
        // The extra 130 must be taken back on leaving, or the list would grow with each visit to
        // the guild board.
        Assert.Equal(height, modal.PrefabScript.RankingView.SizeDelta.Y);
    }

    /// <summary>
    /// 600 trophies is in the class from 400. The next class, Gold, starts at 800, so 200 are
    /// missing. 1300 is already past the last start of 1200, so there is no next class to name.
    /// </summary>
    [Theory]
    [InlineData(600, true, "to Gold", "200")]
    [InlineData(1300, false, "", "")]
    public void WithoutAnOwnRankTheSeasonBoardShowsTheNextClassOrOnlyTheTitleInTheTopClass(int trophies, bool nextShown, string text2, string text3)
    {
        SetTrophies(trophies);
        // The answer has no MyRanking, which is what hides the own row and lets the next class
        // take its place.
        RankingAnswer = _ => new RankingResponse { RankingList = [Season(ExpireIn: 5, rows: 2)] };
        var view = OpenRankings().PrefabScript!;
        Assert.True(view.MyRankingTitle!.SceneObject.ActiveSelf);
        Assert.False(view.MyRanking1!.ActiveSelf);
        Assert.Equal(nextShown, view.MyRanking2!.ActiveSelf);
        if (nextShown) Assert.Equal((text2, text3), (view.MyRanking2Text2!.text, view.MyRanking2Text3!.text));
    }

    /// <summary>
    /// Frames 0 to 2 belong to ranks 1 to 3 and frame 3 to all lower ranks, so rank 42 uses frame 3
    /// and also shows its number.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(42, 3)]
    public void TheOwnRowShowsTheMedalAndFrameOfTheTopThreeElseTheNumber(int rank, int frame)
    {
        RankingAnswer = _ => new RankingResponse
        {
            RankingList = [new ProtoRankingData { RankingType = 3, MyRanking = new ProtoRankingViewData { Ranking = rank, TrophyCount = 700, Name = "Me" }, RankerRanking = [] }],
        };
        var view = OpenRankings().PrefabScript!;
        Assert.True(view.MyRanking1!.ActiveSelf);
        // Collects the indexes of all active frames, so a second frame left on would fail as well
        // as a wrong one.
        Assert.Equal([frame], view.MyRanking1Frames.Select((f, i) => (f, i)).Where(p => p.f!.ActiveSelf).Select(p => p.i));
        Assert.Equal(rank > 3, view.MyRanking1RankText!.SceneObject.ActiveSelf);
        Assert.Equal(("Me", "700"), (view.MyRanking1NameText!.text, view.MyRanking1TrophyText!.text));
    }

    [Fact]
    public void TheQuestTabAsksTheQuestRankingOnceAndShowsClearTimes()
    {
        QuestAnswer = q => new QuestBattleHomeResponse
        {
            QuestBattleRankingList = [new QuestBattleRanking { UserName = "Fast", ClearTime = 1_700_000_000 }, new QuestBattleRanking { UserName = "Slow", ClearTime = 1_700_000_900 }],
            SelfQuestBattleRankingData = new QuestBattleRanking { UserName = "Me", ClearTime = 1_700_000_900 },
            SelfRanking = 2,
        };
        Do(() => RankingModalController.Open(RankingModalController.eModalType.QuestBattle));
        // OpenRankings can't be used here, as it opens the normal modal and waits for the user
        // rankings. The two quest rows are awaited instead.
        RunUntil(() => Open<RankingModalController>() is { Items.Count: 2 });
        var modal = Open<RankingModalController>()!;
        Assert.Equal(Type.QuestBattle, modal.RankingType);
        Assert.Single(Received<QuestBattleHomeRequest>(), q => q.RequestBf == 2);
        Assert.False(QuestBattleManager.Ins.RankingRequestMode);
        var view = modal.PrefabScript!;
        Assert.Equal(("2", "Me"), (view.MyRanking1RankText!.text, view.MyRanking1NameText!.text));
        Assert.True(view.MyRankingClearTimeRoot!.ActiveSelf);
        // The expected text uses the same formatter, so this checks which time is shown, not how
        // it is written.
        Assert.Equal(RankingComponentController.ClearTimeText(1_700_000_900), view.MyRankingClearTimeText!.text);
        var first = modal.Items.Single(i => i.Index == 0).PrefabScript!;
        Assert.Equal(("Fast", true, false), (first.UserNameText!.text, first.ClearTimeRoot!.ActiveSelf, first.TrophyRoot!.ActiveSelf));
        Assert.Equal("QUEST_BATTLE_RANKING_TEXT", view.RankingInfoText3!.text);
        Tap(view.SeasonToggle!);
        Tap(view.QuestBattleToggle!);
        // Going to the season board and back sends no second quest request: the first answer is
        // used again.
        Assert.Single(Received<QuestBattleHomeRequest>());
    }

    /// <summary>
    /// Opens the normal modal and waits until the user ranking answer is in. The three extra frames
    /// let the rows be drawn before a test reads them.
    /// </summary>
    private RankingModalController OpenRankings()
    {
        Do(() => RankingModalController.Open(RankingModalController.eModalType.Normal));
        RunUntil(() => Open<RankingModalController>() is { } m && m.CompletedApiTypes.Contains(RankingModalController.ApiType.User));
        Host.StepFrames(3);
        return Open<RankingModalController>()!;
    }

    /// <summary>
    /// The wait looks up the API type from the modal's current ranking type. The two frames before
    /// it let the switch take effect, otherwise the wait could pass on the board just left.
    /// </summary>
    private void Tap(vlToggle toggle)
    {
        Do(() => toggle.IsOn = true);
        Host.StepFrames(2);
        RunUntil(() => Open<RankingModalController>() is { } m && m.CompletedApiTypes.Contains(RankingModalController.GetApiTypeByRankingType(m.RankingType)));
        Host.StepFrames(2);
    }

    /// <summary>
    /// ExpireIn is in whole days after Noon.
    /// </summary>
    private static ProtoRankingData Season(int ExpireIn, int rows = 0) => Board(Type.Season, rows, Noon.UtcDateTime.AddDays(ExpireIn));

    /// <summary>
    /// Ranks run from 1 to the row count, with trophies falling from 4999. Without an expiry the
    /// board ends three hours after Noon.
    /// </summary>
    private static ProtoRankingData Board(Type type, int rows, DateTime expire = default) => new()
    {
        RankingType = (int)type,
        ExpireTime = expire == default ? Noon.UtcDateTime.AddHours(3) : expire,
        RankerRanking = [.. Enumerable.Range(1, rows).Select(i => new ProtoRankingViewData { Ranking = i, TrophyCount = 5000 - i, Name = "P" + i })],
    };

    /// <summary>
    /// Rank 0 stands for an unranked guild and gets 0 trophies, which also avoids dividing by zero.
    /// Rank 2 gets 500.
    /// </summary>
    private static GuildRankingData Guild(int id, int rank, int members) => new() { GuildId = id, GuildName = "G" + id, Ranking = rank, TrophyCount = rank == 0 ? 0 : 1000 / rank, MemberNum = members };
}
