namespace Velloran.Quorin;

/// <summary>
/// Runs queued pop-ups one after another: each entry opens its pop-up and calls <see cref="Next"/>
/// when that closes. <see cref="Stop"/> empties the queue, so that nothing more opens.
/// </summary>
public sealed class HomeStartupChainRunner
{
    private readonly List<Action> _entries = [];
    private int _counter;

    public void Add(Action entry) => _entries.Add(entry);

    /// <summary>Entries are still to run.</summary>
    public bool IsRunning => _counter < _entries.Count;

    /// <summary>Runs the next entry; nothing once the queue has ended.</summary>
    public void Next()
    {
        if (_counter >= _entries.Count) return;
        var entry = _entries[_counter];
        _counter++;
        entry();
    }

    /// <summary>Ends the queue here.</summary>
    public void Stop()
    {
        _entries.Clear();
        _counter = 0;
    }
}
