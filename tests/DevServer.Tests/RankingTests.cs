/*
 * Checks the ranking boards, the guild board, the chest drops of an arena class and the season
 * roll-over by asking the server as a game client would. Records that would take many battles to
 * build up are inserted with SQL through Write, which commits before the next call reads them.
 * Expected ranks are worked out from the same seeded players the server ranks, not written as
 * fixed numbers. Dates and sums depend on the fixed start of the test clock, so moving that start
 * changes which battles fall in the day and the week.
 */
using Grpc.Core;
using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Board = Velloran.Quorin.Api.Main.Shared.GetRankingOne.ERankingType;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The boards from the players' records and the seeded players, the guild board, a class's drops,
/// and the home batch's season with its roll-over. The clock stands at Tuesday 10 March 2026, noon
/// (UTC): season 15, which ends on 1 April.
/// </summary>
public sealed class RankingTests : ServerTest
{
    /// <summary>
    /// Its date part, midnight of the same day, is the base for the day and week ends expected
    /// below.
    /// </summary>
    private static readonly DateTime Noon = TestServer.Start.UtcDateTime;

    /// <summary>
    /// Asks the server for the id behind the token, since the rows inserted by the tests are keyed
    /// by user id.
    /// </summary>
    private async Task<long> UserId(string token) =>
        (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;

    /// <summary>
    /// Runs one statement in its own session; without the commit the server would not see the row.
    /// </summary>
    private async Task Write(string sql, params (string, object?)[] parameters)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var session = await database.BeginAsync();
        session.Execute(sql, parameters);
        session.Commit();
    }

    private Task<RankingResponse> All() => Client.AnswerAsync<RankingResponse>(Player.Token, new RankingRequest { RequestBf = 1 });

    /// <summary>
    /// Asks for a single board; the parameter is the unit class when the type is the class ranking.
    /// </summary>
    private Task<RankingResponse> One(int type, int param) =>
        Client.AnswerAsync<RankingResponse>(Player.Token, new RankingRequest { RequestBf = 2, RankingOne = new GetRankingOne { RankingType = type, RankingParam1 = param } });

    [Fact]
    public async Task AllBoardsComeInOrderWithTheirEndsAndTheSeasonRanksTheSeededPlayersByTrophies()
    {
        var boards = (await All()).RankingList!;
        Assert.Equal([1, 2, 3, 5, 6], boards.Select(b => b!.RankingType));
        // From Tuesday 10 March the day ends at midnight on the 11th, and the week six days on, at
        // midnight on Monday the 16th.
        Assert.Equal([Noon.Date.AddDays(1), Noon.Date.AddDays(6), new DateTime(2026, 4, 1, 0, 0, 0, DateTimeKind.Utc)], boards.Take(3).Select(b => b!.ExpireTime));
        var season = boards[2]!;
        var rows = season.RankerRanking!.Select(r => r!).ToList();
        Assert.Equal(SampleRankers.Count - 1, rows.Count);
        // Ranks must run 1, 2, 3 and so on without gaps or shared places, even where trophies are
        // equal.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Ranking));
        Assert.Equal((5200, SampleRankers.All[0].Name), (rows[0].TrophyCount, rows[0].Name));
        // Pairs each row with the next one; equal neighbours are allowed, a rise is not.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.TrophyCount >= p.Second.TrophyCount));
        Assert.Contains(rows, r => r.GuildId == 0);
        Assert.Contains(rows, r => r.GuildId > 0 && r.GuildIconId > 0);
        // Rank 0 means unranked: the new player has no place on the season board.
        Assert.Equal(0, season.MyRanking!.Ranking);
        Assert.Equal(200, season.SeasonNeedNextArenaTrophyCount);
    }

    [Fact]
    public async Task TheDayAndWeekBoardsSumTheTrophiesOfTheBattlesSettledSinceMidnightAndMonday()
    {
        var me = await UserId(Player.Token);
        var at = (DateTimeOffset d) => d.ToUnixTimeSeconds();
        // Today at 11:00 and 10:00 come +30 and -10, which make 20 for the day. Monday noon adds
        // 500, so the week has 520. The 900 of Saturday lies before Monday's midnight and must
        // count in neither.
        foreach (var (room, rate, when) in new[] { ("a", 30, TestServer.Start.AddHours(-1)), ("b", -10, TestServer.Start.AddHours(-2)), ("c", 500, TestServer.Start.AddDays(-1)), ("d", 900, TestServer.Start.AddDays(-3)) })
        {
            await Write("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, 1, $a, $t)", ("$r", room), ("$u", me), ("$a", rate), ("$t", at(when)));
        }
        var boards = (await All()).RankingList!;
        Assert.Equal(20, boards[0]!.MyRanking!.TrophyCount);
        Assert.Equal(520, boards[1]!.MyRanking!.TrophyCount);
        // The rank is one more than the number of seeded players with strictly more, so a tie does
        // not push the player down.
        Assert.Equal(1 + SampleRankers.All.Count(r => r.WeekGain > 520), boards[1]!.MyRanking!.Ranking);
        Assert.Equal(1 + SampleRankers.All.Count(r => r.DayGain > 20), boards[0]!.MyRanking!.Ranking);
    }

    [Fact]
    public async Task AClassBoardRanksThatClassesTrophiesAndNamesAKnownClass()
    {
        var me = await UserId(Player.Token);
        await Write("INSERT INTO unit_class_trophies (user_id, unit_class, trophies) VALUES ($u, 3, 2399)", ("$u", me));
        var board = (await One((int)Board.SeasonUnitClassRanking, 3)).RankingData!;
        Assert.Equal(11, board.RankingType);
        Assert.Equal(1 + SampleRankers.All.Count(r => r.ClassTrophies.GetValueOrDefault(3) > 2399), board.MyRanking!.Ranking);
        Assert.Equal(2399, board.MyRanking.TrophyCount);
        // The player has a record for class 3 only, so the board of class 4 must leave them
        // unranked.
        var other = (await One((int)Board.SeasonUnitClassRanking, 4)).RankingData!;
        Assert.Equal(0, other.MyRanking!.Ranking);
        // Classes 0 and 15 are refused for the class board. Type 3 is refused as a single board
        // although All returns it, and so is type 10.
        foreach (var (type, param) in new[] { (11, 0), (11, 15), (3, 0), (10, 1) })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => One(type, param));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
    }

    [Fact]
    public async Task TheGuildBoardRanksGuildsByTheirMembersTrophiesAndLeavesATrophylessGuildUnranked()
    {
        var me = await UserId(Player.Token);
        await Client.AnswerAsync<GuildResponse>(Player.Token, new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetJoinList });
        await Write("INSERT INTO guilds (guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list, created_at) VALUES (900, 'Empty Hands', '', 1, 0, 0, 0, 0)");
        await Write("INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ($u, 900, 1, 0)", ("$u", me));
        var board = (await Client.AnswerAsync<GuildResponse>(Player.Token, new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.Ranking })).GuildRankingDataList!.Select(g => g!).ToList();
        // The sample guilds and the one inserted above. Its only member has no trophies, so it
        // comes last with rank 0, and the rank checks below leave that last row out.
        Assert.Equal(SampleGuilds.Count + 1, board.Count);
        Assert.Equal((900, 0, 0, 1), (board[^1].GuildId, board[^1].Ranking, board[^1].TrophyCount, board[^1].MemberNum));
        var ranked = board[..^1];
        Assert.Equal(Enumerable.Range(1, ranked.Count), ranked.Select(g => g.Ranking));
        Assert.True(ranked.Zip(ranked.Skip(1)).All(p => p.First.TrophyCount >= p.Second.TrophyCount));
    }

    /// <summary>
    /// Chests 1 to 4 come in as the class rises, while 11 and 14 to 17 are expected for every class
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 11, 14, 15, 16, 17 })]
    [InlineData(5, new[] { 1, 2, 3, 11, 14, 15, 16, 17 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 11, 14, 15, 16, 17 })]
    public async Task AClassDropsTheBattleChestsUpToItsOwnAndEveryNftBox(int arenaClass, int[] chests)
    {
        var drops = (await Client.AnswerAsync<ArenaResponse>(Player.Token, new ArenaRequest { RequestBf = 4, ArenaClassId = arenaClass })).DropTreasureList!;
        Assert.Equal(chests, drops.Select(c => c!.TreasureChestId));
        Assert.All(drops, c => Assert.Equal(c!.TreasureChestId, c.SettingGroupId));
        Assert.All(drops, c => Assert.True(c!.RewardList![0]!.MaxNum > 0));
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.AnswerAsync<ArenaResponse>(Player.Token, new ArenaRequest { RequestBf = 4, ArenaClassId = 99 }));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    [Fact]
    public async Task AnEndedSeasonRollsThePlayerOverOnceWithTheOldSeasonsStanding()
    {
        // While season 15 still runs, the home answer carries no season part; this call must come
        // before the season is ended.
        Assert.Null((await Home()).SeasonRes);
        var me = await UserId(Player.Token);
        await Write("UPDATE players SET trophies = 640 WHERE user_id = $u", ("$u", me));
        // A battle settled two days ago is what makes PreviousJoin true below; trophies alone do
        // not show that the player took part.
        await Write("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ('x', $u, 1, 30, $t)", ("$u", me), ("$t", TestServer.Start.AddDays(-2).ToUnixTimeSeconds()));
        // Ends the season by option and leaves the clock where it is, so the player's token does
        // not run out on the way.
        Server.Options.Seasons.Ended = true;
        var season = (await Home()).SeasonRes!;
        // The 640 trophies and class 3 stand in both the new and the old season, so the roll-over
        // takes nothing away.
        Assert.Equal((16, 640, 3), (season.SeasonNow!.SeasonId, season.SeasonNow.TrophyCount, season.SeasonNow.ArenaClass));
        Assert.Equal((15, 640, 3), (season.SeasonPrevious!.SeasonId, season.SeasonPrevious.TrophyCount, season.SeasonPrevious.ArenaClass));
        Assert.True(season.PreviousJoin);
        Assert.Equal(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), season.EndTime);
        // A second home must still give 16 after 15; rolling over again would move both numbers
        // on.
        var again = (await Home()).SeasonRes!;
        Assert.Equal((16, 15), (again.SeasonNow!.SeasonId, again.SeasonPrevious!.SeasonId));
    }

    private Task<HomeResponse> Home() => Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest());
}
