namespace Velloran.Quorin;

/// <summary>
/// An owner's set of asset loads. Each load reports its result once, on the main thread, unless it
/// was unloaded or the set disposed before it ended; the set stays usable after <see cref="Dispose"/>.
/// </summary>
public sealed class GameAssetLoader : IDisposable
{
    private readonly List<GameAssetLoad> _loads = [];

    /// <summary>True while any load of the set has not ended.</summary>
    public bool Loading => _loads.Exists(static load => !load.Loaded);

    /// <summary>Starts loading the address; <paramref name="onResult"/> gets (success, asset) in a later frame.</summary>
    public GameAssetLoad Load<T>(string address, Action<bool, T?> onResult) where T : class
    {
        var load = new GameAssetLoad(address);
        _loads.Add(load);
        GameAssets.OnMainThread(GameAssets.Start(source => source.LoadAsync<T>(address)), done =>
        {
            if (!done.IsCompletedSuccessfully) Debug.LogError("The asset " + address + " could not be loaded: " + GameAssets.Reason(done));
            if (load.Released) return;
            load.Loaded = true;
            var asset = done.IsCompletedSuccessfully ? done.Result : null;
            onResult(asset is not null, asset);
        });
        return load;
    }

    public void Unload(GameAssetLoad? load)
    {
        if (load is null) return;
        _loads.Remove(load);
        load.Release();
    }

    public void Dispose()
    {
        foreach (var load in _loads) load.Release();
        _loads.Clear();
    }
}

/// <summary>One load of a <see cref="GameAssetLoader"/>.</summary>
public sealed class GameAssetLoad(string address)
{
    public string Address { get; } = address;

    /// <summary>The load has ended, successfully or not, and was not released.</summary>
    public bool Loaded { get; internal set; }

    internal bool Released { get; private set; }

    internal void Release()
    {
        Released = true;
        Loaded = false;
    }
}
