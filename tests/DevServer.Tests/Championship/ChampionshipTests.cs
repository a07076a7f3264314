/*
 * Checks how the server lists championships, admits players to their battles, keeps each run,
 * sells resets and ranks the results. Questions go over the client or the matchmaking endpoint,
 * while Store, Read, SetTrophies and the token helpers reach the server's database in short
 * sessions of their own. UserId opens such a session the first time it is called, so tests that
 * hold one open fetch the id beforehand. A second class checks the text form in which a fielded
 * unit's look is stored.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ChampionshipRequest;

namespace Quorin.DevServer.Tests.Championship;

/// <summary>
/// The championships of the sample content as the server answers them: cups 1 (rental), 2 (limited)
/// and 3 (arena, three lives, paid resets) run now, cup 4's battles ended long ago and cup 5's begin
/// in the far future; cup 6 is for the battle pass's holders and cup 7 for the arena's rankers. Every
/// cup whose battles have begun has its dozen sample rivals of at most six wins. The player's starter
/// team 1 fits the arena cups.
/// </summary>
public sealed class ChampionshipTests : ServerTest
{
    private const int ArenaCup = 3;

    [Fact]
    public async Task The_home_answer_lists_the_published_championships_with_an_empty_run()
    {
        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest { ChampionshipReq = new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) } });

        var list = home.ChampionshipRes!.ChampionshipList!;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], list.Select(c => c!.ChampionshipId));
        Assert.All(list, c => Assert.Equal((0, 0, 0L, true), (c!.BattleRecord!.TotalWin, c.BattleRecord.TotalLose, c.MyRank, c.IsInstallBeforeChampionshipStart)));
        // Cup 7 alone is closed, as a new player has no trophies and so no arena rank. Cup 6 is
        // listed as open although the pass is missing, and names its season in the next line.
        Assert.Equal([1, 1, 1, 1, 1, 1, 0], list.Select(c => c!.CanParticipate ? 1 : 0));
        Assert.Equal([0, 0, 0, 0, 0, 1, 0], list.Select(c => c!.BattlePassSeasonId));
        Assert.Equal(3, list.Single(c => c!.ChampionshipId == ArenaCup)!.TopRankingList!.Length);
        Assert.Empty(list.Single(c => c!.ChampionshipId == 5)!.TopRankingList!);
        // The result was asked for, but the player has no run in the ended cup 4, so there is none
        // to send.
        Assert.Null(home.ChampionshipRes.Result);
    }

    /// <summary>
    /// The same team 1 is offered in each case, so the cup alone decides. A refusal keeps Status at
    /// 0 and is told by ErrorCode, with an empty room id.
    /// </summary>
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
        // The row's numbers are wins, losses, best and resets used, followed by the exclusion
        // mark. Three losses use up the arena cup's three lives, which is answered with 2, a
        // different code from the missing team's 3.
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 3, 0, 0, false));
        Assert.Equal(2, (await MatchAsync(ArenaCup, "1")).ErrorCode);
        // This replaces the previous row and takes the losses back to 0, so the exclusion is the
        // one remaining reason to refuse.
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 0, 0, 0, true));
        Assert.Equal(3, (await MatchAsync(ArenaCup, "1")).ErrorCode);
    }

    [Fact]
    public async Task A_matched_battle_counts_a_win_as_a_win_and_a_best_and_a_loss_as_a_loss_for_its_championship_only()
    {
        var room = (await MatchAsync(ArenaCup, "1")).RoomId;
        // Read before the session below is opened, because the first call to UserId opens a
        // session itself.
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using (var sql = await database.BeginAsync())
        {
            var records = new ChampionshipRecords(sql);
            // Matching stored which cup the room belongs to, per room and player. A battle's end
            // can find its championship this way, and an unknown room yields null.
            Assert.Equal(ArenaCup, records.Entry(room, me));
            Assert.Null(records.Entry("another", me));
            records.Count(me, ArenaCup, win: true);
            records.Count(me, ArenaCup, win: true);
            records.Count(me, ArenaCup, win: false);
            // Two wins and a loss give (2, 1, 2): the best follows the wins upwards and the loss
            // does not lower it. The row is read in the same session, before the commit.
            Assert.Equal((2, 1, 2), Run(records.Find(me, ArenaCup)));
            sql.Commit();
        }
    }

    /// <summary>
    /// Each row leaves one reason to refuse. The loss matters in the last three cases, since
    /// without one there is nothing to reset and the refusal would prove nothing about resets used,
    /// cups without them or ended battles.
    /// </summary>
    [Theory]
    [InlineData(ArenaCup, 0, 0)] // no loss
    [InlineData(ArenaCup, 1, 3)] // every reset used
    [InlineData(2, 1, 0)] // a cup without resets
    [InlineData(4, 1, 0)] // battles over
    public async Task A_record_reset_is_refused_and_changes_nothing(int championshipId, int losses, int resets)
    {
        Store(new ChampionshipRecordRow(UserId(), championshipId, 1, losses, 1, resets, false));

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = championshipId }));

        // Either status counts as a refusal here, as the cases fail for different reasons. The
        // check that follows matters more: wins, losses and best are as stored.
        Assert.True(refusal.StatusCode is StatusCode.FailedPrecondition or StatusCode.InvalidArgument, refusal.Status.ToString());
        Assert.Equal((1, losses, 1), Run(Read(championshipId)));
    }

    [Fact]
    public async Task A_paid_reset_takes_its_price_in_token_2_and_one_short_of_it_is_refused()
    {
        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 2, 1, 2, 0, false));
        var held = UtTokens();

        await Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = ArenaCup });
        // The reset clears wins and losses but keeps the best score of 2, which is what the
        // ranking goes by.
        Assert.Equal((0, 0, 2), Run(Read(ArenaCup)));
        Assert.Equal((1, held - 100), (Read(ArenaCup).ResetCount, UtTokens()));

        Store(new ChampionshipRecordRow(UserId(), ArenaCup, 0, 1, 2, 1, false));
        // Sets the balance to exactly 99 whatever it was; with 400 held, for example, it adds
        // -301. The stored row has a loss and a reset still to spare, so the missing token is the
        // one reason left.
        AddUtTokens(99 - UtTokens());
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Reset, ChampionshipId = ArenaCup }));
        Assert.Equal(StatusCode.FailedPrecondition, refusal.StatusCode);
        Assert.Equal((0, 1, 2, 99m), (Read(ArenaCup).TotalWin, Read(ArenaCup).TotalLose, Read(ArenaCup).BestScore, UtTokens()));
    }

    [Fact]
    public async Task The_ranking_orders_by_best_wins_and_the_final_result_of_an_ended_cup_is_sent_once_with_each_rankers_unit()
    {
        var rival = await Client.SignInAsync();
        var rivalId = UserIdOf(rival.UserCode);
        // Cup 4's battles are over, so its ranking is final. The player's row carries a look and
        // the rival's does not, which the podium checks below rely on.
        Store(new ChampionshipRecordRow(UserId(), 4, 8, 1, 8, 0, false, new ChampionshipLook(1001, 2001, [3001, 3002])));
        Store(new ChampionshipRecordRow(rivalId, 4, 9, 0, 9, 0, false));

        var ranking = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Ranking, ChampionshipId = 4 });
        var rows = ranking.Ranking!.TopRankingList!;
        Assert.Equal([(rivalId, 1L, 9L), (UserId(), 2L, 8L)], rows.Take(2).Select(r => (r!.UserId, r.Rank, r.WinTotal)));
        // The two stored players and the cup's twelve sample rivals. The samples have at most six
        // wins, so 9 and 8 are sure of the first two places.
        Assert.Equal(2 + 12, rows.Length);
        Assert.Equal(rows.Select(r => r!.WinTotal).OrderDescending(), rows.Select(r => r!.WinTotal));
        // Ranks run from 1 to 14 without gaps or repeats, so rivals with equal wins still get
        // different ranks.
        Assert.Equal(Enumerable.Range(1, rows.Length).Select(i => (long)i), rows.Select(r => r!.Rank));
        Assert.All(rows.Skip(2), r => Assert.NotEqual("", r!.Name));
        Assert.Equal(2, ranking.Ranking.MyRanking!.Rank);

        var first = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) });
        Assert.Equal((4, 2L), (first.Result!.ChampionshipId, first.Result.SelfResult!.Rank));
        var podium = first.Result.RankerResultList!;
        Assert.Equal([rivalId, UserId(), rows[2]!.UserId], podium.Select(r => r!.UserId));
        // A ranker whose row has no stored look is still on the podium, just without a unit to
        // show.
        Assert.Null(podium[0]!.ResultMember);
        Assert.Equal((1001, 2001), (podium[1]!.ResultMember!.UnitId, podium[1]!.ResultMember!.WeaponId));
        Assert.Equal([3001, 3002], podium[1]!.ResultMember!.CharmIds!);
        Assert.True(podium[2]!.ResultMember!.UnitId > 0);
        Assert.Equal(1001, first.Result.SelfResult.ResultMember!.UnitId);
        // The identical request now brings no result, so having sent it is remembered for the
        // player.
        var again = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)(RequestFlg.Info | RequestFlg.Result) });
        Assert.Null(again.Result);
    }

    [Fact]
    public async Task A_matched_battle_remembers_the_look_of_the_first_member_and_its_count_keeps_it_for_the_run()
    {
        var room = (await MatchAsync(ArenaCup, "1")).RoomId;
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var records = new ChampionshipRecords(sql);
        var look = records.EntryLook(room, me);
        var first = new Teams(sql, me).All().Single(t => t.TeamId == 1).Members[0];
        // The team stores the id of an owned unit, while the look holds the id of the unit's kind.
        // The holdings translate one into the other before they are compared.
        Assert.Equal(new Holdings(sql, me).Units().Single(u => u.OwnedId == first.Unit).UnitId, look!.UnitId);

        records.Count(me, ArenaCup, win: true, look);
        // Counted without a look on purpose: a later battle that brings none must not erase the
        // one already kept.
        records.Count(me, ArenaCup, win: false);
        Assert.Equal(look.Stored, records.Find(me, ArenaCup).Look!.Stored);
    }

    [Fact]
    public async Task A_player_made_after_a_cups_battles_began_is_counted_out_of_it_and_refused_its_battles()
    {
        var early = await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Info });
        Assert.True(early.ChampionshipList!.Single(c => c!.ChampionshipId == 5)!.IsInstallBeforeChampionshipStart);

        // Adding the difference puts the clock exactly on this date, whatever time it showed, and
        // inside cup 5's battle period. The next player to sign in is therefore created after
        // those battles began.
        Server.Clock.Advance(new DateTimeOffset(2035, 7, 1, 0, 0, 0, TimeSpan.Zero) - Server.Clock.Now);
        var late = await Client.SignInAsync();
        var list = (await Client.AnswerAsync<ChampionshipResponse>(late.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Info })).ChampionshipList!;

        Assert.False(list.Single(c => c!.ChampionshipId == 5)!.IsInstallBeforeChampionshipStart);
        Assert.True(list.Single(c => c!.ChampionshipId == ArenaCup)!.IsInstallBeforeChampionshipStart); // began before the server's first player
        // Before the clock moved, cup 5 answered 1 for being outside its period. The 3 here shows
        // that the period is now open and that the late player is what is refused.
        Assert.Equal(3, (await MatchAsync(5, "1", late.Token)).ErrorCode);
        Assert.Equal(0, (await MatchAsync(ArenaCup, "1", late.Token)).ErrorCode);
    }

    [Fact]
    public async Task Only_the_arenas_best_rankers_by_trophies_may_take_part_in_the_rankers_cup()
    {
        const int RankersCup = 7;
        Assert.Equal(3, (await MatchAsync(RankersCup, "1")).ErrorCode); // no trophies: not ranked

        SetTrophies(UserId(), 500);
        Assert.True(await CanParticipateAsync(RankersCup));
        Assert.Equal(0, (await MatchAsync(RankersCup, "1")).ErrorCode);

        // The block commits and closes both the session and the database before the server is
        // asked again.
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            // A hundred players with 900 trophies push the fixture's player, who has 500, to 101st
            // place at best. Their ids start at 900,000 and double as install id and user code.
            for (var i = 0; i < 100; i++)
            {
                sql.Execute("INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at, trophies) VALUES ($id, $id, $id, 'r', 0, 0, 0, 900)",
                    ("$id", 900_000 + i));
            }
            sql.Commit();
        }
        Assert.False(await CanParticipateAsync(RankersCup));
        // The ranking closes the rankers' cup alone; an ordinary cup stays open to the same
        // player.
        Assert.True(await CanParticipateAsync(ArenaCup));
    }

    [Fact]
    public async Task Only_holders_of_the_seasons_pass_enter_the_battles_of_the_pass_holders_cup()
    {
        const int PassCup = 6;
        Assert.Equal(3, (await MatchAsync(PassCup, "1")).ErrorCode);
        Assert.True(await CanParticipateAsync(PassCup)); // the game asks for the pass itself

        var userId = UserId(); // read before the write below holds the database
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            var passes = new BattlePassRecords(sql, userId);
            // Season 1 is the season cup 6 names in the home answer. The existing record is copied
            // with just its paid mark changed, so the rest of the player's progress is kept.
            passes.Save(passes.Season(1) with { Paid = true });
            sql.Commit();
        }
        Assert.Equal(0, (await MatchAsync(PassCup, "1")).ErrorCode);
    }

    private async Task<bool> CanParticipateAsync(int championshipId) =>
        (await Client.AnswerAsync<ChampionshipResponse>(Player.Token, new ChampionshipRequest { RequestBf = (int)RequestFlg.Info })).ChampionshipList!
        .Single(c => c!.ChampionshipId == championshipId)!.CanParticipate;

    /// <summary>
    /// Blocks on the asynchronous call so that it can be used like a plain setter. The other
    /// synchronous helpers below do the same.
    /// </summary>
    private void SetTrophies(long userId, int trophies)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new Accounts(sql).SetTrophies(userId, trophies);
        sql.Commit();
    }

    /// <summary>
    /// Without a token the match is asked for the fixture's player; tests with a second player pass
    /// theirs. The answer has to be judged by ErrorCode, since a refusal does not throw.
    /// </summary>
    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> MatchAsync(int championshipId, string teamId, string? token = null) =>
        Matchmaking.Post(Server.Address, "/v1/match", token ?? Player.Token, ("battleType", "5"), ("teamId", teamId),
            ("championshipId", championshipId.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("rematchCount", "0"));

    /// <summary>
    /// Keeps the id after the first lookup. Besides saving queries, this lets UtTokens and
    /// AddUtTokens call UserId while their own session is open: in the reset test, storing the
    /// first row has already filled it.
    /// </summary>
    private long? _userId;

    private long UserId() => _userId ??= UserIdOf(Player.UserCode);

    private long UserIdOf(string userCode)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return sql.Scalar<long>("SELECT user_id FROM players WHERE user_code = $code", ("$code", userCode));
    }

    /// <summary>
    /// Writes the whole row, so every number not meant to change must be given again. A caller's
    /// UserId() argument is evaluated before the session here opens.
    /// </summary>
    private void Store(ChampionshipRecordRow row)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new ChampionshipRecords(sql).Save(row);
        sql.Commit();
    }

    private ChampionshipRecordRow Read(int championshipId)
    {
        // Fetched first for the same reason as elsewhere: the lookup may need a session of its
        // own.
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

    /// <summary>
    /// The amount is added to the balance and may be negative, which is how a test lowers it.
    /// </summary>
    private void AddUtTokens(decimal amount)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new Holdings(sql, UserId()).AddToken(2, amount);
        sql.Commit();
    }

    /// <summary>
    /// Wins, losses and best in that order, so a whole run can be compared as one tuple.
    /// </summary>
    private static (int, int, int) Run(ChampionshipRecordRow row) => (row.TotalWin, row.TotalLose, row.BestScore);
}

/// <summary>
/// Checks the text form of a look: unit, weapon and then any number of charms, separated by commas.
/// Text that breaks this form has to read as null and not throw, so a damaged row counts as having
/// no look.
/// </summary>
public sealed class ChampionshipLookTests
{
    /// <summary>
    /// A charm count of -1 marks text that must read as null. A weapon of 0 is accepted, so
    /// "1001,0" is a unit without weapon or charms, but "1001" lacks the weapon field, "0,5" has no
    /// unit, and a part that is negative or not a number spoils the whole text.
    /// </summary>
    [Theory]
    [InlineData("1001,2001,3001,3002", 1001, 2001, 2)]
    [InlineData("1001,0", 1001, 0, 0)]
    [InlineData("", 0, 0, -1)]
    [InlineData("1001", 0, 0, -1)]
    [InlineData("0,5", 0, 0, -1)]
    [InlineData("1001,x,3", 0, 0, -1)]
    [InlineData("1001,-2", 0, 0, -1)]
    public void A_stored_look_reads_back_and_a_damaged_one_reads_as_none(string stored, int unit, int weapon, int charms)
    {
        var look = ChampionshipLook.Parse(stored);

        if (charms < 0)
        {
            Assert.Null(look);
            return;
        }
        Assert.Equal((unit, weapon, charms), (look!.UnitId, look.WeaponId, look.CharmIds.Count));
        // Writing the look again gives the very text it was read from, so rows do not change by
        // being loaded and saved.
        Assert.Equal(stored, look.Stored);
    }
}
