/*
 * Keeps each wait as a predicate paired with a task completion. Add lists one, Check polls a
 * snapshot of the list, and CancelAll empties it. Cancellation can come from another thread, so
 * the list is touched only under _gate, while predicates and completions run outside it.
 */
namespace Quorin.Engine;

/// <summary>The tasks of <see cref="EngineTask"/> that wait for a frame, a time or a condition; checked once per frame.</summary>
internal sealed class FrameWaits
{
    private readonly Lock _gate = new();
    private readonly List<Entry> _entries = [];

    public Task Add(Func<Clock, bool> isOver, CancellationToken cancellation)
    {
        var entry = new Entry(isOver, new TaskCompletionSource());
        if (cancellation.CanBeCanceled)
        {
            // An already cancelled token runs this callback inside Register, before the entry is
            // listed, so Remove finds nothing; the next Check drops the completed entry.
            entry.Registration = cancellation.Register(() =>
            {
                entry.Completion.TrySetCanceled(cancellation);
                Remove(entry);
            });
        }
        lock (_gate) _entries.Add(entry);
        return entry.Completion.Task;
    }

    /// <summary>Completes every wait that is over; their continuations on the main thread run inline.</summary>
    public void Check(Clock clock)
    {
        Entry[] current;
        lock (_gate)
        {
            if (_entries.Count == 0) return;
            // The copy lets continuations add or remove waits during the loop; a wait added
            // meanwhile is first tested at the next Check.
            current = [.. _entries];
        }
        foreach (var entry in current)
        {
            if (entry.Completion.Task.IsCompleted)
            {
                Remove(entry);
                continue;
            }
            bool over;
            try
            {
                over = entry.IsOver(clock);
            }
            catch (Exception error)
            {
                Remove(entry);
                entry.Completion.TrySetException(error);
                continue;
            }
            if (!over) continue;
            Remove(entry);
            // Dispose can block on a cancellation callback running on another thread, which itself
            // takes _gate, so the lock must not be held here. If that callback won, TrySetResult
            // does nothing.
            entry.Registration.Dispose();
            entry.Completion.TrySetResult();
        }
    }

    public void CancelAll()
    {
        Entry[] current;
        lock (_gate)
        {
            current = [.. _entries];
            _entries.Clear();
        }
        foreach (var entry in current) entry.Completion.TrySetCanceled();
    }

    private void Remove(Entry entry)
    {
        lock (_gate) _entries.Remove(entry);
    }

    private sealed class Entry(Func<Clock, bool> isOver, TaskCompletionSource completion)
    {
        public Func<Clock, bool> IsOver { get; } = isOver;
        public TaskCompletionSource Completion { get; } = completion;
        public CancellationTokenRegistration Registration { get; set; }
    }
}
