/*
 * Drives matchmaking over HTTP and the rooms over the hub against a battle server started for each
 * test case. Post sends the matchmaking forms and unwraps the answers, while HubWire joins the
 * rooms those answers name. The server shares the test's player list and manual clock, so players
 * added later are known to it and waiting times pass by advancing the clock. Pairs must go through
 * SharedLobby before Pair is accepted.
 */
using System.Globalization;
using System.Text.Json;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// The matchmaking and the rooms of 2-versus-2 battles: friend lobbies by typed id, free rooms whose
/// guests are seated by their id's digit, a mate pair's computer opponents after the wait, and the
/// computer players the room itself builds for its host.
/// </summary>
public sealed class TagMatchingAnswersTests : IAsyncLifetime
{
    private static readonly HttpClient Http = new();
    /// <summary>
    /// The server reads this same object, so a token handed out by Add works at once, even after
    /// the host has started.
    /// </summary>
    private readonly TestPlayers _players = new(HubConnectionTests.SmallTeam);
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private BattleTestHost _host = null!;

    /// <summary>
    /// The fixed values 4, 9 and 777 are what later assertions look for in the computer opponents;
    /// both groups have their rows in TestMaster.
    /// </summary>
    public async Task InitializeAsync() => _host = await BattleTestHost.StartAsync(
        new BattleServerOptions { Master = new MasterBattleLookups(TestMaster.Database()), Time = _clock, ComputerDeckGroupIds = [4, 9], ComputerTrophyRate = 777 }, _players);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task A_friends_lobby_has_a_typed_id_which_only_a_friend_enters_and_lobby_members_have_no_team()
    {
        var (host, friend) = (_players.Add(1101), _players.Add(1102));
        var lobby = await Post("/v1/tagmatematch", host, BattleType.TeamLobbyMateMatchHost);
        Assert.Matches("^[2-9A-HJ-NP-Z]{6}$", lobby.RoomId);
        // A lobby opened by LobbyMateMatch also has an id, but the friend's type may not enter
        // through it: the answer is RoomTaken.
        var random = await Post("/v1/tagmatematch", _players.Add(1103), BattleType.LobbyMateMatch);
        Assert.Equal(MatchAnswer.RoomTaken, (await Post("/v1/tagmatematch", _players.Add(1104), BattleType.TeamLobbyMateMatchClient, ("freeRoomId", random.RoomId))).ErrorCode);
        var entered = await Post("/v1/tagmatematch", friend, BattleType.TeamLobbyMateMatchClient, ("freeRoomId", lobby.RoomId));
        Assert.Equal((lobby.RoomId, 0), (entered.RoomId, entered.ErrorCode));

        await using var a = new HubWire(_host.HubAddress, host);
        await using var b = new HubWire(_host.HubAddress, friend);
        Assert.True(await a.JoinLobby(lobby.RoomId, (int)BattleType.TeamLobbyMateMatchHost));
        Assert.True(await b.JoinLobby(lobby.RoomId, (int)BattleType.TeamLobbyMateMatchClient));
        var both = await HubWire.Until(() => a.Responses.OfType<JoinLobbyResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));
        Assert.All(both.Profiles!, p => Assert.Equal((eTeam.Non, false), (p.Team, p.IsSecondPlayerIn2v2)));
    }

    /// <summary>
    /// The last value of each row is a guest type of the other kind of room, which must be turned
    /// away although the room exists and has free seats.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeHost_2v2, BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2, BattleType.LimitedFreeClient1_2v2)]
    [InlineData(BattleType.LimitedFreeHost_2v2, BattleType.LimitedFreeClient1_2v2, BattleType.LimitedFreeClient2_2v2, BattleType.LimitedFreeClient3_2v2, BattleType.FreeClient2_2v2)]
    public async Task A_free_rooms_guests_take_the_seats_their_ids_digit_names_and_no_other(BattleType hostType, BattleType mate, BattleType first, BattleType second, BattleType otherKind)
    {
        var host = _players.Add(1201);
        var room = await Post("/v1/tagbattlematch", host, hostType);
        Assert.Matches("^[2-9A-HJ-NP-Z]{6}$", room.RoomId);
        Assert.Equal(MatchAnswer.RoomTaken, (await Post("/v1/tagbattlematch", _players.Add(1290), otherKind, ("freeRoomId", room.RoomId))).ErrorCode);
        // A well-formed id that names no room gives RoomMissing, unlike the refusal of an existing
        // room just above.
        Assert.Equal(MatchAnswer.RoomMissing, (await Post("/v1/tagbattlematch", _players.Add(1291), mate, ("freeRoomId", "ZZZZZZ"))).ErrorCode);
        // The second enemy seat is asked for before the first. Were seats dealt by arrival, 1203
        // would get (Enemy, false); by its type it must get (Enemy, true).
        var guests = new[] { (1202L, mate), (1203L, second), (1204L, first) };
        foreach (var (id, type) in guests) Assert.Equal((room.RoomId, 0), Pick(await Post("/v1/tagbattlematch", _players.Add(id), type, ("freeRoomId", room.RoomId))));
        // By now 1204 holds this seat and the room has its four players, so the fifth is refused.
        Assert.Equal(MatchAnswer.RoomTaken, (await Post("/v1/tagbattlematch", _players.Add(1205), first, ("freeRoomId", room.RoomId))).ErrorCode);

        await using var wire = new HubWire(_host.HubAddress, host);
        Assert.True(await wire.Join(room.RoomId, (int)hostType));
        var others = new List<HubWire>();
        try
        {
            foreach (var (id, type) in guests)
            {
                var guest = new HubWire(_host.HubAddress, "token" + id);
                // The wire is listed before its join is asserted, so the finally block closes it
                // even when the join fails.
                others.Add(guest);
                Assert.True(await guest.Join(room.RoomId, (int)type));
            }
            var full = await HubWire.Until(() => wire.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 4));
            // Profiles are expected in joining order, while team and second-player flag follow the
            // battle type, which is why 1203 stands before 1204 with the flag set.
            Assert.Equal(
                [(1201L, eTeam.Player, false), (1202L, eTeam.Player, true), (1203L, eTeam.Enemy, true), (1204L, eTeam.Enemy, false)],
                full.Profiles!.Select(p => (p.UserId, p.Team, p.IsSecondPlayerIn2v2)));
        }
        finally
        {
            foreach (var other in others) await other.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_pair_alone_gets_its_own_room_with_two_computer_deck_groups_once_it_has_waited()
    {
        var (host, mate) = (_players.Add(1301), _players.Add(1302));
        // The two have not shared a lobby yet, so naming 1302 as mate is refused; the same request
        // succeeds after SharedLobby.
        Assert.Equal(MatchAnswer.RoomTaken, (await Pair(host, 1302)).ErrorCode);
        await SharedLobby(host, mate);
        var first = await Pair(host, 1302);
        // Zero in both fields means no computer opponents so far.
        Assert.Equal((0, 0), (first.DeckGroupId, first.DeckGroupId2));
        // Time moves only here, by exactly the wait, so the next identical request is the one that
        // gets computers.
        _clock.Advance(TimeSpan.FromSeconds(MatchmakingTimes.ComputerOpponentAfterSeconds));
        var computers = await Pair(host, 1302);
        Assert.NotEqual(first.RoomId, computers.RoomId);
        // Either configured group may be drawn for each opponent, so the test accepts both instead
        // of one fixed choice.
        Assert.Contains(computers.DeckGroupId, new[] { 4, 9 });
        Assert.Contains(computers.DeckGroupId2, new[] { 4, 9 });
        Assert.Equal(777, computers.TrophyRate1);
        // The pair's own room takes no one else.
        var (other, otherMate) = (_players.Add(1303), _players.Add(1304));
        await SharedLobby(other, otherMate);
        Assert.NotEqual(computers.RoomId, (await Pair(other, 1304)).RoomId);
    }

    [Fact]
    public async Task The_room_seats_only_its_own_deck_groups_with_the_decks_and_trophies_it_builds()
    {
        var (host, mate) = (_players.Add(1401), _players.Add(1402));
        await SharedLobby(host, mate);
        await Pair(host, 1402);
        _clock.Advance(TimeSpan.FromSeconds(MatchmakingTimes.ComputerOpponentAfterSeconds));
        var room = await Pair(host, 1402);
        await using var a = new HubWire(_host.HubAddress, host);
        await using var b = new HubWire(_host.HubAddress, mate);
        Assert.True(await a.Join(room.RoomId, (int)BattleType.Arena_2v2));
        Assert.True(await b.Join(room.RoomId, (int)BattleType.Arena_2v2));
        await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 2));

        // The mate may not seat computers, nor the host another deck group.
        await b.Request(Computers(room.DeckGroupId, room.DeckGroupId2));
        // The host names the configured group its room was not given: with 4 in the room it asks
        // for 9, otherwise for 4. The group is a real one, so only its not belonging to this room
        // can refuse it.
        await a.Request(Computers(room.DeckGroupId == 4 ? 9 : 4, room.DeckGroupId2));
        // The absence of an answer cannot be awaited with Until, so the room gets 300 ms to seat
        // anyone wrongly before the check.
        await Task.Delay(300);
        Assert.DoesNotContain(a.Responses.OfType<JoinResponce>(), j => j.Profiles!.Length > 2);

        // This is the very message the mate sent in vain; coming from the host it fills the room
        // to four.
        await a.Request(Computers(room.DeckGroupId, room.DeckGroupId2));
        var full = await HubWire.Until(() => a.Responses.OfType<JoinResponce>().FirstOrDefault(j => j.Profiles!.Length == 4));
        // User ids 1 and 2 are those Computer puts in the message. The trophies must be the
        // server's 777, not the 99999 sent along.
        var seated = full.Profiles!.Where(p => p.UserId is 1 or 2).ToList();
        Assert.Equal([("CPU1", 777), ("CPU2", 777)], seated.Select(p => (p.UserName!, p.TrophyNum)));
        // The room's own deck of the group: one unit of the master's at level 1, not the message's.
        var computerUnits = full.FormInfos!.Skip(2).Select(f => f.Statuses!.Select(u => (u.Hp, u.Attack)).ToArray()).ToList();
        // Skip(2) passes over the entries of host and mate. Unit 9999 at level 999 from the
        // message would not give 900 and 100.
        Assert.All(computerUnits, units => Assert.Equal([(900, 100)], units));
    }

    /// <summary>
    /// Both computers sit on team Enemy, told apart by the second-player flag, with the first deck
    /// group going to user 1.
    /// </summary>
    private static TagCpuJoinRequest Computers(int first, int second) => new()
    {
        JoinDataList =
        [
            Computer(1, first, isSecond: false),
            Computer(2, second, isSecond: true),
        ],
    };

    // The host's message as the client sends it: its own profile and a deck the room must not take.
    private static CpuJoinData Computer(long userId, int deckGroupId, bool isSecond) => new()
    {
        DeckGroupId = deckGroupId,
        TrophyRate = 99999,
        CpuJoinRequest = new JoinRequest
        {
            UserProfile = new UserProfile { UserId = userId, UserName = "CPU" + userId, Team = eTeam.Enemy, IsSecondPlayerIn2v2 = isSecond, TrophyNum = 99999 },
            BattleDeck = new BattleTeamParameter { Formations = [new BattleFormationParameter { Unit = new UnitParameter { UnitId = 9999, Lv = 999 }, Cell = 0 }] },
        },
    };

    /// <summary>
    /// Puts host and mate in one friend lobby through matchmaking alone, without a hub connection;
    /// that is enough for Pair to accept them.
    /// </summary>
    private async Task SharedLobby(string host, string mate)
    {
        var lobby = await Post("/v1/tagmatematch", host, BattleType.TeamLobbyMateMatchHost);
        Assert.Equal(0, (await Post("/v1/tagmatematch", mate, BattleType.TeamLobbyMateMatchClient, ("freeRoomId", lobby.RoomId))).ErrorCode);
    }

    /// <summary>
    /// Only the host asks, naming the mate by user id. Repeating the call after the clock has moved
    /// is how a test obtains computer opponents.
    /// </summary>
    private Task<Answer> Pair(string token, long mate) =>
        Post("/v1/tagbattlematch", token, BattleType.Arena_2v2, ("mateUserId", mate.ToString(CultureInfo.InvariantCulture)), ("isCpuBattle", "True"));

    private static (string, int) Pick(Answer answer) => (answer.RoomId, answer.ErrorCode);

    private sealed record Answer(string RoomId, int ErrorCode, int DeckGroupId, int DeckGroupId2, int TrophyRate1);

    /// <summary>
    /// Sends the three fields common to these requests plus the given ones, and reads the answer.
    /// Matchmaking refusals do not throw here: they arrive with HTTP success and status 0, and show
    /// only in ErrorCode.
    /// </summary>
    private async Task<Answer> Post(string path, string token, BattleType type, params (string Name, string Value)[] fields)
    {
        using var form = new MultipartFormDataContent();
        form.Add(new StringContent(((int)type).ToString(CultureInfo.InvariantCulture)), "battleType");
        form.Add(new StringContent("1"), "teamId");
        form.Add(new StringContent("0"), "rematchCount");
        foreach (var (name, value) in fields) form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_host.WebAddress, path)) { Content = form };
        request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + token);
        using var response = await Http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        using var outer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(0, outer.RootElement.GetProperty("status").GetInt32());
        // The body is itself JSON held in a string, so it takes a second parse.
        using var body = JsonDocument.Parse(outer.RootElement.GetProperty("body").GetString()!);
        var match = body.RootElement;
        // The values are copied into the record because both documents are disposed on return.
        return new Answer(match.GetProperty("roomId").GetString()!, match.GetProperty("errorCode").GetInt32(), match.GetProperty("deckGroupId").GetInt32(),
            match.GetProperty("deckGroupId2").GetInt32(), match.GetProperty("trophyRate1").GetInt32());
    }
}
