using Grpc.Core;
using Grpc.Net.Client;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// One hub call spoken frame by frame, as a client on the wire would: calls with their ids and
/// bodies out, every frame of the server collected in arrival order.
/// </summary>
internal sealed class HubWire : IAsyncDisposable
{
    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static b => b, static b => b);
    private static readonly Method<byte[], byte[]> Connect =
        new(MethodType.DuplexStreaming, BattleHubMethodIds.ServiceName, BattleHubMethodIds.MethodName, PassThrough, PassThrough);

    private readonly GrpcChannel _channel;
    private readonly AsyncDuplexStreamingCall<byte[], byte[]> _call;
    private readonly List<BattleHubReply> _frames = [];
    private Task _reading = Task.CompletedTask;
    private int _nextCallId;

    /// <summary>Opens the call; without <paramref name="reading"/> nothing of the server's is read until <see cref="StartReading"/>.</summary>
    public HubWire(Uri hub, string? token, string node = "devnode1", string? deviceId = GameClient.DeviceId, bool reading = true)
    {
        _channel = GrpcChannel.ForAddress(hub);
        var headers = new Metadata { { "app-version", "1.0.0" }, { "battle-node", node } };
        if (deviceId is not null) headers.Add("device-id", deviceId);
        if (token is not null) headers.Insert(0, new Metadata.Entry("auth-token", "Bearer " + token));
        _call = _channel.CreateCallInvoker().AsyncDuplexStreamingCall(Connect, null, new CallOptions(headers));
        if (reading) StartReading();
    }

    public void StartReading() => _reading = ReadAll();

    /// <summary>How the call ended; none while it runs.</summary>
    public RpcException? Ended { get; private set; }

    public BattleHubReply[] Frames
    {
        get
        {
            lock (_frames) return [.. _frames];
        }
    }

    public IEnumerable<T> Pushed<T>(int methodId) => Frames.Where(f => f.Kind == BattleHubFrameKind.Push && f.MethodId == methodId).Select(f => BattleHubFrames.Decode<T>(f.Body));

    public IEnumerable<IBattleResponce> Responses => Pushed<IBattleResponce>(BattleHubMethodIds.OnResponce);

    /// <summary>Sends a call and waits for its answer frame.</summary>
    public async Task<BattleHubReply> Call<T>(int methodId, T arguments)
    {
        var callId = ++_nextCallId;
        try
        {
            await Send(BattleHubFrames.Call(callId, methodId, BattleHubFrames.Encode(arguments)));
        }
        catch (RpcException unwritten) when (unwritten.StatusCode == StatusCode.Cancelled)
        {
            // A server that ends the call as it opens (a refused token) can end it before this write,
            // which then fails as cancelled: the call's own status is the answer.
            await _reading.WaitAsync(TimeSpan.FromSeconds(10));
            throw Ended ?? unwritten;
        }

        var answer = await Until(() => Ended is { } ended
            ? throw ended
            : Frames.Where(f => f.Kind != BattleHubFrameKind.Push && f.CallId == callId).Select(f => (object)f).FirstOrDefault());
        return (BattleHubReply)answer;
    }

    public Task Send(byte[] frame) => _call.RequestStream.WriteAsync(frame);

    public Task<bool> Join(string roomId, int battleType = 0) => Answer<bool>(Call(BattleHubMethodIds.JoinAsync, new BattleHubJoinArguments(roomId, battleType, TestPlayers.DeckId, null)));

    public Task<bool> JoinLobby(string roomId, int battleType) =>
        Answer<bool>(Call(BattleHubMethodIds.JoinLobbyAsync, new BattleHubJoinArguments(roomId, battleType, TestPlayers.DeckId, null)));

    public Task<IBattleResponce[]?> Rejoin(string roomId, int responceId, int battleType = 0) =>
        Answer<IBattleResponce[]?>(Call(BattleHubMethodIds.ReJoinAsync, new BattleHubReJoinArguments(roomId, battleType, TestPlayers.DeckId, responceId)));

    public Task Request(IBattleRequest request) => Call<IBattleRequest>(BattleHubMethodIds.RequestAsync, request);

    /// <summary>Waits up to ten seconds for a check that asks the server to pass.</summary>
    public static async Task UntilAsync(Func<Task<bool>> passes)
    {
        for (var waited = 0; waited < 500; waited++)
        {
            if (await passes()) return;
            await Task.Delay(20);
        }
        throw new TimeoutException("The hub did not come to what the test waits for.");
    }

    /// <summary>Waits up to ten seconds for a value to appear.</summary>
    public static async Task<T> Until<T>(Func<T?> found)
        where T : class
    {
        for (var waited = 0; waited < 1000; waited++)
        {
            if (found() is { } value) return value;
            await Task.Delay(10);
        }
        throw new TimeoutException("The hub did not send what the test waits for.");
    }

    public async ValueTask DisposeAsync()
    {
        _call.Dispose();
        await _reading;
        _channel.Dispose();
    }

    private static async Task<T> Answer<T>(Task<BattleHubReply> reply)
    {
        var frame = await reply;
        Assert.Equal(BattleHubFrameKind.Answer, frame.Kind);
        return BattleHubFrames.Decode<T>(frame.Body);
    }

    private async Task ReadAll()
    {
        try
        {
            while (await _call.ResponseStream.MoveNext(CancellationToken.None))
            {
                var frame = BattleHubFrames.ReadReply(_call.ResponseStream.Current);
                lock (_frames) _frames.Add(frame);
            }
        }
        catch (RpcException ended)
        {
            Ended = ended;
        }
        catch (ObjectDisposedException)
        {
            // Disposed between two frames: the next read finds the call already gone.
        }
    }
}
