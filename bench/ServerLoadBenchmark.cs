using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Grpc.Core;
using Grpc.Net.Client;
using MessagePack;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Benchmarks;

/// <summary>
/// The development server under load, in a child process with the server program's runtime settings: N simulated players (50, 200, 500) at once, each doing what a
/// new installation does, over the real endpoints: the token form, the login batch, the home batch and
/// five writes (chat lines). Beside it in the same run, a bare ASP.NET Core gRPC endpoint answers the
/// same players' same calls with bodies and answers of the same sizes. Calls a second, p50 and p99 of
/// each kind of call, and the ratios of the calls a second and of the home batch's p50; with each, what the
/// runtime's counters saw. Then 300 new players, each matched into an arena room, open their hub calls and
/// join their rooms at once: the join's p50 and p99, beside the same members' heartbeats at once.
/// Needs the content the desktop program's build writes.
/// </summary>
public sealed class ServerLoadBenchmark : IBenchmark
{
    private const int Writes = 5;
    private const int GoalPlayers = 200;
    private const double GoalRatio = 0.5;
    private const double GoalLoginP99Ms = 300;
    private const double GoalHomeRatio = 3;
    private const int HubMembers = 300;
    private const double GoalJoinP99Ms = 300;
    private const string BattleNode = "devnode1";
    private static readonly int[] PlayerCounts = [50, 200, 500];

    public string Name => "server-load";

    /// <summary>The server's program: the load runs with its runtime settings.</summary>
    private const string Program = "Quorin.DevServer";

    public void Run(TextWriter output)
    {
        if (!ProgramSettings.Applied(Program))
        {
            ProgramSettings.RunAs(Program, Name, output);
            return;
        }
        output.WriteLine($"runtime settings of the server's program: {string.Join(", ", ProgramSettings.Of(Program).Select(s => $"{s.Variable}={s.Value}").DefaultIfEmpty("none"))}; this process: {ProgramSettings.Describe(Program)}");
        ServerOnBuiltContent.Run(output, "quorin-server-load-", (content, folder) => Measure(output, content, folder));
    }

    private static async Task Measure(TextWriter output, string content, string folder)
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { DataFolder = folder, ContentFolder = content });
        await using var bare = await BareGrpcEndpoint.StartAsync();
        using var game = new Road(server.Address);
        using var peer = new Road(bare.Address);
        using var counters = new RuntimeCounters();
        var key = ServerSettings.Read(Path.Combine(AppContext.BaseDirectory, ServerSettings.FileName)).TokenRequestKey;
        output.WriteLine($"each player: token, login, home batch, {Writes} writes; machine load {File.ReadAllText("/proc/loadavg").Trim()} ({Environment.ProcessorCount} cores)");
        // The first players start the code of both roads.
        var warm = await Players(20, i => game.NewInstallation(i, key));
        await Players(20, i => peer.Replay(warm.Calls[i]));
        foreach (var count in PlayerCounts)
        {
            counters.Clear();
            var real = await Players(count, i => game.NewInstallation(i, key));
            var serverCounters = counters.Summary();
            counters.Clear();
            var same = await Players(count, i => peer.Replay(real.Calls[i]));
            var peerCounters = counters.Summary();
            var ratio = real.CallsPerSecond / same.CallsPerSecond;
            output.WriteLine($"{count} players: server {real.CallsPerSecond:F0} calls/s, bare endpoint {same.CallsPerSecond:F0} calls/s (peer), ratio {ratio:F2}; load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
            foreach (var kind in Enum.GetValues<Kind>())
            {
                var (p50, p99) = real.Percentiles(kind);
                var (bareP50, bareP99) = same.Percentiles(kind);
                output.WriteLine($"  {kind,-6} ms: p50 {p50,7:F1}, p99 {p99,7:F1}; bare p50 {bareP50,6:F1}, p99 {bareP99,6:F1}; bytes in/out {real.Sizes(kind)}");
            }
            output.WriteLine($"  runtime with the server: {serverCounters}");
            output.WriteLine($"  runtime with the bare endpoint: {peerCounters}");
            if (count != GoalPlayers) continue;
            var loginP99 = real.Percentiles(Kind.Login).P99;
            var homeRatio = real.Percentiles(Kind.Home).P50 / same.Percentiles(Kind.Home).P50;
            var held = ratio >= GoalRatio && loginP99 <= GoalLoginP99Ms && homeRatio <= GoalHomeRatio;
            output.WriteLine($"goal at {GoalPlayers} players: at least {GoalRatio} of the bare endpoint's calls/s, login p99 within {GoalLoginP99Ms} ms and the home batch's p50 within {GoalHomeRatio}x the bare answer's: "
                + $"{(held ? "held" : "NOT held")} ({ratio:F2}, {loginP99:F0} ms, {homeRatio:F1}x)");
        }
        await HubJoins(output, game, key, counters);
    }

    /// <summary>
    /// New players matched into arena rooms, two a room, then their hub calls opened and their joins sent all at
    /// once: each join's time from its call's opening to its own join response. The peer is the same members'
    /// heartbeat round trips, again all at once, on the calls they joined with. A first smaller round starts the hub's code.
    /// </summary>
    private static async Task HubJoins(TextWriter output, Road game, string key, RuntimeCounters counters)
    {
        await JoinAtOnce(game, key, 20, counters);
        var (joins, beats, joinCounters) = await JoinAtOnce(game, key, HubMembers, counters);
        var (p50, p99) = (Stats.Percentile(joins, 0.5), Stats.Percentile(joins, 0.99));
        output.WriteLine($"{HubMembers} members joining their rooms at once: join p50 {p50:F1} ms, p99 {p99:F1} ms; heartbeats at once (peer) p50 {Stats.Percentile(beats, 0.5):F1} ms, p99 {Stats.Percentile(beats, 0.99):F1} ms");
        output.WriteLine($"  runtime during the joins: {joinCounters}");
        output.WriteLine($"goal: join p99 within {GoalJoinP99Ms} ms: {(p99 <= GoalJoinP99Ms ? "held" : "NOT held")} ({p99:F0} ms)");
    }

    /// <summary>The joins' and the heartbeats' times, each sorted, and what the runtime's counters saw during the joins.</summary>
    private static async Task<(double[] Joins, double[] Beats, string Counters)> JoinAtOnce(Road game, string key, int count, RuntimeCounters counters)
    {
        var members = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(async () =>
        {
            var token = await game.Token([], key, Guid.NewGuid().ToString("D"));
            return (Token: token, Room: await BattleHubBenchmark.Match(game.Address, token));
        })));
        counters.Clear();
        var joins = await Task.WhenAll(members.Select(member => Task.Run(async () =>
        {
            var start = Stopwatch.GetTimestamp();
            var wire = new BattleHubWire(game.Channel, member.Token, BattleNode);
            var joined = wire.Next<JoinResponce>();
            await wire.Send(BattleHubMethodIds.JoinAsync, new BattleHubJoinArguments(member.Room, 0, 1, null));
            await joined;
            return (Wire: wire, Ms: Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        })));
        var joinCounters = counters.Summary();
        var beats = await Task.WhenAll(joins.Select(join => Task.Run(async () =>
        {
            var beat = join.Wire.Next<HeartbeatResponce>();
            var start = Stopwatch.GetTimestamp();
            await join.Wire.Request(new HeartbeatRequest());
            await beat;
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })));
        foreach (var join in joins) await join.Wire.DisposeAsync();
        Array.Sort(beats);
        return ([.. joins.Select(j => j.Ms).Order()], beats, joinCounters);
    }

    /// <summary>Runs the players at once; each one's calls in its order.</summary>
    private static async Task<Outcome> Players(int count, Func<int, Task<List<Call>>> player)
    {
        var clock = Stopwatch.StartNew();
        var calls = await Task.WhenAll(Enumerable.Range(0, count).Select(i => Task.Run(() => player(i))));
        return new Outcome(calls, clock.Elapsed.TotalSeconds);
    }

    private enum Kind
    {
        Token,
        Login,
        Home,
        Write,
    }

    private readonly record struct Call(Kind Kind, double Ms, int RequestBytes, int AnswerBytes);

    private sealed record Outcome(List<Call>[] Calls, double Seconds)
    {
        public double CallsPerSecond => Calls.Sum(c => c.Count) / Seconds;

        public (double P50, double P99) Percentiles(Kind kind)
        {
            var times = Calls.SelectMany(c => c).Where(c => c.Kind == kind).Select(c => c.Ms).Order().ToArray();
            return (Stats.Percentile(times, 0.5), Stats.Percentile(times, 0.99));
        }

        public string Sizes(Kind kind) =>
            Calls[0].First(c => c.Kind == kind) is var call ? $"{call.RequestBytes}/{call.AnswerBytes}" : "";
    }

    /// <summary>One way to a server: HTTP/1.1 for the token form, gRPC over as many HTTP/2 connections as the calls need.</summary>
    private sealed class Road : IDisposable
    {
        private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(static b => b, static b => b);
        private static readonly Method<byte[], byte[]> Access = new(MethodType.Unary, "IQuorinService", "Access", Bytes, Bytes);

        private readonly HttpClient _http;
        private readonly GrpcChannel _channel;
        private readonly CallInvoker _invoker;

        public Road(Uri address)
        {
            Address = address;
            _http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromMinutes(2) };
            _channel = GrpcChannel.ForAddress(address, new GrpcChannelOptions { HttpHandler = new SocketsHttpHandler { EnableMultipleHttp2Connections = true } });
            _invoker = _channel.CreateCallInvoker();
        }

        public Uri Address { get; }

        public GrpcChannel Channel => _channel;

        public void Dispose()
        {
            _channel.Dispose();
            _http.Dispose();
        }

        /// <summary>A new installation's player: its token, its login, its home batch and its writes.</summary>
        public async Task<List<Call>> NewInstallation(int index, string key)
        {
            var calls = new List<Call>();
            var install = Guid.NewGuid().ToString("D");
            var token = await Token(calls, key, install);
            var device = "load-" + install[..8];
            var headers = new Metadata { { "auth-token", token }, { "app-version", "1.0.0" }, { "device-id", device } };
            await Batch(calls, Kind.Login, headers, new LoginRequest
            {
                DeviceId = device,
                RequestBf = (int)LoginRequest.RequestFlg.All,
                SystemConfReq = new SystemConfRequest(),
                AssetReq = new AssetRequest { RootHashId = "" },
                TutorialReq = new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Get },
            });
            // The home batch as the game sends it on its way home.
            await Batch(calls, Kind.Home, headers, HomeRequestGroup.Batch(HomeRequestGroup.NftListFlags, (int)TeamRequest.RequestFlg.GetTeamAll));
            for (var write = 0; write < Writes; write++)
            {
                await Batch(calls, Kind.Write, headers, new ChatLogRequest
                {
                    RequestBf = (int)ChatLogRequest.RequestFlg.Post,
                    ChannelType = (int)ChatLogRequest.Type.All,
                    ChatMessage = string.Create(CultureInfo.InvariantCulture, $"player {index} line {write}"),
                    LatestChatLogId = long.MaxValue,
                });
            }
            return calls;
        }

        /// <summary>The same calls as bare gRPC calls of the same sizes.</summary>
        public async Task<List<Call>> Replay(List<Call> model)
        {
            var calls = new List<Call>();
            foreach (var call in model)
            {
                var start = Stopwatch.GetTimestamp();
                var answer = await _invoker.AsyncUnaryCall(Access, null, new CallOptions(), BareGrpcEndpoint.Request(call.RequestBytes, call.AnswerBytes));
                calls.Add(new Call(call.Kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds, call.RequestBytes, answer.Length));
            }
            return calls;
        }

        public async Task<string> Token(List<Call> calls, string key, string install)
        {
            using var form = new MultipartFormDataContent
            {
                { new StringContent(key), "key" },
                { new StringContent("2"), "platform" },
                { new StringContent(install), "uuid" },
                { new StringContent("1.0.0"), "app-version" },
            };
            var requestBytes = (int)(await form.ReadAsByteArrayAsync()).Length;
            var start = Stopwatch.GetTimestamp();
            using var response = await _http.PostAsync("/v1/token", form);
            var body = await response.Content.ReadAsByteArrayAsync();
            calls.Add(new Call(Kind.Token, Stopwatch.GetElapsedTime(start).TotalMilliseconds, requestBytes, body.Length));
            response.EnsureSuccessStatusCode();
            return JsonDocument.Parse(body).RootElement.GetProperty("token").GetString()!;
        }

        private async Task Batch(List<Call> calls, Kind kind, Metadata headers, IRequest request)
        {
            var body = MessagePackSerializer.Serialize(new ApiRequest { ReqList = [request] }, ApiMessagePackOptions.Default);
            var start = Stopwatch.GetTimestamp();
            var answer = await _invoker.AsyncUnaryCall(Access, null, new CallOptions(headers), body);
            calls.Add(new Call(kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds, body.Length, answer.Length));
        }
    }
}
