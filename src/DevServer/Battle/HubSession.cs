using System.Threading.Channels;
using Grpc.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>
/// One member's hub call: the player it was opened for and the frames waiting to go out on it. Frames
/// are queued from the room's step and from the call's own handling and written by one writer in
/// queue order; a connection that falls too far behind is ended rather than let grow.
/// </summary>
internal sealed class HubSession
{
    private readonly Channel<byte[]> _outgoing;
    private readonly CancellationTokenSource _ended;

    public HubSession(long userId, int maxQueuedFrames, CancellationToken callAborted)
    {
        UserId = userId;
        _outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(maxQueuedFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite });
        _ended = CancellationTokenSource.CreateLinkedTokenSource(callAborted);
    }

    /// <summary>The authenticated player of the call.</summary>
    public long UserId { get; }

    /// <summary>The room the player joined on this call; none before.</summary>
    public HostedRoom? Room { get; set; }

    public CancellationToken Ended => _ended.Token;

    public void Push(int methodId, ReadOnlyMemory<byte> body) => Queue(BattleHubFrames.Push(methodId, body));

    public void Queue(byte[] frame)
    {
        if (!_outgoing.Writer.TryWrite(frame)) End();
    }

    /// <summary>Ends the call: nothing more is written and the call's reading stops.</summary>
    public void End()
    {
        _outgoing.Writer.TryComplete();
        try
        {
            _ended.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Writes the queued frames until the session ends.</summary>
    public async Task WriteAllAsync(IServerStreamWriter<byte[]> responses)
    {
        try
        {
            await foreach (var frame in _outgoing.Reader.ReadAllAsync(_ended.Token).ConfigureAwait(false)) await responses.WriteAsync(frame, _ended.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (InvalidOperationException)
        {
            // The call completed under the writer.
        }
    }
}
