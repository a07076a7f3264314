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
/// gRPC unary call of the same bytes (the peer), the service client, and the whole road from the
/// request manager to the success callback on the headless engine; each after a warm-up of its
/// own, and the whole road's ratio to the peer.
/// </summary>
public sealed class ApiRoundTripBenchmark : IBenchmark
{
    private const int WarmUpCalls = 3000;
    private const int MeasuredCalls = 3000;
    private const int CallsPerBlock = 100;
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

        using var echoChannel = GrpcChannel.ForAddress($"http://127.0.0.1:{server.Port}");
        var echo = echoChannel.CreateCallInvoker();
        var requestBytes = MessagePackSerializer.Serialize(batch, ApiMessagePackOptions.Default);
        var group = new OneRequestGroup();
        var times = Time(
            () => SpinUntilDone(echo.AsyncUnaryCall(LoopbackServer.Echo, null, new CallOptions(), requestBytes).ResponseAsync),
            () => SpinUntilDone(client.Access(batch)),
            () => AccessThroughTheManager(host, group));
        var (echoMs, clientMs, managerMs) = (times[0], times[1], times[2]);
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);

        var ratio = Percentile(managerMs, 0.5) / Percentile(echoMs, 0.5);
        output.WriteLine($"calls measured: {MeasuredCalls} a road in blocks of {CallsPerBlock} taking turns, after {WarmUpCalls} warm-up calls a road; answer of one element; the client's four filters");
        output.WriteLine($"bare gRPC unary call of the same bytes ms: median {Percentile(echoMs, 0.5):F3}, p95 {Percentile(echoMs, 0.95):F3}");
        output.WriteLine($"service client round trip ms: median {Percentile(clientMs, 0.5):F3}, p95 {Percentile(clientMs, 0.95):F3}");
        output.WriteLine($"request manager to success callback ms: median {Percentile(managerMs, 0.5):F3}, p95 {Percentile(managerMs, 0.95):F3}: {ratio:F2}x the bare call");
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
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(10)) throw new TimeoutException("no answer reached the success callback within 10 s");
            host.Step();
            // Waits for the answer's continuation without sleeping, so that the figure is the stack's.
            var spinner = default(SpinWait);
            while (!done && host.Engine.Context.Pending == 0) spinner.SpinOnce(sleep1Threshold: -1);
        }
        call!.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Each road warmed up, then measured in alternating blocks, so that a change of the machine's
    /// load during the run falls on every road alike; the times of each road, sorted.
    /// </summary>
    private static double[][] Time(params Action[] roads)
    {
        foreach (var road in roads)
        {
            for (var i = 0; i < WarmUpCalls; i++) road();
        }
        var times = roads.Select(_ => new List<double>(MeasuredCalls)).ToArray();
        for (var block = 0; block < MeasuredCalls / CallsPerBlock; block++)
        {
            for (var r = 0; r < roads.Length; r++)
            {
                for (var i = 0; i < CallsPerBlock; i++)
                {
                    var started = Stopwatch.GetTimestamp();
                    roads[r]();
                    times[r].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            }
        }
        return [.. times.Select(t => t.Order().ToArray())];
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

        /// <summary>Answers the home element's bytes without reading the request.</summary>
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
                context.AddUnaryMethod(Echo, [], static (_, _, _) => Task.FromResult(Answer));
            }
        }
    }
}
