using Quorin.Engine;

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

    /// <summary>Starts loading the address; <paramref name="onResult"/> gets (success, asset).</summary>
    public GameAssetLoad Load<T>(string address, Action<bool, T?> onResult) where T : class
    {
        var load = new GameAssetLoad(address);
        _loads.Add(load);
        Run(load, onResult);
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

    // Runs on the engine's loop; a fault in the result callback goes to the engine like any callback's.
    private static async void Run<T>(GameAssetLoad load, Action<bool, T?> onResult) where T : class
    {
        T? asset = null;
        try
        {
            var source = GameAssets.Source ?? throw new InvalidOperationException("No asset source is set.");
            asset = await source.LoadAsync<T>(load.Address);
        }
        // Whatever the source raises, the load ends as failed.
        catch (Exception error)
        {
            Debug.LogError("The asset " + load.Address + " could not be loaded: " + error.Message);
        }
        await EngineTask.SwitchToMainThread();
        if (load.Released) return;
        load.Loaded = true;
        onResult(asset is not null, asset);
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
