namespace Quorin.Engine.UI;

/// <summary>
/// A widget event. Listeners bound by a view template (<see cref="AddPersistentListener"/>) stay for
/// the widget's life; run-time listeners come and go with <see cref="AddListener"/>,
/// <see cref="RemoveListener"/> and <see cref="RemoveAllListeners"/>.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _persistent = [];
    private readonly List<Action> _runtime = [];

    /// <summary>The number of run-time listeners.</summary>
    public int ListenerCount => _runtime.Count;

    /// <summary>Whether any listener, bound or run-time, would hear the event.</summary>
    public bool HasListeners => _runtime.Count + _persistent.Count > 0;

    public void AddListener(Action listener) => _runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Removes the run-time listeners; template-bound ones stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    public void AddPersistentListener(Action listener) => _persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Calls the template-bound listeners, then the run-time ones, each on a copy of the list.</summary>
    public void Invoke()
    {
        if (_persistent.Count > 0) foreach (var listener in _persistent.ToArray()) listener();
        if (_runtime.Count > 0) foreach (var listener in _runtime.ToArray()) listener();
    }
}

/// <summary>A widget event with a value; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _persistent = [];
    private readonly List<Action<T>> _runtime = [];

    public int ListenerCount => _runtime.Count;

    public void AddListener(Action<T> listener) => _runtime.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);

    public void RemoveAllListeners() => _runtime.Clear();

    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void Invoke(T value)
    {
        if (_persistent.Count > 0) foreach (var listener in _persistent.ToArray()) listener(value);
        if (_runtime.Count > 0) foreach (var listener in _runtime.ToArray()) listener(value);
    }
}
