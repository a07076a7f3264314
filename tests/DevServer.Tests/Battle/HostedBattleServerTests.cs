/*
 * Checks the battle server inside the full development server, where players, tokens and teams
 * come from the player database and not from test doubles. The tests sign in through the login
 * server, get a room from matchmaking and then join it over the hub. The room has to be matched
 * before the join, and the join answer is where names, teams and trophies are read.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>The battle server as the development server hosts it: its players, tokens and stored teams.</summary>
public sealed class HostedBattleServerTests : ServerTest
{
    [Fact]
    public async Task Players_signed_in_at_the_login_server_join_with_their_stored_names_and_starter_teams()
    {
        var other = await Client.SignInAsync();
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        Assert.Equal(room, await Matchmaking.Match(Server.Address, other.Token));

        await using var a = new HubWire(Server.Address, Player.Token);
        await using var b = new HubWire(Server.Address, other.Token);
        Assert.True(await a.Join(room));
        Assert.True(await b.Join(room));

        // A join answer can arrive while only one member is in the room, so the wait is for the
        // one that lists both profiles.
        var joined = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        // Each with the sample name the server gave it.
        Assert.Equal(["Aldric", "Brenna"], joined.Profiles!.Select(p => p.UserName).Order(StringComparer.Ordinal));
        Assert.NotEqual(joined.Profiles![0].UserId, joined.Profiles[1].UserId);
        Assert.All(joined.FormInfos!, form =>
        {
            Assert.NotEmpty(form.Team!.Formations!);
            // Ids above zero show that real units and special cards were loaded, not default
            // values.
            Assert.All(form.Team.Formations!, f => Assert.True(f.Unit!.UnitId > 0 && f.Special!.CardId > 0));
        });
    }

    [Fact]
    public async Task A_member_joins_with_the_trophies_it_holds()
    {
        var other = await Client.SignInAsync();
        // The database is closed again at the end of this block, before matchmaking and the joins
        // read the players.
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            // There is no WHERE clause, so both players get 1234 trophies; this has to run after
            // the second sign-in.
            sql.Execute("UPDATE players SET trophies = 1234");
            sql.Commit();
        }
        var room = await Matchmaking.Match(Server.Address, Player.Token);
        Assert.Equal(room, await Matchmaking.Match(Server.Address, other.Token));

        await using var a = new HubWire(Server.Address, Player.Token);
        await using var b = new HubWire(Server.Address, other.Token);
        Assert.True(await a.Join(room));
        Assert.True(await b.Join(room));

        var joined = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        Assert.All(joined.Profiles!, p => Assert.Equal(1234, p.TrophyNum));
    }

    [Fact]
    public async Task A_hub_call_with_a_token_past_its_lifetime_is_refused_as_expired()
    {
        // Player was signed in before the clock moves, so its token is now two days old.
        Server.Clock.Advance(TimeSpan.FromDays(2));
        await using var wire = new HubWire(Server.Address, Player.Token);
        // The room need not exist, because the token is refused before the room is looked at.
        var refused = await Assert.ThrowsAsync<RpcException>(() => wire.Join("any"));
        // The cast is needed because 106 lies outside the standard gRPC codes, which end at 16.
        Assert.Equal((StatusCode)106, refused.StatusCode);
    }
}
