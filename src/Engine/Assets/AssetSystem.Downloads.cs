namespace Quorin.Engine.Assets;

// Bringing remote bundles into the cache ahead of their loads.
public static partial class AssetSystem
{
    /// <summary>The bytes still to fetch for the keys: the listed sizes of the remote bundles they depend on that the cache does not hold.</summary>
    public static Task<long> GetDownloadSizeAsync(IEnumerable<string> keys)
    {
        var bundles = MissingRemoteBundles(keys);
        return Task.FromResult(bundles.Sum(static bundle => Math.Max(0, bundle.Options.BundleSize)));
    }

    /// <summary>
    /// Starts fetching into the cache every remote bundle the keys depend on that it does not hold,
    /// all at once; the operation's result names the bundles fetched, and it fails with the first
    /// failure among them. Nothing is loaded, so releasing it only lets it go.
    /// </summary>
    public static AssetOperation<IReadOnlyList<string>> DownloadDependenciesAsync(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var listed = keys.ToList();
        var bundles = MissingRemoteBundles(listed);
        var task = Task.WhenAll(bundles.Select(static bundle => RemoteBundles.FetchAsync(bundle.Url, bundle.Options)))
            .ContinueWith(fetched =>
            {
                fetched.GetAwaiter().GetResult();
                return (IReadOnlyList<string>)[.. bundles.Select(static bundle => bundle.Options.BundleName)];
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return new AssetOperation<IReadOnlyList<string>>(string.Join(",", listed), task);
    }

    /// <summary>The remote bundles under the keys' locations, each once, whose version the cache does not hold.</summary>
    private static List<(string Url, BundleOptions Options)> MissingRemoteBundles(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var cache = Cache;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bundles = new List<(string, BundleOptions)>();
        var pending = new Stack<IAssetLocation>(keys.SelectMany(key => Locate(key, typeof(object))).SelectMany(location => location.Dependencies ?? []));
        while (pending.TryPop(out var location))
        {
            if (!seen.Add(IdOf(location))) continue;
            foreach (var dependency in location.Dependencies ?? []) pending.Push(dependency);
            if (location.Data is BundleOptions options && IsRemote(location.InternalId) && cache.ExistingPathOf(options.BundleName, options.Hash) is null)
            {
                bundles.Add((location.InternalId, options));
            }
        }
        return bundles;
    }
}
