using System.Threading.Channels;
using Grpc.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// One member's hub call: the player it was opened for and the frames waiting to go out on it. Frames
/// are queued from the room's step and from the call's own handling and written by one writer in
/// queue order. A connection that falls too far behind, or sends nothing for too long, is dropped:
/// the frame being written still goes out, the others do not, and the call ends with an error
/// status, which the client takes for a lost connection.
/// </summary>
internal sealed class HubSession
{
    private readonly Channel<byte[]> _outgoing;
    private readonly CancellationTokenSource _ended;
    private readonly CancellationTokenSource _writeAborted;
    private Status? _droppedWith;

    public HubSession(long userId, int maxQueuedFrames, CancellationToken callAborted)
    {
        UserId = userId;
        _outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(maxQueuedFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        _ended = CancellationTokenSource.CreateLinkedTokenSource(callAborted);
        _writeAborted = CancellationTokenSource.CreateLinkedTokenSource(callAborted);
    }

    /// <summary>The authenticated player of the call.</summary>
    public long UserId { get; }

    /// <summary>The room the player joined on this call; none before.</summary>
    public HostedRoom? Room { get; set; }

    public CancellationToken Ended => _ended.Token;

    /// <summary>The status the call ends with after it was dropped; none for a call that ends as it should.</summary>
    public Status? DroppedWith
    {
        get
        {
            lock (_outgoing) return _droppedWith;
        }
    }

    public void Push(int methodId, ReadOnlyMemory<byte> body) => Queue(BattleHubFrames.Push(methodId, body));

    public void Queue(byte[] frame)
    {
        if (!_outgoing.Writer.TryWrite(frame)) Drop(new Status(StatusCode.Unavailable, "The connection fell too far behind the room and was dropped."));
    }

    /// <summary>Ends the call with an error status once the frame being written has gone out; nothing more is written.</summary>
    public void Drop(Status status)
    {
        lock (_outgoing) _droppedWith ??= status;
        Stop();
    }

    /// <summary>Ends the call: nothing more is written, not even the frame being written, and the call's reading stops.</summary>
    public void End()
    {
        Stop();
        Cancel(_writeAborted);
    }

    /// <summary>Writes the queued frames until the session ends.</summary>
    public async Task WriteAllAsync(IServerStreamWriter<byte[]> responses)
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_ended.Token).ConfigureAwait(false)) await responses.WriteAsync(frame, _writeAborted.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (InvalidOperationException)
        {
            // The call completed under the writer.
        }
    }

    private void Stop()
    {
        _outgoing.Writer.TryComplete();
        Cancel(_ended);
    }

    private static void Cancel(CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
