using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// One asset loaded by address through the asset system, reported to one listener and released
/// when disposed. A load still running when the handle is disposed ends into a released handle,
/// so its listener never gets the asset.
/// </summary>
public class AssetLoadHandle<T> : IAssetLoadHandle where T : class
{
    private Action<bool, T?>? _onLoaded;
    private AssetOperation<T>? _handle;
    private bool _loaded;
    private string _key = "";

    public virtual string Key => _key;

    public bool Valid => _handle is { IsValid: true };

    /// <summary>The load has ended, successfully or not, and the handle was not disposed.</summary>
    public virtual bool Loaded => Valid && _loaded;

    public bool Success => Valid && _handle!.Status == AssetStatus.Succeeded;

    public T? Result => Valid ? _handle!.Result : null;

    /// <summary>Replaces the listener; after the load has ended the new one hears the outcome at once.</summary>
    public void AddListener(Action<bool, T?> onLoaded)
    {
        _onLoaded = onLoaded;
        if (Valid && _loaded) onLoaded(Success, Result);
    }

    /// <summary>Loads the address; only the loader calls it.</summary>
    internal async Task Load(string key, bool ignoreErrorModal)
    {
        _key = key;
        _loaded = false;
        _handle = AssetSystem.LoadAssetAsync<T>(key);
        try
        {
            await _handle.Task;
        }
        // Whatever made the load fail (no such address, a failed download, another kind), the listener hears it.
        catch (Exception)
        {
            Debug.LogError("<color=red>AssetLoadHandle Error</color> : " + key + " の読み込みに失敗！！！");
            if (ignoreErrorModal) _onLoaded?.Invoke(false, null);
        }
        _loaded = true;
        if (Valid) _onLoaded?.Invoke(Success, Result);
    }

    public virtual void Dispose()
    {
        _loaded = false;
        if (Valid) _handle!.Release();
    }
}
