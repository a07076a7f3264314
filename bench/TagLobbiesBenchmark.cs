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
/// Every mate waits as the game's does, with a heartbeat 3 s after the answer to its last one, which keeps its call open.
/// </summary>
public sealed class TagLobbiesBenchmark : IBenchmark
{
    private const int Heartbeats = 200;

    /// <summary>The game's pause between a heartbeat's answer and its next heartbeat.</summary>
    private static readonly TimeSpan HeartbeatPause = TimeSpan.FromSeconds(3);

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
        var probeWaits = new Waiting(probe, 1);
        var lobbiesWait = new List<Waiting>();
        var wires = new List<BattleHubWire>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < lobbies; i++)
        {
            var lobby = await Lobby(server, channel, players, node, 1_000_000 + i * 2);
            wires.AddRange(lobby);
            lobbiesWait.Add(new Waiting(lobby, 1_000_000 + i * 2));
        }
        output.WriteLine($"{lobbies} lobbies with two mates each made in {clock.Elapsed.TotalSeconds:F1} s; the server holds {server.RoomCount} rooms");
        await Task.Delay(TimeSpan.FromSeconds(3));
        var perLobbyBytes = (Managed() - before) / (double)lobbies;
        var busy = await BattleHubBenchmark.ProcessorShare(period);
        // The probe's own heartbeats are the measured ones.
        await probeWaits.DisposeAsync();
        var held = await HeartbeatRoundTrips(probe[0], 1);

        // The peer: the same warmed process once the mates have gone and their lobbies with them.
        probeWaits = new Waiting(probe, 1);
        foreach (var waiting in lobbiesWait) await waiting.DisposeAsync();
        foreach (var wire in wires) await wire.DisposeAsync();
        while (server.RoomCount > 1) await Task.Delay(100);
        await Task.Delay(TimeSpan.FromSeconds(3));
        var idle = await BattleHubBenchmark.ProcessorShare(period);
        await probeWaits.DisposeAsync();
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

    /// <summary>A lobby's mates (users from the first one given, in the order of their calls) waiting in it as the game's do, until disposed.</summary>
    private sealed class Waiting : IAsyncDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly Task[] _beats;

        public Waiting(BattleHubWire[] mates, long firstUser) => _beats = [.. mates.Select((wire, i) => Beat(wire, firstUser + i, _stop.Token))];

        /// <summary>Stops the heartbeats; one under way is answered first, so that none of its answers is left for a later wait.</summary>
        public async ValueTask DisposeAsync()
        {
            await _stop.CancelAsync();
            await Task.WhenAll(_beats);
            _stop.Dispose();
        }

        private static async Task Beat(BattleHubWire wire, long userId, CancellationToken stop)
        {
            while (true)
            {
                try
                {
                    await Task.Delay(HeartbeatPause, stop);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                var answered = wire.Next<HeartbeatResponce>(h => h.UserId == userId);
                await wire.Request(new HeartbeatRequest());
                await answered.WaitAsync(TimeSpan.FromSeconds(30));
            }
        }
    }

    private static long Managed()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
