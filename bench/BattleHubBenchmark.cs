using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Grpc.Net.Client;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle server on loopback. First the round trip of a card selection, from the hub call to the
/// pushed answer, beside that of a heartbeat on the same connection. Then as many rooms as asked
/// (QUORIN_BENCHMARK_ROOMS, 1000 by default), each with two members waiting in the turn: the step
/// rate the rooms keep (from the room's own frame counter) and the process's processor time per
/// room, beside the same warmed process's once the rooms are gone, each over
/// QUORIN_BENCHMARK_SECONDS (10 by default).
/// </summary>
public sealed class BattleHubBenchmark : IBenchmark
{
    private const int RoundTrips = 300;
    private static readonly HttpClient Http = new();

    public string Name => "battle-hub";

    public void Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    private static async Task RunAsync(TextWriter output)
    {
        var rooms = BattleServerOnLoopback.Count("QUORIN_BENCHMARK_ROOMS", 1000);
        var period = BattleServerOnLoopback.Period;
        await using var loopback = await BattleServerOnLoopback.StartAsync();
        var (server, channel, players, node) = (loopback.Server, loopback.Channel, loopback.Players, loopback.NodeId);

        await RoundTrip(output, server, channel, players, node);

        var wires = new List<BattleHubWire>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < rooms; i++) wires.AddRange(await RoomInTurn(server, channel, players, node, 1_000_000 + i * 2));
        output.WriteLine($"{rooms} rooms with two members each, in the turn, made in {clock.Elapsed.TotalSeconds:F1} s");
        await Task.Delay(TimeSpan.FromSeconds(3));
        // The room made last: its turn, 45 seconds long, lasts the measurement.
        var probe = wires[^1];
        var first = await Frame(probe);
        var busy = await ProcessorShare(period);
        var last = await Frame(probe);

        // The peer: the same warmed process once the members have gone and the rooms with them.
        foreach (var wire in wires) await wire.DisposeAsync();
        while (server.RoomCount > 0) await Task.Delay(100);
        var idle = await ProcessorShare(period);

        var stepRate = (last.Frame - first.Frame) / (last.At - first.At).TotalSeconds;
        var perRoom = Math.Max(busy - idle, 0) / rooms;
        output.WriteLine($"steps per second of a room: {stepRate:F1} (the rooms are stepped 30 times a second)");
        output.WriteLine($"processor time, share of one core: {busy * 100:F2} % with the rooms, {idle * 100:F2} % with none (ratio {busy / Math.Max(idle, 1e-9):F1})");
        output.WriteLine($"per room: {perRoom * 100:F4} % of a core (under 1 %: {(perRoom < 0.01 ? "yes" : "no")}); at this rate one core holds {(perRoom > 0 ? 1 / perRoom : double.PositiveInfinity):F0} rooms");
    }

    private static async Task RoundTrip(TextWriter output, BattleTestHost server, GrpcChannel channel, TestPlayers players, string node)
    {
        var selections = new List<double>();
        var heartbeats = new List<double>();
        for (var user = 1L; selections.Count < RoundTrips; user += 2)
        {
            var pair = await RoomInTurn(server, channel, players, node, user);
            var (a, b) = (pair[0], pair[1]);
            while (selections.Count < RoundTrips)
            {
                var beat = a.Next<HeartbeatResponce>(h => h.UserId == user);
                var clock = Stopwatch.StartNew();
                await a.Request(new HeartbeatRequest());
                await beat;
                heartbeats.Add(clock.Elapsed.TotalMilliseconds);

                var selected = a.Next<SelectExecuteCardResponce>(x => x.UserId == user);
                clock.Restart();
                await a.Request(new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 40 });
                await selected;
                selections.Add(clock.Elapsed.TotalMilliseconds);

                var turnEnd = a.Next<TurnEndResponce>();
                await b.Request(new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 40 });
                await turnEnd;
                var begin = a.Next<TurnBeginInfoResponce>();
                await a.Request(new TurnStartRequest());
                await b.Request(new TurnStartRequest());
                if ((await begin).IsGameEnd()) break;
            }
            await a.DisposeAsync();
            await b.DisposeAsync();
        }
        output.WriteLine($"selection round trip on loopback: median {Stats.Median(selections):F3} ms, 95th percentile {Stats.PercentileOf(selections, 0.95):F3} ms over {selections.Count}");
        output.WriteLine($"heartbeat round trip on the same call: median {Stats.Median(heartbeats):F3} ms (selection / heartbeat {Stats.Median(selections) / Stats.Median(heartbeats):F2})");
    }

    /// <summary>A room of two new players, matched, joined, ready and started, waiting for the turn's selections.</summary>
    private static async Task<BattleHubWire[]> RoomInTurn(BattleTestHost server, GrpcChannel channel, TestPlayers players, string node, long firstUser)
    {
        long[] users = [firstUser, firstUser + 1];
        var room = "";
        foreach (var user in users) room = await Match(server.WebAddress, players.Add(user));
        var wires = users.Select(u => new BattleHubWire(channel, "token" + u, node)).ToArray();
        // Each step waits for the room to have moved, since the two calls are handled side by side.
        var full = wires[0].Next<JoinResponce>(j => j.Profiles?.Length == 2);
        foreach (var wire in wires) await wire.Send(BattleHubMethodIds.JoinAsync, new BattleHubJoinArguments(room, 0, 1, null));
        await full;
        var ready = wires[0].Next<MatchingReadyResponce>(m => m.IsComp);
        foreach (var wire in wires) await wire.Request(new MatchingReadyRequest());
        await ready;
        var begin = wires[0].Next<TurnBeginInfoResponce>();
        foreach (var wire in wires) await wire.Request(new BattleStartRequest());
        await begin;
        return wires;
    }

    private static async Task<(int Frame, DateTime At)> Frame(BattleHubWire wire)
    {
        var beat = wire.Next<HeartbeatResponce>();
        await wire.Request(new HeartbeatRequest());
        return ((await beat).PhaseFrame, DateTime.UtcNow);
    }

    /// <summary>The process's processor time over the period as a share of one core.</summary>
    internal static async Task<double> ProcessorShare(TimeSpan period)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        await Task.Delay(period);
        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The room id a matchmaking request of the battle type answers.</summary>
    internal static async Task<string> Match(Uri web, string token, string path = "/v1/match", int battleType = 0, string? freeRoomId = null)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent(battleType.ToString(CultureInfo.InvariantCulture)), "battleType" }, { new StringContent("1"), "teamId" }, { new StringContent("0"), "rematchCount" },
        };
        if (freeRoomId is not null) form.Add(new StringContent(freeRoomId), "freeRoomId");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(web, path)) { Content = form };
        request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + token);
        // The device the hub wires name: the first call of a token ties it to its device.
        request.Headers.TryAddWithoutValidation("device-id", BattleHubWire.Device);
        using var response = await Http.SendAsync(request);
        using var outer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        using var body = JsonDocument.Parse(outer.RootElement.GetProperty("body").GetString()!);
        return body.RootElement.GetProperty("roomId").GetString()!;
    }
}
