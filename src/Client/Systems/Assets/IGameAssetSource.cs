using Quorin.Engine;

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

    /// <summary>The locations of the address, on the main thread; null (and an error line) when the lookup fails.</summary>
    public static async Task<IReadOnlyList<GameAssetLocation>?> TryLocateAsync(string address)
    {
        IReadOnlyList<GameAssetLocation> locations;
        try
        {
            locations = await (Source ?? throw new InvalidOperationException("No asset source is set.")).LocateAsync(address);
        }
        // Whatever the source raises, the lookup has no answer.
        catch (Exception error)
        {
            Debug.LogError("The asset " + address + " could not be looked up: " + error.Message);
            return null;
        }
        await EngineTask.SwitchToMainThread();
        return locations;
    }

    /// <summary>Saves the last-use times of the downloaded bundles; the asset system puts its saving here.</summary>
    public static Action SaveAssetTimestampInfo { get; set; } = static () => { };
}
