using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>
/// Fetches and opens bundles. A remote bundle (an http or https address) is read from the cache
/// when its version is there and intact, else downloaded, checked against its hash and stored; a
/// built-in one is read from the built-in folder. Bytes that do not match the bundle's hash are
/// never opened.
/// </summary>
internal sealed class BundleProvider : IAssetProvider
{
    public string Id => EngineAssetTypes.BundleProvider;

    public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) => Task.Run(async () =>
    {
        var options = location.Data as BundleOptions ?? new BundleOptions();
        var name = string.IsNullOrEmpty(options.BundleName) ? location.PrimaryKey : options.BundleName;
        var bytes = AssetSystem.IsRemote(location.InternalId)
            ? await FetchRemoteAsync(location.InternalId, options).ConfigureAwait(false)
            : await ReadBuiltInAsync(location.InternalId, options).ConfigureAwait(false);
        return (object)new LoadedBundle(name, BundleReader.Read(bytes));
    });

    public void Release(IAssetLocation location, object asset) => ((LoadedBundle)asset).Unload();

    private static async Task<byte[]> FetchRemoteAsync(string url, BundleOptions options)
    {
        var cache = AssetSystem.Cache;
        if (cache.PathOf(options.BundleName, options.Hash) is null)
        {
            throw new InvalidDataException($"The bundle at {url} is refused: its name \"{options.BundleName}\" or hash \"{options.Hash}\" cannot name a cache folder.");
        }
        if (cache.Read(options.BundleName, options.Hash) is { } cached) return cached;
        var bytes = await DownloadAsync(url, options.BundleSize).ConfigureAwait(false);
        if (!ContentHash.Matches(options.Hash, ContentHash.Of(bytes)))
        {
            throw new InvalidDataException($"The bundle {options.BundleName} downloaded from {url} does not match its hash {options.Hash}; it is not used.");
        }
        cache.Store(options.BundleName, options.Hash, bytes, options.ClearOtherCachedVersions);
        return bytes;
    }

    private static async Task<byte[]> DownloadAsync(string url, long expectedSize)
    {
        using var response = await AssetSystem.Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) throw new AssetDownloadException(url, (int)response.StatusCode);
        var limit = expectedSize > 0 ? expectedSize : AssetSystem.MaxDownloadBytes;
        if (response.Content.Headers.ContentLength > limit) throw new InvalidDataException($"The bundle at {url} is larger than the {limit} bytes it may have.");
        await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit) throw new InvalidDataException($"The bundle at {url} is larger than the {limit} bytes it may have.");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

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
