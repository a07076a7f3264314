using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Addressable;

// What other parts ask of the installed list.
public sealed partial class ResourceLocationList
{
    /// <summary>
    /// The addresses that depend on an installed bundle of the download set: every bit of
    /// <paramref name="downloadType"/> set on the bundle (0 matches every bundle) and its sub-type equal.
    /// </summary>
    public static HashSet<string> GetDownloadKeys(AssetRequest.DownloadTypeBit downloadType, AssetRequest.DownloadSubType downloadSubType)
    {
        var bundleKeys = InstalledLocations()
            .OfType<BundleResourceLocation>()
            .Where(bundle => (bundle.DownloadTypeBit & (int)downloadType) == (int)downloadType && bundle.DownloadSubType == (int)downloadSubType)
            .Select(bundle => bundle.PrimaryKey)
            .Distinct(StringComparer.Ordinal);
        return GetDependentLocationKeys(bundleKeys);
    }

    /// <summary>The addresses of the installed locations that depend directly on any of the bundle keys.</summary>
    public static HashSet<string> GetDependentLocationKeys(IEnumerable<string> bundleKeys)
    {
        ArgumentNullException.ThrowIfNull(bundleKeys);
        var dependents = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var location in InstalledLocations().Where(location => location.HasDependencies))
        {
            foreach (var dependency in location.Dependencies!)
            {
                if (!dependents.TryGetValue(dependency.PrimaryKey, out var set)) dependents[dependency.PrimaryKey] = set = new(StringComparer.Ordinal);
                set.Add(location.PrimaryKey);
            }
        }
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bundleKey in bundleKeys)
        {
            if (dependents.TryGetValue(bundleKey, out var set)) keys.UnionWith(set);
        }
        return keys;
    }

    /// <summary>The installed bundles the locations under the address depend on directly; empty when it is not installed.</summary>
    public static HashSet<BundleResourceLocation> GetBundleLocations(string address)
    {
        var bundles = new HashSet<BundleResourceLocation>();
        foreach (var location in GetDefaultResourceLocationMap()?.LocationsOf(address) ?? [])
        {
            bundles.UnionWith(location.Dependencies?.OfType<BundleResourceLocation>() ?? []);
        }
        return bundles;
    }
}
