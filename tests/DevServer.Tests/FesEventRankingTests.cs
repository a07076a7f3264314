/*
 * Sets up three players in two factions and two guilds, then checks the festival's player and
 * guild rankings. Set-up joins the factions through the API, moves the clock on, and writes names,
 * guild memberships and wins straight to the database in one session. `Players` and `Guilds` then
 * ask for the rankings, which must add up those wins. Group 2 isn't open yet and answers with an
 * empty list, while a group or faction outside the festival is refused.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.FesEventRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The festival's player and guild rankings of the sample festival (group 1 running, group 2 not yet
/// open; factions 1, 2 and 3; 10 points a win): Ann and Ben join faction 2 and guild 16, Cid joins
/// faction 1 and guild 2; Ann wins once, Ben three times, Cid never.
/// </summary>
public sealed class FesEventRankingTests : ServerTest
{
    private const int AnnGuild = 16;
    private const int CidGuild = 2;

    /// <summary>
    /// Filled during set-up: the token signs a player's requests, and the user id keys the rows
    /// written to the database.
    /// </summary>
    private readonly Dictionary<string, (string Token, long UserId)> _players = [];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // The first guild request puts the sample guilds in place.
        await Client.AnswerAsync<GuildResponse>(Player.Token, new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetJoinList });
        foreach (var (name, faction) in new[] { ("Ann", 2), ("Ben", 2), ("Cid", 1) })
        {
            // Ann is the player the base class signed in, so requests made with `Player.Token` are
            // hers; the other two sign in here.
            var token = name == "Ann" ? Player.Token : (await Client.SignInAsync()).Token;
            var status = await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status });
            _players[name] = (token, status.UserStatus!.UserId);
            await Client.AnswerAsync<FesEventResponse>(token, new FesEventRequest { RequestBf = (int)RequestFlg.JoinFesEventFaction, JoinFesEventFaction = new JoinFesEventFaction { JoinFesEventFactionId = faction } });
        }
        // Dates the wins a minute after the faction joins, since `settled_at` below is read from
        // this clock.
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        foreach (var (name, guild, wins) in new[] { ("Ann", AnnGuild, 1), ("Ben", AnnGuild, 3), ("Cid", CidGuild, 0) })
        {
            var userId = _players[name].UserId;
            sql.Execute("UPDATE players SET name = $n WHERE user_id = $u", ("$n", name), ("$u", userId));
            sql.Execute("INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ($u, $g, 0, 0)", ("$u", userId), ("$g", guild));
            for (var i = 0; i < wins; i++)
            {
                // The room id combines name and index, so Ben's three wins are three separate
                // battles.
                sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, 1, 0, $t)",
                    ("$r", $"fes-{name}-{i}"), ("$u", userId), ("$t", Server.Clock.Now.ToUnixTimeSeconds()));
            }
        }
        // Until this commit the server can't see the names, memberships or wins.
        sql.Commit();
    }

    /// <summary>
    /// The first parameter carries the festival group and the second the faction; the asker's token
    /// decides whose own row may come back.
    /// </summary>
    private Task<RankingResponse> Players(string asker, int group, int faction) => Client.AnswerAsync<RankingResponse>(_players[asker].Token, new RankingRequest
    {
        RequestBf = (int)RankingRequest.RequestFlg.GetRankingOne,
        RankingOne = new GetRankingOne { RankingType = (int)GetRankingOne.ERankingType.FesEventGroupXxxFactionXxxUserRanking, RankingParam1 = group, RankingParam2 = faction },
    });

    private Task<GuildResponse> Guilds(int group) => Client.AnswerAsync<GuildResponse>(Player.Token, new GuildRequest
    {
        RequestBf = (int)GuildRequest.RequestFlg.FesEventRanking,
        FesEventRanking = new FesEventRanking { FesEventGroupId = group },
    });

    [Fact]
    public async Task AFactionsPlayersRankByTheirPointsAndOnlyAMemberOfThatFactionGetsItsOwnRow()
    {
        var ann = (await Players("Ann", 1, 2)).RankingData!;
        var cid = (await Players("Cid", 1, 2)).RankingData!;
        var sun = (await Players("Ann", 1, 1)).RankingData!;

        Assert.Equal(10, ann.RankingType);
        // At 10 points a win, Ben's three give 30 and Ann's one gives 10.
        Assert.Equal([("Ben", 30, 1, AnnGuild), ("Ann", 10, 2, AnnGuild)], ann.RankerRanking!.Select(r => (r!.Name!, r.TrophyCount, r.Ranking, r.GuildId)));
        Assert.Equal(("Ann", 10, 2), (ann.MyRanking!.Name, ann.MyRanking.TrophyCount, ann.MyRanking.Ranking));
        // Cid belongs to faction 1 and so has no row of his own in faction 2's ranking; Ann's
        // request for faction 1 below is the reverse case.
        Assert.Null(cid.MyRanking);
        // A member without points is still listed, with rank 0 standing for unranked.
        Assert.Equal([("Cid", 0, 0)], sun.RankerRanking!.Select(r => (r!.Name!, r.TrophyCount, r.Ranking)));
        Assert.Null(sun.MyRanking);
        Assert.Empty((await Players("Ann", 2, 2)).RankingData!.RankerRanking!);
    }

    [Fact]
    public async Task GuildsRankByTheirFestivalMembersPointsAndAGuildWithoutPointsIsUnranked()
    {
        var guilds = (await Guilds(1)).FesEventGuildRankingList!;

        // Guild 16 adds Ann's 10 and Ben's 30 to make 40 with two members. Guild 2 has one member
        // and no points, so it is listed with rank 0.
        Assert.Equal([(AnnGuild, 40, 1, 2), (CidGuild, 0, 0, 1)], guilds.Select(g => (g!.GuildId, g.TrophyCount, g.Ranking, g.MemberNum)));
        Assert.All(guilds, g => Assert.False(string.IsNullOrEmpty(g!.GuildName)));
        Assert.Empty((await Guilds(2)).FesEventGuildRankingList!);
    }

    /// <summary>
    /// The guild ranking takes no faction, so the last row's 0 is unused.
    /// </summary>
    public static TheoryData<string, int, int> Refusals => new()
    {
        { "players", 99, 2 },
        { "players", 0, 2 },
        { "players", 1, 99 },
        { "guilds", 99, 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARankingOfAGroupOrFactionOutsideTheCurrentFestivalIsRefused(string board, int group, int faction)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => board == "players" ? Players("Ann", group, faction) : Guilds(group));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }
}
