/*
 * Posts match requests over HTTP to a battle server whose clock the test moves by hand, so long
 * waits pass at once. Arena, Join and the local Cup build the repeated forms, and Matchmaking
 * turns each answer into the tuple the tests compare. Posting again with the same token is how a
 * waiting player asks anew, so the order of posts and clock advances matters. xUnit builds a new
 * instance for each test case, with its own host, clock and players, so user ids need to differ
 * only within one test.
 */
using System.Globalization;
using Quorin.DevServer.Battle;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>The matchmaking's answers for the one-versus-one entry: pairing, the computer team after the wait, and typed free rooms.</summary>
public sealed class MatchingAnswersTests : IAsyncLifetime
{
    private readonly TestPlayers _players = new(HubConnectionTests.SmallTeam);
    /// <summary>
    /// The server receives this same instance as its Time, so Advance here moves the time its waits
    /// are measured by.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private BattleTestHost _host = null!;

    /// <summary>
    /// A single computer deck group, 4, lets the test below expect that exact number whichever way
    /// the server picks from the list.
    /// </summary>
    public async Task InitializeAsync() => _host = await BattleTestHost.StartAsync(
        new BattleServerOptions { Master = new MasterBattleLookups(TestMaster.Database()), Time = _clock, ComputerDeckGroupIds = [4] }, _players);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task Two_waiting_arena_players_share_a_room_and_a_lone_one_meets_a_computer_team_once_it_has_waited()
    {
        var (first, second, lone) = (_players.Add(1), _players.Add(2), _players.Add(3));
        var room = await Arena(first);
        // The first player's wait is already over the limit when the second arrives, yet the
        // second must still be given that room and no computer team (deck group 0).
        _clock.Advance(TimeSpan.FromSeconds(MatchmakingTimes.ComputerOpponentAfterSeconds + 5));
        var paired = await Arena(second);
        Assert.Equal((room.RoomId, 0), (paired.RoomId, paired.DeckGroupId));

        // The pair has filled the first room, so a third player has to get a different one.
        var waiting = await Arena(lone);
        Assert.NotEqual(room.RoomId, waiting.RoomId);
        Assert.Equal(0, waiting.DeckGroupId);
        // This and the next advance add up to exactly the limit: one second short still answers 0,
        // and the last second brings the computer team. The post in between must not restart the
        // wait.
        _clock.Advance(TimeSpan.FromSeconds(MatchmakingTimes.ComputerOpponentAfterSeconds - 1));
        Assert.Equal(0, (await Arena(lone)).DeckGroupId);
        _clock.Advance(TimeSpan.FromSeconds(1));
        var computer = await Arena(lone);
        // A computer match has no shared room, so its room id is empty and the deck group says
        // which team to meet.
        Assert.Equal(("", 4, MatchAnswer.ComputerDeckBattleType), (computer.RoomId, computer.DeckGroupId, computer.BattleType));
        // The wait starts again after a computer team.
        Assert.Equal(0, (await Arena(lone)).DeckGroupId);
    }

    [Fact]
    public async Task Championship_players_are_paired_only_with_players_of_the_same_championship()
    {
        Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> Cup(long userId, int championshipId) =>
            Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(userId), Field("battleType", (int)BattleType.Championship), ("teamId", "1"),
                Field("championshipId", championshipId), ("rematchCount", "0"));

        // The player of championship 1 posts between the two of championship 3, so pairing by
        // arrival alone would put the wrong two together.
        var waiting = await Cup(30, 3);
        var other = await Cup(31, 1);
        var paired = await Cup(32, 3);

        Assert.Equal(waiting.RoomId, paired.RoomId);
        Assert.NotEqual(waiting.RoomId, other.RoomId);
    }

    [Fact]
    public async Task A_player_who_declines_computer_opponents_keeps_waiting_for_a_person()
    {
        var lone = _players.Add(5);
        await Arena(lone, acceptsComputer: false);
        // This proves something only while five minutes is longer than
        // ComputerOpponentAfterSeconds; with a larger limit the answer would be 0 for any player.
        _clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(0, (await Arena(lone, acceptsComputer: false)).DeckGroupId);
    }

    [Theory]
    [InlineData(BattleType.FreeHost, 5, BattleType.FreeClient, 0)]
    [InlineData(BattleType.LimitedFreeHost, 5, BattleType.FreeClient, (int)BattleType.LimitedFreeClient)]
    [InlineData(BattleType.ChampionshipFreeHost, 5, BattleType.FreeClient, (int)BattleType.ChampionshipFreeClient)]
    public async Task A_free_host_gets_a_short_typed_id_and_its_guest_the_same_room_as_the_guest_of_its_kind(BattleType host, int idLength, BattleType guest, int guestType)
    {
        // The guest posts plain FreeClient in all three rows; the answer's battle type tells it
        // the host's kind, for example LimitedFreeClient for a LimitedFreeHost room, and 0 for a
        // plain one.
        var hosted = await Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(10), Field("battleType", (int)host), ("teamId", "1"), ("rematchCount", "0"));
        Assert.Equal(idLength, hosted.RoomId.Length);
        Assert.Matches("^[2-9A-HJ-NP-Z]+$", hosted.RoomId);
        var joined = await Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(11),
            Field("battleType", (int)guest), ("teamId", "1"), ("freeRoomId", hosted.RoomId), ("rematchCount", "0"));
        Assert.Equal((hosted.RoomId, 0, hosted.NodeId, guestType), (joined.RoomId, joined.ErrorCode, joined.NodeId, joined.BattleType));
    }

    [Fact]
    public async Task A_tag_host_gets_a_six_character_id()
    {
        var hosted = await Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(12), Field("battleType", (int)BattleType.FreeHost_2v2), ("teamId", "1"), ("rematchCount", "0"));
        Assert.Equal(6, hosted.RoomId.Length);
    }

    [Theory]
    [InlineData("ZZZZZ", MatchAnswer.RoomMissing)]
    [InlineData("taken", MatchAnswer.RoomTaken)]
    public async Task An_unknown_or_full_room_is_refused_with_its_room_error(string typed, int error)
    {
        // "taken" is a marker, not an id: it is replaced by the hosted room's id, while "ZZZZZ" is
        // sent as it stands.
        var hosted = await Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(20), Field("battleType", (int)BattleType.FreeHost), ("teamId", "1"), ("rematchCount", "0"));
        var roomId = typed == "taken" ? hosted.RoomId : typed;
        // Host and player 21 fill the room, which makes player 22 the one too many.
        if (typed == "taken") await Join(21, roomId);
        var refused = await Join(22, roomId);
        Assert.Equal(("", error), (refused.RoomId, refused.ErrorCode));
    }

    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> Join(long userId, string roomId) =>
        Matchmaking.Post(_host.WebAddress, "/v1/match", _players.Add(userId), Field("battleType", (int)BattleType.FreeClient), ("teamId", "1"), ("freeRoomId", roomId), ("rematchCount", "0"));

    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> Arena(string token, bool acceptsComputer = true) =>
        Matchmaking.Post(_host.WebAddress, "/v1/match", token, ("battleType", "0"), ("teamId", "1"), ("isCpuBattle", acceptsComputer ? "True" : "False"), ("rematchCount", "0"));

    /// <summary>
    /// The invariant culture keeps the form text the same whatever the machine's locale.
    /// </summary>
    private static (string, string) Field(string name, int value) => (name, value.ToString(CultureInfo.InvariantCulture));
}
