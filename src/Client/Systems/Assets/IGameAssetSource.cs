using Quorin.Engine.Hosting;

namespace Velloran.Quorin;

/// <summary>
/// Where sounds, fonts and the sound-setting templates are loaded from by their asset address
/// ("Bgm/bgm_001", "Se/se_002", "Fonts/NotoSansSC-Bold SDF"): the asset system, or a folder of files.
/// </summary>
public interface IGameAssetSource
{
    /// <summary>Loads the asset at the address; faults when there is none or it is not a <typeparamref name="T"/>.</summary>
    Task<T> LoadAsync<T>(string address) where T : class;

    /// <summary>The places the address resolves to; empty when it names no asset.</summary>
    Task<IReadOnlyList<GameAssetLocation>> LocateAsync(string address);
}

/// <summary>One place an address resolves to, with the number of downloadable bundles it needs.</summary>
public readonly record struct GameAssetLocation(string Address, int DependencyCount);

/// <summary>The asset source the game loads from; none until start-up (or a test) sets it.</summary>
public static class GameAssets
{
    public static IGameAssetSource? Source { get; set; }

    /// <summary>Gives the address's locations to <paramref name="onResult"/> in a later frame; a failed lookup is logged and answers nothing.</summary>
    public static void Locate(string address, Action<IReadOnlyList<GameAssetLocation>> onResult) =>
        OnMainThread(Start(source => source.LocateAsync(address)), done =>
        {
            if (done.IsCompletedSuccessfully) onResult(done.Result);
            else Debug.LogError("The asset " + address + " could not be looked up: " + Reason(done));
        });

    /// <summary>Starts work on the source; no source, or a source that throws, gives a failed task.</summary>
    internal static Task<T> Start<T>(Func<IGameAssetSource, Task<T>> work)
    {
        try
        {
            return work(Source ?? throw new InvalidOperationException("No asset source is set."));
        }
        // Whatever the source raises ends the work as failed.
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }

    /// <summary>
    /// Runs <paramref name="then"/> with the ended task in the engine's next pump of continuations,
    /// whichever thread the task ends on, so that results always arrive in the frame loop.
    /// </summary>
    internal static void OnMainThread<T>(Task<T> task, Action<Task<T>> then)
    {
        var context = EngineHost.Current?.Context ?? throw new InvalidOperationException("Assets are loaded while the engine runs.");
        task.ContinueWith(done => context.Post(_ => then(done), null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    internal static string Reason(Task task) => task.Exception?.InnerException?.Message ?? "cancelled";

    /// <summary>Saves the last-use times of the downloaded bundles; the asset system puts its saving here.</summary>
    public static Action SaveAssetTimestampInfo { get; set; } = static () => { };
}
