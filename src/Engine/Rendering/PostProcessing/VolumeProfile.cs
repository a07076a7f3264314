namespace Quorin.Engine.Rendering.PostProcessing;

/// <summary>The effects a volume applies, at most one of each kind.</summary>
public sealed class VolumeProfile
{
    private readonly List<VolumeComponent> _components = [];

    public IReadOnlyList<VolumeComponent> Components => _components;

    /// <summary>Adds an effect of the kind, or returns the one there is.</summary>
    public T Add<T>() where T : VolumeComponent, new()
    {
        if (TryGet<T>(out var existing)) return existing;
        var component = new T();
        _components.Add(component);
        return component;
    }

    public bool TryGet<T>(out T component) where T : VolumeComponent
    {
        component = _components.OfType<T>().FirstOrDefault()!;
        return component is not null;
    }
}
