using System.Collections.Concurrent;
using Grpc.Core;
using MessagePack;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace VlPkg.Hub;

/// <summary>
/// The base of a generated hub client: one duplex streaming call to the server, on which calls go
/// out as frames with a call id and come back matched to their waiting callers, and on which the
/// server's pushed messages arrive. Answers and pushes are handed to the derived client in the
/// order they arrived, on the synchronization context of the connect (the engine's main thread in
/// the game), so that a rejoin's answer is applied before any push that followed it.
/// Every call has a deadline: one the server leaves unanswered fails with DeadlineExceeded.
/// </summary>
public abstract class StreamingHubClientBase<THub, TReceiver>
    where TReceiver : class
{
    private readonly Method<byte[], byte[]> _method;
    private readonly CallInvoker _callInvoker;
    private readonly ConcurrentDictionary<int, Pending> _pending = new();
    private readonly SemaphoreSlim _writeTurn = new(1, 1);
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<RpcException> _readEnd = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private AsyncDuplexStreamingCall<byte[], byte[]>? _call;
    private SynchronizationContext? _context;
    private int _nextCallId;
    private volatile bool _disposed;

    protected StreamingHubClientBase(Method<byte[], byte[]> method, CallInvoker callInvoker, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger)
    {
        _method = method;
        _callInvoker = callInvoker;
        Host = host;
        Option = option;
        SerializerOptions = serializerOptions;
        Logger = logger;
    }

    public string? Host { get; }

    public CallOptions Option { get; }

    public MessagePackSerializerOptions SerializerOptions { get; }

    public object? Logger { get; }

    /// <summary>Where pushed messages go; set by <see cref="StreamingHubClient"/> before the call opens.</summary>
    protected TReceiver? receiver { get; private set; }

    /// <summary>How long a call waits for its answer; the game API's call deadline by default.</summary>
    public TimeSpan CallTimeout { get; set; } = ApiSettings.CallDeadline;

    /// <summary>Opens the streaming call and starts reading it; nothing waits for the server here.</summary>
    internal void Connect(TReceiver hubReceiver)
    {
        receiver = hubReceiver;
        _context = SynchronizationContext.Current;
        _call = _callInvoker.AsyncDuplexStreamingCall(_method, Host, Option);
        _ = ReadAll(_call);
    }

    /// <summary>Closes the streaming call; calls still waiting fail as cancelled.</summary>
    public async Task DisposeAsync()
    {
        if (_disposed) return;
        _disposed = true;
        if (_call is { } call)
        {
            try
            {
                await _writeTurn.WaitAsync().ConfigureAwait(false);
                try
                {
                    await call.RequestStream.CompleteAsync().ConfigureAwait(false);
                }
                finally
                {
                    _writeTurn.Release();
                }
            }
            catch (Exception error) when (error is RpcException or InvalidOperationException or ObjectDisposedException)
            {
                // The call has ended already.
            }
            call.Dispose();
        }
        FailAll(new RpcException(new Status(StatusCode.Cancelled, "The hub connection was closed.")));
        _ended.TrySetResult();
    }

    /// <summary>Completes when the streaming call has ended, for whatever reason.</summary>
    public Task WaitForDisconnect() => _ended.Task;

    /// <summary>
    /// Writes a call and gives back its answer, decoded by <see cref="OnResponseEvent"/>. The task is
    /// the caller's alone and completes while the answer is handed over, so a caller awaiting it on the
    /// connect's context goes on before any push that followed the answer reaches the receiver, however
    /// soon or late the write's own completion comes back. Nothing else here waits on the task: of the
    /// awaits on a task completed inline, the runtime runs only the first inline and posts the others,
    /// which would then run after the pushes already handed over behind the answer.
    /// </summary>
    protected Task<TResponse> WriteMessageWithResponseAsync<TRequest, TResponse>(int methodId, TRequest message)
    {
        var completion = new TaskCompletionSource<TResponse>();
        var callId = Interlocked.Increment(ref _nextCallId);
        var deadline = new CancellationTokenSource(CallTimeout);
        var expiry = deadline.Token;
        _pending[callId] = new Pending(methodId, completion, error => completion.TrySetException(error), deadline);
        expiry.Register(() => Fail(callId, new RpcException(new Status(StatusCode.DeadlineExceeded,
            $"No answer to hub method {methodId} within {CallTimeout.TotalSeconds:0.#} s."))));
        _ = SendCall(callId, BattleHubFrames.Call(callId, methodId, MessagePackSerializer.Serialize(message, SerializerOptions)), expiry);
        return completion.Task;
    }

    /// <summary>Writes a waiting call; a failed write fails the call.</summary>
    private async Task SendCall(int callId, byte[] frame, CancellationToken deadline)
    {
        try
        {
            await Write(frame).ConfigureAwait(false);
        }
#pragma warning disable CA1031 // the failure is the call's, handed to its caller
        catch (Exception error)
#pragma warning restore CA1031
        {
            // A call that ends while this is written breaks the write with the transport's view of
            // it (often a cancel); the call's end as the reader got it (the server's status, a frame
            // that does not decode) is the cause.
            if (error is RpcException && await ReadEnd(deadline).ConfigureAwait(false) is { } end) error = end;
            Fail(callId, error);
        }
    }

    /// <summary>How the reader saw the streaming call end; none when it has not ended by the deadline.</summary>
    private async Task<RpcException?> ReadEnd(CancellationToken deadline)
    {
        try
        {
            return await _readEnd.Task.WaitAsync(deadline).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>Writes a call that asks for no answer; completes once written.</summary>
    protected Task WriteMessageFireAndForgetAsync<TRequest>(int methodId, TRequest message) =>
        Write(BattleHubFrames.Call(0, methodId, MessagePackSerializer.Serialize(message, SerializerOptions)));

    /// <summary>Completes the waiting call of an answer with the decoded body; an unknown method id does nothing.</summary>
    protected abstract void OnResponseEvent(int methodId, object taskCompletionSource, ReadOnlyMemory<byte> data);

    /// <summary>Hands a pushed message to the receiver; an unknown method id is ignored.</summary>
    protected abstract void OnBroadcastEvent(int methodId, ReadOnlyMemory<byte> data);

    private async Task Write(byte[] frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var call = _call ?? throw new InvalidOperationException("The hub is not connected.");
        await _writeTurn.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            await call.RequestStream.WriteAsync(frame).ConfigureAwait(false);
        }
        finally
        {
            _writeTurn.Release();
        }
    }

    private async Task ReadAll(AsyncDuplexStreamingCall<byte[], byte[]> call)
    {
        RpcException ending;
        try
        {
            while (await call.ResponseStream.MoveNext(CancellationToken.None).ConfigureAwait(false))
            {
                var reply = BattleHubFrames.ReadReply(call.ResponseStream.Current);
                Deliver(() => Dispatch(reply));
            }
            ending = new RpcException(new Status(StatusCode.Unavailable, "The battle server ended the hub call."));
        }
        catch (RpcException broken)
        {
            ending = broken;
        }
        catch (MessagePackSerializationException garbled)
        {
            ending = new RpcException(new Status(StatusCode.Internal, "The battle server sent a frame that does not decode: " + garbled.Message));
            // Known before the call is closed, so that a write the closing breaks fails with it.
            _readEnd.TrySetResult(ending);
            call.Dispose();
        }
        catch (ObjectDisposedException)
        {
            ending = new RpcException(new Status(StatusCode.Cancelled, "The hub connection was closed."));
        }
        _readEnd.TrySetResult(ending);
        Deliver(() =>
        {
            FailAll(ending);
            _ended.TrySetResult();
        });
    }

    private void Dispatch(BattleHubReply reply)
    {
        switch (reply.Kind)
        {
            case BattleHubFrameKind.Push:
                // Pushes read before the close but handed over after it are dropped: a rejoin asks for
                // everything after the last response applied, and would get them twice.
                if (!_disposed) OnBroadcastEvent(reply.MethodId, reply.Body);
                break;
            case BattleHubFrameKind.Error:
                Fail(reply.CallId, new RpcException(new Status((StatusCode)reply.StatusCode, reply.Detail ?? "")));
                break;
            default:
                if (!_pending.TryRemove(reply.CallId, out var pending)) return;
                pending.Deadline.Dispose();
                if (pending.MethodId != reply.MethodId)
                {
                    pending.Fail(new RpcException(new Status(StatusCode.Internal, $"The answer to call {reply.CallId} is one of hub method {reply.MethodId}.")));
                    return;
                }
                try
                {
                    OnResponseEvent(reply.MethodId, pending.Completion, reply.Body);
                }
                catch (MessagePackSerializationException garbled)
                {
                    pending.Fail(new RpcException(new Status(StatusCode.Internal, "The answer does not decode: " + garbled.Message)));
                }
                break;
        }
    }

    private void Deliver(Action action)
    {
        if (_context is { } context) context.Post(static state => ((Action)state!)(), action);
        else action();
    }

    private void Fail(int callId, Exception error)
    {
        if (!_pending.TryRemove(callId, out var pending)) return;
        pending.Deadline.Dispose();
        pending.Fail(error);
    }

    private void FailAll(Exception error)
    {
        foreach (var callId in _pending.Keys) Fail(callId, error);
    }

    private sealed record Pending(int MethodId, object Completion, Action<Exception> Fail, CancellationTokenSource Deadline);
}
