using System.Diagnostics;
using Grpc.Net.Client;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Benchmarks;

/// <summary>
/// How many tag lobbies the battle server holds: as many random lobbies as asked
/// (QUORIN_BENCHMARK_LOBBIES, 1000 by default), each with its two mates matched by "/v1/tagmatematch"
/// and joined on the hub, held over QUORIN_BENCHMARK_SECONDS (10 by default). It prints the process's
/// processor time with the lobbies beside the same warmed process once they are gone, the managed
/// memory a lobby takes (the server's room and both ends of its two calls, all in this process), and a
/// mate's heartbeat round trip while every lobby is held beside the same round trip once its lobby is alone again.
/// </summary>
public sealed class TagLobbiesBenchmark : IBenchmark
{
    private const int Heartbeats = 200;

    public string Name => "tag-lobbies";

    public void Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    private static async Task RunAsync(TextWriter output)
    {
        var lobbies = BattleServerOnLoopback.Count("QUORIN_BENCHMARK_LOBBIES", 1000);
        var period = BattleServerOnLoopback.Period;
        await using var loopback = await BattleServerOnLoopback.StartAsync();
        var (server, channel, players, node) = (loopback.Server, loopback.Channel, loopback.Players, loopback.NodeId);

        var probe = await Lobby(server, channel, players, node, 1);
        // Warms the calls and the room's handling up.
        await HeartbeatRoundTrips(probe[0], 1);
        var before = Managed();
        var wires = new List<BattleHubWire>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < lobbies; i++) wires.AddRange(await Lobby(server, channel, players, node, 1_000_000 + i * 2));
        output.WriteLine($"{lobbies} lobbies with two mates each made in {clock.Elapsed.TotalSeconds:F1} s; the server holds {server.RoomCount} rooms");
        await Task.Delay(TimeSpan.FromSeconds(3));
        var perLobbyBytes = (Managed() - before) / (double)lobbies;
        var busy = await BattleHubBenchmark.ProcessorShare(period);
        var held = await HeartbeatRoundTrips(probe[0], 1);

        // The peer: the same warmed process once the mates have gone and their lobbies with them.
        foreach (var wire in wires) await wire.DisposeAsync();
        while (server.RoomCount > 1) await Task.Delay(100);
        await Task.Delay(TimeSpan.FromSeconds(3));
        var idle = await BattleHubBenchmark.ProcessorShare(period);
        var alone = await HeartbeatRoundTrips(probe[0], 1);
        foreach (var wire in probe) await wire.DisposeAsync();

        var perLobby = Math.Max(busy - idle, 0) / lobbies;
        output.WriteLine($"processor time, share of one core: {busy * 100:F2} % with the lobbies, {idle * 100:F2} % with one (ratio {busy / Math.Max(idle, 1e-9):F1})");
        output.WriteLine($"per lobby: {perLobby * 100:F4} % of a core; at this rate one core holds {(perLobby > 0 ? 1 / perLobby : double.PositiveInfinity):F0} lobbies");
        output.WriteLine($"managed memory per lobby (room and both ends of two calls): {perLobbyBytes / 1024:F1} KiB; 1 GiB holds {(1L << 30) / Math.Max(perLobbyBytes, 1):F0} lobbies");
        output.WriteLine($"a mate's heartbeat round trip: median {Stats.Median(held):F3} ms with {lobbies + 1} lobbies held, {Stats.Median(alone):F3} ms with one (ratio {Stats.Median(held) / Stats.Median(alone):F2}); "
            + $"95th percentile {Stats.PercentileOf(held, 0.95):F3} ms beside {Stats.PercentileOf(alone, 0.95):F3} ms");
    }

    /// <summary>A random lobby of two new players: the first opens it, the second is matched into it, and both join on the hub.</summary>
    private static async Task<BattleHubWire[]> Lobby(BattleTestHost server, GrpcChannel channel, TestPlayers players, string node, long firstUser)
    {
        long[] users = [firstUser, firstUser + 1];
        var rooms = new List<string>();
        foreach (var user in users) rooms.Add(await BattleHubBenchmark.Match(server.WebAddress, players.Add(user), "/v1/tagmatematch", (int)BattleType.LobbyMateMatch));
        if (rooms.Distinct().Count() != 1) throw new InvalidOperationException("The two mates were matched into different lobbies: " + string.Join(", ", rooms));
        var wires = users.Select(u => new BattleHubWire(channel, "token" + u, node)).ToArray();
        var full = wires[0].Next<JoinLobbyResponce>(j => j.Profiles?.Length == 2);
        foreach (var wire in wires) await wire.Send(BattleHubMethodIds.JoinLobbyAsync, new BattleHubJoinArguments(rooms[0], (int)BattleType.LobbyMateMatch, TestPlayers.DeckId, null));
        await full.WaitAsync(TimeSpan.FromSeconds(10));
        return wires;
    }

    private static async Task<List<double>> HeartbeatRoundTrips(BattleHubWire wire, long userId)
    {
        var times = new List<double>();
        for (var i = 0; i < Heartbeats; i++)
        {
            var beat = wire.Next<HeartbeatResponce>(h => h.UserId == userId);
            var clock = Stopwatch.StartNew();
            await wire.Request(new HeartbeatRequest());
            await beat.WaitAsync(TimeSpan.FromSeconds(10));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    private static long Managed()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
