using Grpc.Core;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ChampionshipRequest;

namespace Quorin.DevServer.Tests.Championship;

/// <summary>
/// The championships of the sample content as the server answers them: cups 1 (rental), 2 (limited)
/// and 3 (arena, three lives, paid resets) run now, cup 4's battles ended long ago and cup 5's begin
/// in the far future. The player's starter team 1 fits the arena cups.
/// </summary>
public sealed class ChampionshipTests : ServerTest
{
    private const int ArenaCup = 3;

    [Fact]
    public async Task The_home_answer_lists_the_published_championships_with_an_empty_run()
    {
        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest { ChampionshipReq = new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) } });

        var list = home.ChampionshipRes!.ChampionshipList!;
        Assert.Equal([1, 2, 3, 4, 5], list.Select(c => c!.ChampionshipId));
        Assert.All(list, c => Assert.Equal((0, 0, 0L, true), (c!.BattleRecord!.TotalWin, c.BattleRecord.TotalLose, c.MyRank, c.IsInstallBeforeChampionshipStart)));
        Assert.Null(home.ChampionshipRes.Result);
    }

    [Theory]
    [InlineData(ArenaCup, 0)] // admitted
    [InlineData(5, 1)] // not in its battle period
    [InlineData(1, 3)] // a rental cup: no stored team of its kind
    [InlineData(99, 3)] // no such championship
    public async Task A_ranked_championship_battle_is_matched_only_for_an_admitted_player_and_team(int championshipId, int errorCode)
    {
        var match = await MatchAsync(championshipId, "1");

        Assert.Equal((0, errorCode), (match.Status, match.ErrorCode));
        Assert.Equal(errorCode == 0, match.RoomId.Length > 0);
    }

    [Fact]
    public async Task A_player_without_lives_or_excluded_or_naming_a_team_it_lacks_is_refused()
    {
        Assert.Equal(3, (await MatchAsync(ArenaCup, "7")).ErrorCode);
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 3, 0, 0, false));
        Assert.Equal(2, (await MatchAsync(ArenaCup, "1")).ErrorCode);
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 0, 0, 0, true));
        Assert.Equal(3, (await MatchAsync(ArenaCup, "1")).ErrorCode);
    }

    [Fact]
    public async Task A_matched_battle_counts_a_win_as_a_win_and_a_best_and_a_loss_as_a_loss_for_its_championship_only()
    {
        var room = (await MatchAsync(ArenaCup, "1")).RoomId;
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using (var sql = await database.BeginAsync())
        {
            var records = new ChampionshipRecords(sql);
            Assert.Equal(ArenaCup, records.Entry(room, me));
            Assert.Null(records.Entry("another", me));
            records.Count(me, ArenaCup, win: true);
            records.Count(me, ArenaCup, win: true);
            records.Count(me, ArenaCup, win: false);
            Assert.Equal((2, 1, 2), Run(records.Find(me, ArenaCup)));
            sql.Commit();
        }
    }

    [Theory]
    [InlineData(ArenaCup, 0, 0)] // no loss
    [InlineData(ArenaCup, 1, 3)] // every reset used
    [InlineData(2, 1, 0)] // a cup without resets
    [InlineData(4, 1, 0)] // battles over
    public async Task A_record_reset_is_refused_and_changes_nothing(int championshipId, int losses, int resets)
    {
        Store(new ChampionshipRecordRow(UserId(), championshipId, 1, losses, 1, resets, false));

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = championshipId }));

        Assert.True(refusal.StatusCode is StatusCode.FailedPrecondition or StatusCode.InvalidArgument, refusal.Status.ToString());
        Assert.Equal((1, losses, 1), Run(Read(championshipId)));
    }

    [Fact]
    public async Task A_paid_reset_takes_its_price_in_token_2_and_one_short_of_it_is_refused()
    {
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 2, 1, 2, 0, false));
        var held = UtTokens();

        await Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = ArenaCup });
        Assert.Equal((0, 0, 2), Run(Read(ArenaCup)));
        Assert.Equal((1, held - 100), (Read(ArenaCup).ResetCount, UtTokens()));

        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 1, 2, 1, false));
        AddUtTokens(99 - UtTokens());
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = ArenaCup }));
        Assert.Equal(StatusCode.FailedPrecondition, refusal.StatusCode);
        Assert.Equal((0, 1, 2, 99m), (Read(ArenaCup).TotalWin, Read(ArenaCup).TotalLose, Read(ArenaCup).BestScore, UtTokens()));
    }

    [Fact]
    public async Task The_ranking_orders_by_best_wins_and_the_final_result_of_an_ended_cup_is_sent_once()
    {
        var rival = await Client.SignInAsync();
        var rivalId = UserIdOf(rival.UserCode);
        Store(new ChampionshipRecordRow(UserId(), 4, 5, 1, 5, 0, false));
        Store(new ChampionshipRecordRow(rivalId, 4, 9, 0, 9, 0, false));

        var ranking = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Ranking, ChampionshipId = 4 });
        Assert.Equal([(rivalId, 1L, 9L), (UserId(), 2L, 5L)], ranking.Ranking!.TopRankingList!.Select(r => (r!.UserId, r.Rank, r.WinTotal)));
        Assert.Equal(2, ranking.Ranking.MyRanking!.Rank);

        var first = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) });
        Assert.Equal((4, 2L), (first.Result!.ChampionshipId, first.Result.SelfResult!.Rank));
        Assert.Equal([rivalId, UserId()], first.Result.RankerResultList!.Select(r => r!.UserId));
        var again = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) });
        Assert.Null(again.Result);
    }

    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> MatchAsync(int championshipId, string teamId) =>
        Matchmaking.Post(Server.Address, "/v1/match", Player.Token, ("battleType", "5"), ("teamId", teamId),
            ("championshipId", championshipId.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("rematchCount", "0"));

    private long? _userId;

    private long UserId() => _userId ??= UserIdOf(Player.UserCode);

    private long UserIdOf(string userCode)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return sql.Scalar<long>("SELECT user_id FROM players WHERE user_code = $code", ("$code", userCode));
    }

    private void Store(ChampionshipRecordRow row)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new ChampionshipRecords(sql).Save(row);
        sql.Commit();
    }

    private ChampionshipRecordRow Read(int championshipId)
    {
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return new ChampionshipRecords(sql).Find(me, championshipId);
    }

    private decimal UtTokens()
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return new Holdings(sql, UserId()).Tokens().Find(t => t.TokenId == 2).Amount;
    }

    private void AddUtTokens(decimal amount)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new Holdings(sql, UserId()).AddToken(2, amount);
        sql.Commit();
    }

    private static (int, int, int) Run(ChampionshipRecordRow row) => (row.TotalWin, row.TotalLose, row.BestScore);
}
