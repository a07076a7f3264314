using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>The buff icon sprites of a battle: every icon the buff stack rows name, loaded once each, released with their owner.</summary>
public sealed class BuffIconDistributor
{
    private AssetLoader? _loader;
    private EngineObject? _owner;
    private Dictionary<string, AssetLoadHandle<Sprite>> _handles = new(StringComparer.Ordinal);

    /// <summary>The names a load was started for.</summary>
    public IReadOnlyCollection<string> IconNames => _handles.Keys;

    /// <summary>The loaded sprite of the name; none before it has loaded or for a name never loaded.</summary>
    public Sprite? this[string? iconName] => iconName is not null && _handles.TryGetValue(iconName, out var handle) ? handle.Result : null;

    /// <summary>Binds the loader to the owner, whose destruction disposes the distributor.</summary>
    public void Init(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Dispose();
        _loader = new AssetLoader(owner);
        _owner = owner;
        owner.Destroyed += Dispose;
    }

    public void LoadIcons()
    {
        if (_loader is not null) _handles = ResourceLoadUtil.LoadBuffIcons(_loader);
    }

    public void UseIcon(Image? img, string? iconName)
    {
        if (img != null) img.Sprite = this[iconName];
    }

    public void Dispose()
    {
        if (_owner is not null) _owner.Destroyed -= Dispose;
        _owner = null;
        _loader?.Dispose();
        _loader = null;
        _handles = new(StringComparer.Ordinal);
    }
}
