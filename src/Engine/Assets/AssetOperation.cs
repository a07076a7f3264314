namespace Quorin.Engine.Assets;

public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// One load of an asset, holding the bundles it needs until <see cref="Release"/>. The load works
/// off the main thread; awaiting <see cref="Task"/> on the main thread resumes in the frame loop.
/// </summary>
public sealed class AssetOperation<T> where T : class
{
    private readonly Lock _gate = new();
    private readonly IReadOnlyList<SharedLoad> _held;
    private readonly IAssetLocation? _location;
    private readonly IAssetProvider? _provider;

    internal AssetOperation(string key, Task<T> task, IAssetLocation? location = null, IAssetProvider? provider = null, IReadOnlyList<SharedLoad>? held = null)
    {
        Key = key;
        Task = task;
        _location = location;
        _provider = provider;
        _held = held ?? [];
    }

    public string Key { get; }

    public Task<T> Task { get; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsDone => Task.IsCompleted;

    public AssetStatus Status => !Task.IsCompleted ? AssetStatus.None : Task.IsCompletedSuccessfully ? AssetStatus.Succeeded : AssetStatus.Failed;

    /// <summary>The asset once loaded, while the operation is valid.</summary>
    public T? Result => IsValid && Task.IsCompletedSuccessfully ? Task.Result : null;

    /// <summary>Why the load failed.</summary>
    public Exception? OperationException => Task.Exception?.InnerException ?? (Task.IsCanceled ? new OperationCanceledException() : null);

    /// <summary>Blocks until the load has ended; the asset, or the load's own exception.</summary>
    public T WaitForCompletion() => Task.GetAwaiter().GetResult();

    /// <summary>Gives the asset back: the bundles it held unload once no other operation holds them.</summary>
    public void Release()
    {
        lock (_gate)
        {
            if (!IsValid) return;
            IsValid = false;
        }
        AssetSystem.Release(_held);
        if (_provider is null || _location is null) return;
        Task.ContinueWith(done =>
        {
            if (done.IsCompletedSuccessfully) _provider.Release(_location, done.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
