namespace Quorin.Engine.Hosting;

/// <summary>
/// Runs posted work (every <c>await</c> continuation captured on the main thread) in the engine's
/// frame loop, on the main thread, in the order posted. Work posted while a pump runs waits for the next one.
/// Work that arrived from other threads (an answer from the network, the end of work on the thread pool)
/// can also run on its own while the loop waits for the next frame; the main thread's own posts keep to the frame's pump.
/// </summary>
public sealed class EngineSynchronizationContext : SynchronizationContext
{
    private readonly Lock _gate = new();
    private readonly int _mainThreadId;
    private readonly Action<Exception> _onError;
    private List<Work> _queue = [];
    private List<Work> _running = [];
    private readonly List<Work> _arrived = [];
    private int _arrivedWaiting;

    internal EngineSynchronizationContext(Action<Exception> onError)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        _onError = onError;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Work waiting for the next pump.</summary>
    public int Pending
    {
        get
        {
            lock (_gate) return _queue.Count;
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        var fromOtherThread = !IsMainThread;
        lock (_gate)
        {
            _queue.Add(new Work(d, state, fromOtherThread));
            if (fromOtherThread) _arrivedWaiting++;
        }
    }

    /// <summary>Runs at once on the main thread; from another thread, waits until the loop has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception error)
            {
                failure = error;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null) throw new InvalidOperationException("Work sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work posted before this call.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            if (_queue.Count == 0) return;
            (_queue, _running) = (_running, _queue);
            _arrivedWaiting = 0;
        }
        Run(_running);
    }

    /// <summary>Runs the work other threads posted before this call, in the order posted; the main thread's own posts stay queued.</summary>
    internal void PumpArrived()
    {
        if (Volatile.Read(ref _arrivedWaiting) == 0) return;
        lock (_gate)
        {
            var kept = 0;
            for (var i = 0; i < _queue.Count; i++)
            {
                var work = _queue[i];
                if (work.FromOtherThread) _arrived.Add(work);
                else _queue[kept++] = work;
            }
            _queue.RemoveRange(kept, _queue.Count - kept);
            _arrivedWaiting = 0;
        }
        Run(_arrived);
    }

    private void Run(List<Work> works)
    {
        foreach (var (callback, state, _) in works)
        {
            try
            {
                callback(state);
            }
            catch (Exception error)
            {
                _onError(error);
            }
        }
        works.Clear();
    }

    private readonly record struct Work(SendOrPostCallback Callback, object? State, bool FromOtherThread);
}
