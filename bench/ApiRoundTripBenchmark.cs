using System.Diagnostics;
using System.Net;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Systems.Api.Server.Interface;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;

namespace Quorin.Benchmarks;

/// <summary>
/// The round trip of a one-request batch to a game API server on loopback: the service client
/// alone, and the whole road from the request manager to the success callback on the headless engine.
/// </summary>
public sealed class ApiRoundTripBenchmark : IBenchmark
{
    private const int WarmUpCalls = 200;
    private const int MeasuredCalls = 2000;
    private const double GoalMs = 5.0;

    public string Name => "api-round-trip";

    public void Run(TextWriter output)
    {
        using var server = LoopbackServer.Start();
        using var host = new HeadlessHost();
        ApiServer.SetServer(new Server(ServerType.Develop, new LoopbackEnvironment(server.Port)));
        VlDataManager.SetData(VlApiDataKey.Setting, new ApiSettings());
        // The loopback server has no login server for the token filter to ask.
        ApiSettings.ClientFilters = static () => [];
        ApiSettings.InitializeSettings();
        var client = VlApiManager.GetServiceClient<IQuorinService>()!;
        var batch = new ApiRequest { ReqList = [new HomeRequest()] };

        var clientMs = Measure(() => client.Access(batch).GetAwaiter().GetResult());
        var group = new OneRequestGroup();
        var managerMs = Measure(() => AccessThroughTheManager(host, group));
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);

        output.WriteLine($"calls measured: {MeasuredCalls} after {WarmUpCalls} warm-up calls, answer of one element");
        output.WriteLine($"service client round trip ms: median {Percentile(clientMs, 0.5):F3}, p95 {Percentile(clientMs, 0.95):F3}");
        output.WriteLine($"request manager to success callback ms: median {Percentile(managerMs, 0.5):F3}, p95 {Percentile(managerMs, 0.95):F3} (goal {GoalMs} ms)");
        output.WriteLine(Percentile(managerMs, 0.5) <= GoalMs ? "within goal" : "OVER GOAL");
    }

    private static void AccessThroughTheManager(HeadlessHost host, OneRequestGroup group)
    {
        var done = false;
        Task? call = null;
        host.Engine.Invoke(() => call = VlApiManager.Access(group, null, _ => done = true, _ => throw new InvalidOperationException("the call failed")));
        while (!done)
        {
            host.Step();
            if (!done) SpinWait.SpinUntil(() => host.Engine.Context.Pending > 0, 5);
        }
        call!.GetAwaiter().GetResult();
    }

    private static double[] Measure(Action roundTrip)
    {
        for (var i = 0; i < WarmUpCalls; i++) roundTrip();
        var times = new double[MeasuredCalls];
        for (var i = 0; i < MeasuredCalls; i++)
        {
            var started = Stopwatch.GetTimestamp();
            roundTrip();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private static double Percentile(double[] sorted, double fraction) => sorted[(int)Math.Min(sorted.Length - 1, fraction * sorted.Length)];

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
            public void OnServiceMethodDiscovery(ServiceMethodProviderContext<Handler> context) =>
                context.AddUnaryMethod(Access, [], static (handler, body, _) => handler.Handle(body));
        }
    }
}
