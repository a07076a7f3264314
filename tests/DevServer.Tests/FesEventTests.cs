/*
 * Tests the festival through the API with the one player the base class signs in. Wins are not
 * fought: Won writes them as settled battles straight into the player database, and the server
 * counts them when the festival is next asked for. A test therefore has to join first and call Won
 * afterwards, because only wins later than the join earn points.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.FesEventRequest;

namespace Quorin.DevServer.Tests;

/// <summary>The festival of the sample content (one running group, three factions): joining, points from wins since the join, ranks, and the refusals.</summary>
public sealed class FesEventTests : ServerTest
{
    private Task<FesEventResponse> Ask(FesEventRequest request) => Client.AnswerAsync<FesEventResponse>(Player.Token, request);

    private static FesEventRequest Join(int faction) => new() { RequestBf = (int)RequestFlg.JoinFesEventFaction, JoinFesEventFaction = new JoinFesEventFaction { JoinFesEventFactionId = faction } };

    private static readonly FesEventRequest Top = new() { RequestBf = (int)RequestFlg.GetFesEventTop, FesEventTop = new GetFesEventTop { TeamId = 1 } };

    private async Task Won(int battles)
    {
        // Moves the clock past the join, so the settlement time written below is later than the
        // join's.
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var userId = sql.Scalar<long>("SELECT user_id FROM players ORDER BY user_id LIMIT 1");
        for (var i = 0; i < battles; i++)
        {
            // Room ids run fes-0, fes-1 and so on, and start over with each call, so a second call
            // within one test would write the same ids again.
            sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, 1, 0, $t)",
                ("$r", "fes-" + i), ("$u", userId), ("$t", Server.Clock.Now.ToUnixTimeSeconds()));
        }
        sql.Commit();
    }

    [Fact]
    public async Task AJoinedPlayerEarnsTheFestivalsPointsForEachWinSinceTheJoinAndItsFactionLeads()
    {
        // Asking for the top page before the join must not join the player by itself.
        Assert.Null((await Ask(Top)).FesEventTop!.UserFesEventData);

        await Ask(Join(2));
        await Won(3);
        var top = (await Ask(Top)).FesEventTop!;
        var ranking = (await Ask(new FesEventRequest { RequestBf = (int)RequestFlg.GetFesEventRanking, FesEventRanking = new GetFesEventRanking { FesEventGroupId = 1 } })).FesEventRanking!.FesEventRankingData!;

        // Three wins at 10 points each make the 30.
        Assert.Equal((2, 30, 1, 1), (top.UserFesEventData!.FesEventFactionId, top.UserFesEventData.HavePoint, top.UserFesEventData.Ranking, top.UserFesEventData.FesEventGroupId));
        Assert.Equal([(1, 2)], top.JoinUserFesEventList!.Select(j => (j!.FesEventGroupId, j.FesEventFactionId)));
        // Factions without points follow the leader with rank 0, not with a shared second place.
        Assert.Equal([(2, 30, 1), (1, 0, 0), (3, 0, 0)], ranking.RankerRanking!.Select(r => (r!.FesEventFactionId, r.Score, r.Ranking)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public async Task AFactionOutsideTheCurrentFestivalIsRefused(int faction)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Ask(Join(faction)));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        // The refused join must leave the player without a faction.
        Assert.Null((await Ask(Top)).FesEventTop!.UserFesEventData);
    }
}
