using System.Collections.Concurrent;
using System.Net;
using System.Threading.Channels;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorin.Client.Tests.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// A battle hub on 127.0.0.1 (HTTP/2 without TLS, a random port) whose every streaming call the
/// test scripts: <see cref="OnCall"/> gets the call (its headers, the frames it sends, a way to
/// answer and push) and ends it by returning or by throwing an <see cref="RpcException"/>. It serves
/// the test that reset it last and refuses the calls of any other test (<see cref="TestRun"/>).
/// </summary>
public sealed class LoopbackHubServer : IAsyncLifetime
{
    private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(static b => b, static b => b);

    // Declared here on its own so that a wrong path or service name on the client side fails the tests.
    private static readonly Method<byte[], byte[]> ConnectMethod = new(MethodType.DuplexStreaming, "IBattleHub", "Connect", Bytes, Bytes);

    private readonly Lock _gate = new();
    private WebApplication? _app;
    private string? _owner;

    public ConcurrentQueue<HubCall> Calls { get; } = new();

    public Func<HubCall, Task> OnCall
    {
        get;
        set => field = CallerContext.Bind(value);
    } = static call => call.AnswerJoins();

    public int Port { get; private set; }

    /// <summary>
    /// Empties the calls and serves the calling test from now on: a call that an earlier test left on
    /// its way is refused, neither kept nor scripted by this test.
    /// </summary>
    public void Reset()
    {
        lock (_gate)
        {
            _owner = TestRun.Current;
            Calls.Clear();
            OnCall = static call => call.AnswerJoins();
        }
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http2));
        builder.Services.AddGrpc(o => o.ResponseCompressionAlgorithm = null);
        builder.Services.AddSingleton(this);
        builder.Services.AddSingleton<IServiceMethodProvider<LoopbackHubServer>, Methods>();
        _app = builder.Build();
        _app.MapGrpcService<LoopbackHubServer>();
        await _app.StartAsync();
        Port = new Uri(_app.Urls.Single()).Port;
    }

    public async Task DisposeAsync()
    {
        if (_app is not null) await _app.DisposeAsync();
    }

    private async Task Handle(IAsyncStreamReader<byte[]> requests, IServerStreamWriter<byte[]> responses, ServerCallContext context)
    {
        var call = new HubCall([.. context.RequestHeaders.Where(h => h.Key != TestRun.Header).Select(h => (h.Key, h.Value))], responses);
        Func<HubCall, Task> onCall;
        lock (_gate)
        {
            var run = TestRun.Of(context.RequestHeaders.GetValue(TestRun.Header));
            if (run != _owner) throw new RpcException(new Status(StatusCode.Cancelled, $"A call of test run {run} reached the hub of test run {_owner}."));
            Calls.Enqueue(call);
            onCall = OnCall;
        }
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.CancellationToken);
        var reading = call.ReadAll(requests, stop.Token);
        try
        {
            await onCall(call);
        }
        finally
        {
            call.Close();
            await stop.CancelAsync();
            await reading;
        }
    }

    private sealed class Methods : IServiceMethodProvider<LoopbackHubServer>
    {
        public void OnServiceMethodDiscovery(ServiceMethodProviderContext<LoopbackHubServer> context) =>
            context.AddDuplexStreamingMethod(ConnectMethod, [], static (server, requests, responses, call) => server.Handle(requests, responses, call));
    }
}

/// <summary>One streaming call: its headers in wire order, the calls it sent in order, and the frames the test sends back.</summary>
public sealed class HubCall(IReadOnlyList<(string Key, string Value)> headers, IServerStreamWriter<byte[]> responses)
{
    private readonly Channel<BattleHubCall> _incoming = Channel.CreateUnbounded<BattleHubCall>();
    private readonly SemaphoreSlim _writeTurn = new(1, 1);

    public IReadOnlyList<(string Key, string Value)> Headers { get; } = headers;

    public ConcurrentQueue<BattleHubCall> Received { get; } = new();

    public string Header(string key) => Headers.Single(h => h.Key == key).Value;

    /// <summary>The next call the client sends on this stream; none once it closed its side.</summary>
    public async Task<BattleHubCall?> Next()
    {
        try
        {
            return await _incoming.Reader.ReadAsync();
        }
        catch (ChannelClosedException)
        {
            return null;
        }
    }

    public Task Answer<T>(BattleHubCall call, T value) => Write(BattleHubFrames.Answer(call.CallId, call.MethodId, BattleHubFrames.Encode(value)));

    public Task Push<T>(int methodId, T value) => Write(BattleHubFrames.Push(methodId, BattleHubFrames.Encode(value)));

    public Task Write(byte[] frame) => Locked(() => responses.WriteAsync(frame));

    /// <summary>Answers every join true, every rejoin with no missed answer and every request, until the client closes the stream.</summary>
    public async Task AnswerJoins()
    {
        while (await Next() is { } call)
        {
            await (call.MethodId switch
            {
                BattleHubMethodIds.JoinAsync or BattleHubMethodIds.JoinLobbyAsync => Answer(call, true),
                BattleHubMethodIds.ReJoinAsync or BattleHubMethodIds.ReJoinLobbyAsync => Answer(call, Array.Empty<IBattleResponce>()),
                _ => Answer(call, MessagePack.Nil.Default),
            });
        }
    }

    internal async Task ReadAll(IAsyncStreamReader<byte[]> requests, CancellationToken cancellation)
    {
        try
        {
            while (await requests.MoveNext(cancellation))
            {
                var call = BattleHubFrames.ReadCall(requests.Current);
                Received.Enqueue(call);
                _incoming.Writer.TryWrite(call);
            }
        }
        catch (Exception ended) when (ended is OperationCanceledException or IOException or InvalidOperationException)
        {
        }
        _incoming.Writer.TryComplete();
    }

    internal void Close() => _incoming.Writer.TryComplete();

    private async Task Locked(Func<Task> write)
    {
        await _writeTurn.WaitAsync();
        try
        {
            await write();
        }
        finally
        {
            _writeTurn.Release();
        }
    }
}
