using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The event of a recycling list: a pooled view (the object) now shows the data item of the index.</summary>
public sealed class OnItemPositionChange
{
    private readonly List<Action<int, SceneObject>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<int, SceneObject> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<int, SceneObject> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(int index, SceneObject view)
    {
        foreach (var listener in _listeners.ToArray()) listener(index, view);
    }
}
