using System.Collections.Concurrent;
using System.Net;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.Client.Tests.Core;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Api;

/// <summary>One call as the server decoded it: the batch and the request headers in wire order.</summary>
public sealed record ReceivedCall(ApiRequest Request, IReadOnlyList<(string Key, string Value)> Headers, DateTime Deadline, DateTime ReceivedAt);

/// <summary>
/// A game API server on 127.0.0.1 (HTTP/2 without TLS, a random port) that decodes every call,
/// keeps it, and answers with <see cref="Answer"/>, which may throw an <see cref="RpcException"/>.
/// It serves the test that reset it last and refuses the calls of any other test (<see cref="TestRun"/>).
/// </summary>
public sealed class LoopbackApiServer : IAsyncLifetime
{
    private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(static b => b, static b => b);

    // Declared here on its own so that a wrong path or service name on the client side fails the tests.
    private static readonly Method<byte[], byte[]> AccessMethod = new(MethodType.Unary, "IQuorinService", "Access", Bytes, Bytes);

    private readonly Lock _gate = new();
    private WebApplication? _app;
    private string? _owner;

    public ConcurrentQueue<ReceivedCall> Calls { get; } = new();

    public Func<ApiRequest, Task<ApiResponse>> Answer
    {
        get;
        set => field = CallerContext.Bind(value);
    } = Empty;

    /// <summary>When set, the body sent back as it is instead of the encoded <see cref="Answer"/>.</summary>
    public Func<ApiRequest, byte[]>? RawAnswer
    {
        get;
        set => field = value is null ? null : CallerContext.Bind(value);
    }

    public int Port { get; private set; }

    public static Task<ApiResponse> Empty(ApiRequest request) => Task.FromResult(new ApiResponse { ResList = [] });

    /// <summary>
    /// Empties the calls and serves the calling test from now on: a call that an earlier test left
    /// on its way is refused, neither kept nor answered by this test's answers.
    /// </summary>
    public void Reset()
    {
        lock (_gate)
        {
            _owner = TestRun.Current;
            Calls.Clear();
            Answer = Empty;
            RawAnswer = null;
        }
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http2));
        builder.Services.AddGrpc(o => o.ResponseCompressionAlgorithm = null);
        builder.Services.AddSingleton(this);
        builder.Services.AddSingleton<IServiceMethodProvider<LoopbackApiServer>, Methods>();
        _app = builder.Build();
        _app.MapGrpcService<LoopbackApiServer>();
        await _app.StartAsync();
        Port = new Uri(_app.Urls.Single()).Port;
    }

    public async Task DisposeAsync()
    {
        if (_app is not null) await _app.DisposeAsync();
    }

    private async Task<byte[]> Handle(byte[] body, ServerCallContext context)
    {
        var request = MessagePackSerializer.Deserialize<ApiRequest>(body, ApiMessagePackOptions.Default);
        var headers = context.RequestHeaders.Where(h => h.Key != TestRun.Header).Select(h => (h.Key, h.Value)).ToList();
        Func<ApiRequest, Task<ApiResponse>> answer;
        Func<ApiRequest, byte[]>? raw;
        lock (_gate)
        {
            var run = TestRun.Of(context.RequestHeaders.GetValue(TestRun.Header));
            if (run != _owner) throw new RpcException(new Status(StatusCode.Cancelled, $"A call of test run {run} reached the server of test run {_owner}."));
            Calls.Enqueue(new ReceivedCall(request, headers, context.Deadline, DateTime.UtcNow));
            (answer, raw) = (Answer, RawAnswer);
        }
        if (raw is not null) return raw(request);
        return MessagePackSerializer.Serialize(await answer(request), ApiMessagePackOptions.Default);
    }

    private sealed class Methods : IServiceMethodProvider<LoopbackApiServer>
    {
        public void OnServiceMethodDiscovery(ServiceMethodProviderContext<LoopbackApiServer> context) =>
            context.AddUnaryMethod(AccessMethod, [], static (server, body, call) => server.Handle(body, call));
    }
}
