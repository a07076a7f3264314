using System.Diagnostics;
using System.Globalization;
using System.Net;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using Grpc.Net.Client;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Systems.Api.Server;
using Systems.Api.Server.Interface;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// The round trip of a one-request batch to a game API server on loopback, with the client's own
/// filters (token, versions, retry, debug clock) and a stored token that needs no refresh: a bare
/// gRPC unary call of the same bytes over the same channel to a method the server answers alike
/// (the peer), the service client, and the whole road from the request manager to the success
/// callback on the headless engine. The roads are warmed up and measured taking turns call by call
/// (the first of each turn changes), every road waits for its answer by spinning, and the ratio is
/// the median of several blocks' ratios of median times, so that a change of the machine's load
/// falls on every road alike.
/// </summary>
public sealed class ApiRoundTripBenchmark : IBenchmark
{
    private const int WarmUpBlocks = 10;
    private const int MeasuredBlocks = 21;
    private const int CallsPerBlock = 200;
    private const double GoalRatio = 1.5;

    public string Name => "api-round-trip";

    public void Run(TextWriter output)
    {
        // The token and the preferences go to a data folder of the run's own.
        var dataFolder = Directory.CreateTempSubdirectory("quorin-bench-");
        Application.PersistentDataPath = dataFolder.FullName;
        try
        {
            Measure(output);
        }
        finally
        {
            Application.PersistentDataPath = null;
            dataFolder.Delete(recursive: true);
        }
    }

    private static void Measure(TextWriter output)
    {
        using var server = LoopbackServer.Start();
        using var host = new HeadlessHost();
        ApiServer.SetServer(new Server(ServerType.Develop, new LoopbackEnvironment(server.Port)));
        VlDataManager.SetData(VlApiDataKey.Setting, new ApiSettings());
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, "benchmark-token", immediate: true);
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN_EXPIRE,
            DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), immediate: true);
        ApiSettings.InitializeSettings();
        // An expired token would send the token filter to a login server that is not there.
        if (Velloran.Quorin.Api.Main.TokenApiUtil.IsExpire) throw new InvalidOperationException("the stored benchmark token reads as expired");
        var client = VlApiManager.GetServiceClient<IQuorinService>()!;
        var batch = new ApiRequest { ReqList = [new HomeRequest()] };

        // The peer goes over the client's own channel, so that both share the connection and its settings.
        var bare = ApiSettings.GetMainChannel()!.CreateCallInvoker();
        var requestBytes = MessagePackSerializer.Serialize(batch, ApiMessagePackOptions.Default);
        var group = new OneRequestGroup();
        var blocks = Time(
            () => SpinUntilDone(bare.AsyncUnaryCall(LoopbackServer.Echo, null, new CallOptions(), requestBytes).ResponseAsync),
            () => SpinUntilDone(client.Access(batch)),
            () => AccessThroughTheManager(host, group));
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);

        double Road(int road, Func<double[], double> of) => Median(blocks.Select(block => of(block[road])));
        var ratios = blocks.Select(block => Percentile(block[2], 0.5) / Percentile(block[0], 0.5)).Order().ToArray();
        var clientRatio = Median(blocks.Select(block => Percentile(block[1], 0.5) / Percentile(block[0], 0.5)));
        var ratio = Percentile(ratios, 0.5);
        output.WriteLine($"calls measured: {MeasuredBlocks} blocks of {CallsPerBlock} a road, the roads taking turns call by call, after {WarmUpBlocks} such blocks of warm-up; answer of one element; the client's four filters");
        output.WriteLine($"bare gRPC unary call of the same bytes ms: median {Road(0, t => Percentile(t, 0.5)):F3}, p95 {Road(0, t => Percentile(t, 0.95)):F3}");
        output.WriteLine($"service client round trip ms: median {Road(1, t => Percentile(t, 0.5)):F3}, p95 {Road(1, t => Percentile(t, 0.95)):F3}: {clientRatio:F2}x the bare call");
        output.WriteLine($"request manager to success callback ms: median {Road(2, t => Percentile(t, 0.5)):F3}, p95 {Road(2, t => Percentile(t, 0.95)):F3}: {ratio:F2}x the bare call (blocks from {ratios[0]:F2}x to {ratios[^1]:F2}x)");
        output.WriteLine(ratio <= GoalRatio ? $"within {GoalRatio}x of the bare call" : $"OVER {GoalRatio}x of the bare call");
    }

    /// <summary>
    /// Waits for the call by spinning, as the road through the manager waits for its callback: a
    /// blocked thread's wake-up on a loaded machine would otherwise count against one road only.
    /// </summary>
    private static void SpinUntilDone(Task call)
    {
        var spinner = default(SpinWait);
        while (!call.IsCompleted) spinner.SpinOnce(sleep1Threshold: -1);
        call.GetAwaiter().GetResult();
    }

    private static void AccessThroughTheManager(HeadlessHost host, OneRequestGroup group)
    {
        var done = false;
        Task? call = null;
        host.Engine.Invoke(() => call = VlApiManager.Access(group, null, _ => done = true, _ => throw new InvalidOperationException("the call failed")));
        var started = Stopwatch.GetTimestamp();
        while (!done)
        {
            // Waits for the answer's continuation without sleeping, then runs the frame that takes it,
            // so that the figure is the stack's and the engine's one hop, not frames that find nothing to do.
            var spinner = default(SpinWait);
            while (host.Engine.Context.Pending == 0)
            {
                if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(10)) throw new TimeoutException("no answer reached the success callback within 10 s");
                spinner.SpinOnce(sleep1Threshold: -1);
            }
            host.Step();
        }
        call!.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The roads taking turns call by call, the first of each turn moving on by one each time: the
    /// warm-up, then the measured blocks; for each measured block, each road's times, sorted.
    /// </summary>
    private static double[][][] Time(params Action[] roads)
    {
        for (var i = 0; i < WarmUpBlocks * CallsPerBlock; i++)
        {
            for (var r = 0; r < roads.Length; r++) roads[(i + r) % roads.Length]();
        }
        var blocks = new double[MeasuredBlocks][][];
        for (var block = 0; block < MeasuredBlocks; block++)
        {
            var times = roads.Select(_ => new double[CallsPerBlock]).ToArray();
            for (var i = 0; i < CallsPerBlock; i++)
            {
                for (var r = 0; r < roads.Length; r++)
                {
                    var road = (i + r) % roads.Length;
                    var started = Stopwatch.GetTimestamp();
                    roads[road]();
                    times[road][i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                }
            }
            foreach (var road in times) Array.Sort(road);
            blocks[block] = times;
        }
        return blocks;
    }

    private sealed class OneRequestGroup : VlApiRequestGroup<object>
    {
        public override int ApiType => 0;

        public override void SetRequest(IVlApiWorker worker, object? param) => worker.AddRequest(new HomeRequest());
    }

    private sealed class LoopbackEnvironment(int port) : IServer
    {
        public string GetSubDomain() => "Loopback";

        public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
            (new("", "127.0.0.1", port, ""), ApiSettings.Network.Empty, new("", "127.0.0.1", port, ""), ApiSettings.Network.Empty);

        public string GetUrlPrefix() => "";
    }

    /// <summary>Decodes each batch and answers one home element.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(static b => b, static b => b);
        private static readonly Method<byte[], byte[]> Access = new(MethodType.Unary, "IQuorinService", "Access", Bytes, Bytes);

        /// <summary>The peer's method, answered as the game's is.</summary>
        public static readonly Method<byte[], byte[]> Echo = new(MethodType.Unary, "Benchmark", "Echo", Bytes, Bytes);
        private static readonly byte[] Answer = MessagePackSerializer.Serialize(new ApiResponse { ResList = [new HomeResponse()] }, ApiMessagePackOptions.Default);

        private readonly WebApplication _app;

        private LoopbackServer(WebApplication app)
        {
            _app = app;
            Port = new Uri(app.Urls.Single()).Port;
        }

        public int Port { get; }

        public static LoopbackServer Start()
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.Logging.ClearProviders();
            builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http2));
            builder.Services.AddGrpc(o => o.ResponseCompressionAlgorithm = null);
            builder.Services.AddSingleton<Handler>();
            builder.Services.AddSingleton<IServiceMethodProvider<Handler>, Methods>();
            var app = builder.Build();
            app.MapGrpcService<Handler>();
            app.StartAsync().GetAwaiter().GetResult();
            return new LoopbackServer(app);
        }

        public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();

        private sealed class Handler
        {
            public Task<byte[]> Handle(byte[] body)
            {
                MessagePackSerializer.Deserialize<ApiRequest>(body, ApiMessagePackOptions.Default);
                return Task.FromResult(Answer);
            }
        }

        private sealed class Methods : IServiceMethodProvider<Handler>
        {
            public void OnServiceMethodDiscovery(ServiceMethodProviderContext<Handler> context)
            {
                context.AddUnaryMethod(Access, [], static (handler, body, _) => handler.Handle(body));
                context.AddUnaryMethod(Echo, [], static (handler, body, _) => handler.Handle(body));
            }
        }
    }
}
