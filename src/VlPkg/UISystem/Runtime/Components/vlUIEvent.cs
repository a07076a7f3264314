using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// A parameterless widget event that holds at most one listener added at run time:
/// <see cref="AddListener"/> replaces the run-time listeners instead of adding another. Listeners
/// bound by a view template stay.
/// </summary>
public class vlUIEvent
{
    private readonly UIEvent _event = new();
    private int _listenerCount;

    public int ListenerCount => _listenerCount;

    public void AddListener(Action call)
    {
        _event.RemoveAllListeners();
        _listenerCount = 0;
        _event.AddListener(call);
        _listenerCount = 1;
    }

    public void RemoveListener(Action call)
    {
        _event.RemoveListener(call);
        _listenerCount--;
    }

    public void RemoveAllListeners()
    {
        _event.RemoveAllListeners();
        _listenerCount = 0;
    }

    public void AddPersistentListener(Action call) => _event.AddPersistentListener(call);

    public void Invoke() => _event.Invoke();
}
