using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;

namespace Velloran.Quorin.Addressable;

/// <summary>The client's operations on the bundle cache.</summary>
public static class AddressableUtils
{
    /// <summary>
    /// False only when the cached file of the bundle holding the address ("masterdata/unit_m.bundle"
    /// for "MasterData/unit_m") exists and does not match the bundle's hash.
    /// </summary>
    public static bool IsValidBundleHash(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var key = address.ToLowerInvariant() + ".bundle";
        foreach (var map in AssetSystem.Locators.OfType<AssetLocationMap>())
        {
            if (map.LocationsOf(key) is not [var first, ..]) continue;
            if (first is not ResourceLocationBase location || location.GetCachedBundlePath() is not { } path) return true;
            return ContentHash.Matches(location.BundleHash, CalculateBundleHash(path));
        }
        return true;
    }

    /// <summary>
    /// Gives the address's locations to <paramref name="onResult"/> in the engine's next pump of
    /// continuations (at once when no engine runs); a lookup that fails is logged and answers nothing.
    /// </summary>
    public static void LoadResourceLocations(string address, Action<IList<IAssetLocation>> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        IList<IAssetLocation> locations;
        try
        {
            locations = AssetSystem.Locate(address, typeof(object));
        }
        // Whatever the lookup raised, the caller hears nothing.
        catch (Exception error)
        {
            Debug.LogError("The locations of " + address + " could not be looked up: " + error.Message);
            return;
        }
        if (EngineHost.Current?.Context is { } context) context.Post(_ => onResult(locations), null);
        else onResult(locations);
    }

    /// <summary>
    /// Starts the load of the address, first renewing the content server's token when it is about to
    /// expire. A renewal that fails is logged and the load starts all the same: bundles in the cache
    /// need no token.
    /// </summary>
    public static async Task<AssetOperation<T>> LoadAssetAsync<T>(string path) where T : class
    {
        if (AssetTokenUtil.IsExpire && !await AssetTokenUtil.RefreshTokenAsync()) Debug.LogError("The asset token could not be renewed before loading " + path);
        return AssetSystem.LoadAssetAsync<T>(path);
    }

    /// <summary>The content hash of a file; none when it does not exist.</summary>
    public static string? CalculateBundleHash(string file) => ContentHash.OfFile(file);

    /// <summary>Removes from the cache every cached bundle the address depends on; true when the cache was cleared.</summary>
    public static Task<bool> DeleteCache(string assetKey) => AssetSystem.ClearDependencyCacheAsync(assetKey);

    /// <summary>Clears the whole bundle cache and forgets the stored list, so that the next asset answer downloads it again.</summary>
    public static bool DeleteCache()
    {
        var cleared = AssetSystem.ClearCache();
        VlAppPrefs.DeleteKey(LocalDataManager.ASSET_KEY.HASH);
        VlAppPrefs.Save(typeof(LocalDataManager.ASSET_KEY));
        return cleared;
    }

    /// <summary>A path with its separators written as the addresses write them: every backslash a slash.</summary>
    public static string NormalizePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/');
    }
}
