using Quorin.Engine;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// The loads of one owner: one handle per request, all released together when the owner is
/// destroyed or the loader disposed. The loader stays usable after <see cref="Dispose"/>.
/// </summary>
public sealed class AssetLoader : IDisposable
{
    private readonly List<IAssetLoadHandle> _handles = [];

    /// <summary>A loader released with its owner.</summary>
    public AssetLoader(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.Destroyed += Dispose;
    }

    /// <summary>A loader of a game-wide service, released only by <see cref="Dispose"/>.</summary>
    public AssetLoader()
    {
    }

    /// <summary>True while any held handle has not ended.</summary>
    public bool Loading => _handles.Exists(static handle => !handle.Loaded);

    /// <summary>Starts loading the address and returns its handle at once.</summary>
    public AssetLoadHandle<T> Load<T>(string key, bool ignoreErrorModal) where T : class
    {
        var handle = new AssetLoadHandle<T>();
        handle.Load(key, ignoreErrorModal);
        _handles.Add(handle);
        return handle;
    }

    public void Load<T>(string key, Action<bool, T?> onResult) where T : class => Load<T>(key, false).AddListener(onResult);

    public void Unload(IAssetLoadHandle? handle)
    {
        if (handle is null) return;
        _handles.Remove(handle);
        handle.Dispose();
    }

    public void Dispose()
    {
        foreach (var handle in _handles) handle.Dispose();
        _handles.Clear();
    }
}
