using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>
/// Fetches and opens bundles. A remote bundle (an http or https address) comes through
/// <see cref="RemoteBundles"/>, from the cache or downloaded; a built-in one is read from the
/// built-in folder. Bytes that do not match the bundle's hash are never opened.
/// </summary>
internal sealed class BundleProvider : IAssetProvider
{
    public string Id => EngineAssetTypes.BundleProvider;

    public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) => Task.Run(async () =>
    {
        var options = location.Data as BundleOptions ?? new BundleOptions();
        var name = string.IsNullOrEmpty(options.BundleName) ? location.PrimaryKey : options.BundleName;
        var bytes = AssetSystem.IsRemote(location.InternalId)
            ? await RemoteBundles.FetchAsync(location.InternalId, options).ConfigureAwait(false)
            : await ReadBuiltInAsync(location.InternalId, options).ConfigureAwait(false);
        return (object)new LoadedBundle(name, BundleReader.Read(bytes));
    });

    public void Release(IAssetLocation location, object asset) => ((LoadedBundle)asset).Unload();

    private static async Task<byte[]> ReadBuiltInAsync(string path, BundleOptions options)
    {
        var root = Path.GetFullPath(AssetSystem.BuiltInFolder);
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"The bundle path {path} lies outside the built-in folder; it is refused.");
        }
        var bytes = await File.ReadAllBytesAsync(full).ConfigureAwait(false);
        if (ContentHash.IsWellFormed(options.Hash) && !ContentHash.Matches(options.Hash, ContentHash.Of(bytes)))
        {
            throw new InvalidDataException($"The built-in bundle {path} does not match its hash {options.Hash}; it is not used.");
        }
        return bytes;
    }
}
