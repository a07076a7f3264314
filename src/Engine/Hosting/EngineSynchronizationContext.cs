namespace Quorin.Engine.Hosting;

/// <summary>
/// Runs posted work (every <c>await</c> continuation captured on the main thread) in the engine's
/// frame loop, on the main thread, in the order posted. Work posted while a pump runs waits for the next one.
/// </summary>
public sealed class EngineSynchronizationContext : SynchronizationContext
{
    private readonly Lock _gate = new();
    private readonly int _mainThreadId;
    private readonly Action<Exception> _onError;
    private List<(SendOrPostCallback Callback, object? State)> _queue = [];
    private List<(SendOrPostCallback Callback, object? State)> _running = [];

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
        lock (_gate) _queue.Add((d, state));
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
        }
        foreach (var (callback, state) in _running)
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
        _running.Clear();
    }
}
