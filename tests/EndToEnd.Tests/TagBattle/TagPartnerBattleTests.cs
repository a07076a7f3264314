using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Battle;

namespace Quorin.EndToEnd.Tests.TagBattle;

/// <summary>
/// Two whole game clients as tag partners on the development server, each played by taps from its
/// title to the battle's result: paired by the random road or by the friend lobby one recruits and the
/// other types, they meet their computer opponents, see their hands at turn 1, aim cards and end every
/// turn, and reach the same outcome in the same battle room. A free 2v2 host played so takes three
/// guests, whole clients through the tag matching screen whose seats a computer plays, to the result,
/// one of them dropping its connection and rejoining on the way.
/// </summary>
[RunsLong(75)]
public sealed class TagPartnerBattleTests : IDisposable
{
    private const int TimeoutSeconds = 240;

    /// <summary>A turn that never comes, for a client that is not to lose its connection.</summary>
    private const int NoCut = -1;

    /// <summary>The free 2v2 guest (by the seat ids' order) who loses its connection, and the turn at whose begin it does.</summary>
    private const int DroppingSeat = 2;

    private const int DropAtTurn = 2;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tag-partners-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineTheory]
    [InlineData("random", "random")]
    [InlineData("friend-host", "friend-join")]
    public async Task Both_partners_get_their_hands_at_turn_one_and_play_the_battle_to_the_same_result(string firstRoad, string secondRoad)
    {
        Directory.CreateDirectory(_folder);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = HomeWindowTests.BuiltIn,
            NewPlayersArenaClass = 5,
        });
        var reports = await Task.WhenAll(new[] { firstRoad, secondRoad }.Select((road, i) => IsolatedClients.Run<TagPartnerReport>(typeof(TagPartnerBot),
            new TagPartnerOrder(server.Address.ToString(), HomeWindowTests.BuiltIn, Path.Combine(_folder, "player" + i), road, _folder, TimeoutSeconds))));

        Assert.True(reports.All(r => r.Failure is null), string.Join(Environment.NewLine + Environment.NewLine, reports.Select(r => r.Failure)));
        var (first, second) = (reports[0], reports[1]);
        Assert.Equal((first.UserId, second.UserId), (second.MateId, first.MateId));
        Assert.Equal(first.BattleRoomId, second.BattleRoomId);
        Assert.All(reports, r =>
        {
            Assert.Equal("1", r.FirstHandTurn);
            Assert.InRange(r.FirstHandCards, 1, 10);
            Assert.True(r.Turns > 0 && r.AimedTurns > 0, $"{r.Turns} turns, {r.AimedTurns} aimed");
        });
        Assert.Contains(first.Result, new[] { "Win", "Lose", "Draw" });
        Assert.Equal(first.Result, second.Result);
    }

    [EngineFact]
    public async Task Three_guests_take_the_seats_a_free_host_recruited_and_the_battle_plays_to_its_result()
    {
        Directory.CreateDirectory(_folder);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = HomeWindowTests.BuiltIn,
            NewPlayersArenaClass = 3,
        });
        var hostPlayer = IsolatedClients.Run<TagPartnerReport>(typeof(TagPartnerBot),
            new TagPartnerOrder(server.Address.ToString(), HomeWindowTests.BuiltIn, Path.Combine(_folder, "host"), "free-host", _folder, TimeoutSeconds));
        var seatFile = Path.Combine(_folder, TagPartnerBot.SeatIdsFile);
        await Task.WhenAny(hostPlayer, WaitFor(seatFile));
        Assert.True(File.Exists(seatFile), hostPlayer.IsCompleted ? (await hostPlayer).Failure : "no seat ids");
        var guests = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => DevServerSignIn.NewPlayer(server.Address)));

        // Each guest joins as the free-battle window's join reads its typed id: the room and the seat's battle type. The
        // second opponent loses its connection at the second turn and comes back on a new one.
        var orders = guests.Zip(File.ReadAllText(seatFile).Split(' ')).Select((guest, i) =>
        {
            var (room, type) = Velloran.Quorin.ArenaFreeBattleModalController.JoinTarget(guest.Second)!.Value;
            return new BotOrder(server.Address.ToString(), HomeWindowTests.BuiltIn, guest.First.UserId, guest.First.Token, (int)type, (int)guest.First.UserId,
                i == DroppingSeat ? DropAtTurn : NoCut, TimeoutSeconds, ThroughTagMatching: true, FreeRoomId: room);
        });
        var seats = await Task.WhenAll(orders.Select(IsolatedClients.Run));
        var host = await hostPlayer;

        Assert.True(host.Failure is null && seats.All(r => r.Failure is null),
            string.Join(Environment.NewLine + Environment.NewLine, seats.Select(r => $"{r.Result} after {r.Turns} turns: {r.Failure}").Prepend(host.Failure)));
        Assert.Equal(guests[0].UserId, host.MateId);
        Assert.Equal("1", host.FirstHandTurn);
        Assert.True(host.Turns > 0, "the host ended no turn");
        // The host and its mate on the first seat share the outcome; the two opponents have the other one.
        var opposite = host.Result switch { "Win" => "Lose", "Lose" => "Win", _ => "Draw" };
        Assert.Equal([host.Result, opposite, opposite], seats.Select(r => r.Result));
        Assert.All(seats, r => Assert.Equal(seats[0].FullRoom!.Order(), r.FullRoom!.Order()));
        // The dropped guest's seat was kept: it rejoined and played the turns after its drop.
        Assert.True(seats[DroppingSeat].Rejoined, "the dropped guest did not rejoin");
        Assert.True(seats[DroppingSeat].Turns > DropAtTurn, $"the dropped guest played {seats[DroppingSeat].Turns} turns");
    }

    private static async Task WaitFor(string file)
    {
        while (!File.Exists(file)) await Task.Delay(200);
    }
}
