/*
 * Opens a duplex gRPC call to the battle hub and exchanges raw byte frames that BattleHubFrames
 * encodes and decodes. The constructor starts the call and a background reader; Send and Request
 * write to the call, and Next waits for a pushed response. The reader and Next share the list of
 * untaken responses and the waiter slot, both guarded by _gate. Await one Next before calling
 * another, because the slot holds a single waiter.
 */
using Grpc.Core;
using Grpc.Net.Client;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Benchmarks;

/// <summary>One member's hub call spoken frame by frame: calls out, and a wait for the first pushed response that matches.</summary>
internal sealed class BattleHubWire : IAsyncDisposable
{
    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static b => b, static b => b);
    private static readonly Method<byte[], byte[]> Connect =
        new(MethodType.DuplexStreaming, BattleHubMethodIds.ServiceName, BattleHubMethodIds.MethodName, PassThrough, PassThrough);

    /// <summary>The device every benchmark player names.</summary>
    public const string Device = "bench";

    private readonly AsyncDuplexStreamingCall<byte[], byte[]> _call;
    private readonly Task _reading;
    private readonly object _gate = new();
    private readonly List<IBattleResponce> _pushed = [];
    private (Func<IBattleResponce, bool> Match, TaskCompletionSource<IBattleResponce> Found)? _waiting;
    private int _nextCallId;

    public BattleHubWire(GrpcChannel channel, string token, string node)
    {
        var headers = new Metadata { { "auth-token", "Bearer " + token }, { "app-version", "1.0.0" }, { "battle-node", node }, { "device-id", Device } };
        _call = channel.CreateCallInvoker().AsyncDuplexStreamingCall(Connect, null, new CallOptions(headers));
        // Started last, because ReadAll uses _call before its first await.
        _reading = ReadAll();
    }

    /// <summary>
    /// Ids start at 1 and stay distinct across threads, but gRPC allows one pending write per
    /// stream, so await each Send before the next.
    /// </summary>
    public Task Send<T>(int methodId, T arguments) =>
        _call.RequestStream.WriteAsync(BattleHubFrames.Call(Interlocked.Increment(ref _nextCallId), methodId, BattleHubFrames.Encode(arguments)));

    public Task Request(IBattleRequest request) => Send(BattleHubMethodIds.RequestAsync, request);

    /// <summary>The first response pushed from now on (or already pushed and not yet taken) that matches.</summary>
    public Task<T> Next<T>(Func<T, bool>? which = null)
        where T : IBattleResponce
    {
        bool Match(IBattleResponce r) => r is T t && (which?.Invoke(t) ?? true);
        // The reader completes this while holding _gate, so continuations must not run inline
        // there.
        var found = new TaskCompletionSource<IBattleResponce>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            var at = _pushed.FindIndex(Match);
            if (at >= 0)
            {
                var early = _pushed[at];
                // Drops the match and everything older: with A, B, C held, taking B leaves only C.
                _pushed.RemoveRange(0, at + 1);
                return Task.FromResult((T)early);
            }
            // Nothing held matches, so all of it counts as passed and later calls cannot find it.
            _pushed.Clear();
            _waiting = (Match, found);
        }
        return found.Task.ContinueWith(static t => (T)t.Result, TaskScheduler.Default);
    }

    public async ValueTask DisposeAsync()
    {
        // Disposing first ends the pending MoveNext with an exception ReadAll catches; awaiting
        // first would last until the server ended the call.
        _call.Dispose();
        await _reading;
    }

    private async Task ReadAll()
    {
        try
        {
            while (await _call.ResponseStream.MoveNext(CancellationToken.None))
            {
                var frame = BattleHubFrames.ReadReply(_call.ResponseStream.Current);
                if (frame is not { Kind: BattleHubFrameKind.Push, MethodId: BattleHubMethodIds.OnResponce }) continue;
                var response = BattleHubFrames.Decode<IBattleResponce>(frame.Body);
                lock (_gate)
                {
                    if (_waiting is { } waiting && waiting.Match(response))
                    {
                        _waiting = null;
                        waiting.Found.TrySetResult(response);
                    }
                    else _pushed.Add(response);
                }
            }
        }
        catch (Exception ended) when (ended is RpcException or IOException or HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // The call ended, from either side.
        }
    }
}
