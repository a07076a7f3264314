using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// One asset loaded by address through the asset system, reported to one listener and released
/// when disposed. A bundle download that fails on the way opens the download error dialog unless
/// the caller handles the failure itself (ignoreErrorModal). A load still running when the handle is disposed ends into a released handle,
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

    /// <summary>
    /// Loads the address; only the loader calls it. A load that ends on the main thread is taken at
    /// once; one that ends elsewhere in the engine's next pump of continuations, so that listeners
    /// always hear it on the main thread.
    /// </summary>
    internal void Load(string key, bool ignoreErrorModal)
    {
        var context = EngineHost.Current?.Context;
        _key = key;
        _loaded = false;
        _handle = AssetSystem.LoadAssetAsync<T>(key);
        _handle.Task.ContinueWith(done =>
        {
            if (context is null || context.IsMainThread) Ended(done.IsCompletedSuccessfully, ignoreErrorModal);
            else context.Post(_ => Ended(done.IsCompletedSuccessfully, ignoreErrorModal), null);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void Ended(bool succeeded, bool ignoreErrorModal)
    {
        // Disposed while it ran (its screen closed): nobody waits for it, and a load that the release cut short is no failure.
        if (!Valid) return;
        if (!succeeded)
        {
            Debug.LogError("<color=red>AssetLoadHandle Error</color> : " + _key + " の読み込みに失敗！！！");
            if (ignoreErrorModal) Notify(false, null);
            else if (_handle!.OperationException is { } error && UIErrorModal.GetWebRequestResult(error) is not null) UIErrorModal.ShowDownloadError(error, null, null, null);
        }
        _loaded = true;
        if (Valid) Notify(Success, Result);
    }

    /// <summary>Tells the listener; its fault is logged, since nothing awaits the load.</summary>
    private void Notify(bool success, T? result)
    {
        try
        {
            _onLoaded?.Invoke(success, result);
        }
        // A listener's fault must not end the pump of continuations it runs in.
        catch (Exception error)
        {
            Debug.LogError($"The listener of the asset {_key} failed:\n{error}");
        }
    }

    public virtual void Dispose()
    {
        _loaded = false;
        if (Valid) _handle!.Release();
    }
}
