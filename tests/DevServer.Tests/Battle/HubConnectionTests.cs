/*
 * Tests the life of a hub connection against a battle server running alone: who may open a call,
 * who may join a room, what a returning member is sent and when a room is forgotten. TestPlayers
 * hands out tokens for made-up user ids, Matchmaking turns a token into a room and a seat, and
 * HubWire is one hub connection that collects the answers pushed to it. A test must therefore add
 * a player, match it and then join. Server time comes from a manual clock, while the waits for
 * answers run in real time.
 */
using System.Runtime.CompilerServices;
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// xUnit creates a new instance for each test case and awaits InitializeAsync first, so no rooms,
/// players or clock are shared between tests and user ids need to be unique only within one test.
/// </summary>
public sealed class HubConnectionTests : IAsyncLifetime
{
    /// <summary>
    /// Measured on the manual clock, so a test passes this limit by advancing the clock, not by
    /// waiting.
    /// </summary>
    private static readonly TimeSpan AbandonAfter = TimeSpan.FromSeconds(1);

    private readonly TestPlayers _players = new(SmallTeam);

    // Rooms left without members are dropped after a while; the clock moves only when a test moves it,
    // so a slow machine cannot drop a room between a test's match and its joins.
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private BattleTestHost _host = null!;

    public async Task InitializeAsync() => _host = await BattleTestHost.StartAsync(
        new BattleServerOptions { Master = new MasterBattleLookups(TestMaster.Database()), AbandonAfter = AbandonAfter, Time = _clock }, _players);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Theory]
    [InlineData(null, "devnode1", StatusCode.Unauthenticated)]
    [InlineData("stranger", "devnode1", StatusCode.Unauthenticated)]
    [InlineData("expired", "devnode1", (StatusCode)106)]
    [InlineData("known", "othernode", StatusCode.FailedPrecondition)]
    public async Task A_call_without_a_valid_token_of_this_node_is_refused_before_any_frame(string? who, string node, StatusCode expected)
    {
        // Null and "stranger" go through unchanged, as no token and as one the server does not
        // know. The other two become tokens of player 7, one of them expired; the "known" row is
        // valid and fails on its node name alone.
        var token = who switch
        {
            "expired" => _players.Add(7, expired: true),
            "known" => _players.Add(7),
            _ => who,
        };
        await using var wire = new HubWire(_host.HubAddress, token, node);
        // The call is refused on opening, but the client learns of it when it first uses the call,
        // hence the throw from Join.
        var refused = await Assert.ThrowsAsync<RpcException>(() => wire.Join("any"));
        Assert.Equal(expected, refused.StatusCode);
    }

    [Fact]
    public async Task Two_matched_players_join_one_room_under_the_profiles_and_seats_the_server_holds()
    {
        var (first, second) = (_players.Add(11), _players.Add(12));
        var room = await Matchmaking.Match(_host.WebAddress, first);
        Assert.Equal(room, await Matchmaking.Match(_host.WebAddress, second));
        // Two players fill the room, so the third must be given another one.
        Assert.NotEqual(room, await Matchmaking.Match(_host.WebAddress, _players.Add(13)));

        await using var a = new HubWire(_host.HubAddress, first);
        await using var b = new HubWire(_host.HubAddress, second);
        Assert.True(await a.Join(room));
        // A second join on the same connection answers false and leaves the first in force: the
        // member is still listed below.
        Assert.False(await a.Join(room));
        Assert.True(await b.Join(room));

        var both = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        // Seats follow the order of matching: 11 came first and sits on team Player, 12 on team
        // Enemy. The hub was given only tokens, so the names must come from the server's own
        // records.
        Assert.Equal([(11L, "player11", Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Player), (12L, "player12", Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Enemy)],
            both.Profiles!.Select(p => (p.UserId, p.UserName!, p.Team)));
    }

    [Theory]
    [InlineData("unmatched")]
    [InlineData("unknown room")]
    [InlineData("other battle type")]
    public async Task A_join_outside_the_seat_matchmaking_gave_is_refused(string road)
    {
        var owner = _players.Add(21);
        var room = await Matchmaking.Match(_host.WebAddress, owner);
        // Each case spoils one condition: player 22 knows a real room but was never matched, the
        // owner names a room that does not exist, or the owner asks for battle type 11 where the
        // match was made with the default.
        await using var wire = new HubWire(_host.HubAddress, road == "unmatched" ? _players.Add(22) : owner);
        Assert.False(await wire.Join(road == "unknown room" ? "0123456789abcdef01234567" : room, road == "other battle type" ? 11 : 0));
    }

    [Fact]
    public async Task Every_request_is_the_callers_own_and_unlogged_answers_carry_the_last_logged_id()
    {
        var (first, second) = (_players.Add(31), _players.Add(32));
        var room = await Matchmaking.Match(_host.WebAddress, first);
        await Matchmaking.Match(_host.WebAddress, second);
        await using var a = new HubWire(_host.HubAddress, first);
        await using var b = new HubWire(_host.HubAddress, second);
        await a.Join(room);
        await b.Join(room);
        var joined = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));

        // The second player sends and the first one listens, which shows that the server fills in
        // the sender's user id itself; the request carries none.
        await b.Request(new HeartbeatRequest());
        var heartbeat = await HubWire.Until(() => a.Responses.OfType<HeartbeatResponce>().FirstOrDefault());
        Assert.Equal(32, heartbeat.UserId);
        // A heartbeat is not logged and takes no number of its own, so it repeats the id of the
        // last logged answer, here the second join.
        Assert.Equal(joined.ResponceID, heartbeat.ResponceID);

        await b.Request(new BattleGiveUpRequest());
        var giveUp = await HubWire.Until(() => a.Responses.OfType<BattleGiveUpResponce>().FirstOrDefault());
        Assert.Equal(32, giveUp.RetireUserId);
    }

    [Fact]
    public async Task A_member_cut_off_rejoins_with_the_answers_logged_after_its_last_one_in_order()
    {
        var (first, second) = (_players.Add(41), _players.Add(42));
        var room = await Matchmaking.Match(_host.WebAddress, first);
        await Matchmaking.Match(_host.WebAddress, second);
        var a = new HubWire(_host.HubAddress, first);
        await using var b = new HubWire(_host.HubAddress, second);
        Assert.True(await a.Join(room));
        var alone = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault());
        await a.Request(new HeartbeatRequest());
        // Equal to the id of the member's own join answer, as the heartbeat adds nothing to the
        // log. This is the point from which the member later asks to continue.
        var lastSeen = (await HubWire.Until(() => a.Responses.OfType<HeartbeatResponce>().FirstOrDefault())).ResponceID;
        await a.DisposeAsync();

        await b.Join(room);
        await b.Request(new MatchingReadyRequest());
        // Waiting for this answer makes sure it is in the log before the first player returns;
        // otherwise the rejoin could come back one answer short.
        await HubWire.Until(() => b.Responses.OfType<MatchingReadyResponce>().FirstOrDefault());

        await using var back = new HubWire(_host.HubAddress, first);
        var missed = await back.Rejoin(room, lastSeen);
        Assert.Equal(alone.ResponceID, lastSeen);
        // Two logged answers were missed, the other player's join and its ready. If the last id
        // seen were 5, they would carry 6 and 7, without a gap.
        Assert.Equal([typeof(JoinResponce), typeof(MatchingReadyResponce)], missed!.Select(r => r.GetType()));
        Assert.Equal([lastSeen + 1, lastSeen + 2], missed!.Select(r => r.ResponceID));
        // Player 43 has a valid token but no seat in this room, so its rejoin gets null, not the
        // log.
        await using var stranger = new HubWire(_host.HubAddress, _players.Add(43));
        Assert.Null(await stranger.Rejoin(room, 0));
    }

    [Fact]
    public async Task A_room_ends_and_is_forgotten_and_collected_once_all_its_members_are_gone()
    {
        var (first, second) = (_players.Add(51), _players.Add(52));
        var room = await Matchmaking.Match(_host.WebAddress, first);
        await Matchmaking.Match(_host.WebAddress, second);
        var a = new HubWire(_host.HubAddress, first);
        var b = new HubWire(_host.HubAddress, second);
        await a.Join(room);
        await b.Join(room);
        Assert.Equal(1, _host.RoomCount);
        // The room is held by weak reference only. Keeping a strong one in this method would keep
        // the room alive and make the check at the end fail.
        var held = Assert.Single(WatchRooms());
        await a.DisposeAsync();
        _clock.Advance(AbandonAfter * 2);
        // The clock is already past the limit; the real half second gives the server time to drop
        // the room if it wrongly counted it as abandoned while one member remains.
        await Task.Delay(500);
        Assert.Equal(1, _host.RoomCount);
        await b.DisposeAsync();
        // The clock moves on with each poll because the server notices the disconnect at some
        // later moment. A single advance could come before that and leave the room waiting for
        // good.
        await HubWire.Until(() =>
        {
            _clock.Advance(AbandonAfter);
            return _host.RoomCount == 0 ? "gone" : null;
        });
        // The second collection frees what was kept alive only by finalizers run after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(held.IsAlive, "The forgotten room is still held.");
        await using var late = new HubWire(_host.HubAddress, first);
        // This player did have a seat, so null here means that the room itself is gone.
        Assert.Null(await late.Rejoin(room, 0));
    }

    /// <summary>Weak references to the rooms the server holds now, to see them collected once forgotten.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] WatchRooms() => [.. _host.Services.GetRequiredService<BattleRooms>().All.Select(room => new WeakReference(room))];

    /// <summary>
    /// The smallest team these tests need: one level 1 unit in cell 0, with empty arrays, not null,
    /// for cards and charms. HubBoundsTests uses it for its players too, so a change here reaches
    /// both classes.
    /// </summary>
    internal static BattleTeamParameter SmallTeam() => new()
    {
        Formations = [new BattleFormationParameter { Unit = new UnitParameter { UnitId = TestMaster.UnitId, Lv = 1 }, Cell = 0, Cards = [], Special = new CardParameter(0, 1), Weapon = new WeaponParameter(), Charms = [] }],
    };
}
