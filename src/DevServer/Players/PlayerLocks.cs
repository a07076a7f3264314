using System.Collections.Concurrent;

namespace Quorin.DevServer.Players;

/// <summary>
/// One turn at a time per player: the calls of one player run one after another, so each sees
/// the state the one before it left and no update is lost; calls of different players run side by side.
/// </summary>
internal sealed class PlayerLocks
{
    private readonly ConcurrentDictionary<long, SemaphoreSlim> _locks = new();

    public async Task<IDisposable> EnterAsync(long userId, CancellationToken cancellation)
    {
        var gate = _locks.GetOrAdd(userId, static _ => new SemaphoreSlim(1, 1));
        await gate.WaitAsync(cancellation).ConfigureAwait(false);
        return new Turn(gate);
    }

    private sealed class Turn(SemaphoreSlim gate) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0) gate.Release();
        }
    }
}
