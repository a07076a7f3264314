using Quorin.Engine;
using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// The client's own asset location list: installs the copy built into the application at start-up,
/// merges newer lists into the installed locations, and answers which addresses and bundles belong
/// together. An instance pairs one asset list with one remote bundle list while they are turned
/// into locations.
/// </summary>
public sealed partial class ResourceLocationList
{
    private static readonly Ambient<bool> InitializedSlot = new();
    private static readonly Ambient<bool> UpdatedSlot = new();

    private readonly AssetLocationDataList _assets;
    private readonly RemoteBundleLocationDataList _bundles;

    public ResourceLocationList(AssetLocationDataList assets, RemoteBundleLocationDataList bundles)
        : this(assets, bundles, (assets ?? throw new ArgumentNullException(nameof(assets))).CreateHash())
    {
    }

    private ResourceLocationList(AssetLocationDataList assets, RemoteBundleLocationDataList bundles, string rootHash)
    {
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
        _bundles = bundles ?? throw new ArgumentNullException(nameof(bundles));
        _bundles.RootHash = rootHash;
    }

    /// <summary>The root hash of the paired asset list.</summary>
    public string RootHash => _bundles.RootHash;

    /// <summary>True once a list from the server has been installed in this run.</summary>
    internal static bool IsUpdated
    {
        get => UpdatedSlot.Value;
        set => UpdatedSlot.Value = value;
    }

    internal static bool IsInitialized => InitializedSlot.Value;

    /// <summary>Installs the built-in list once per run; a second call returns at once.</summary>
    public static Task InitializeAsync() => InitializeInternalAsync();

    /// <summary>Forgets both installations and installs the built-in list again (the return to the title).</summary>
    public static Task InitializeAsyncForTitleBack()
    {
        InitializedSlot.Value = false;
        UpdatedSlot.Value = false;
        return InitializeAsync();
    }

    /// <summary>
    /// Fetches "assets.json" and "bundles.json" from the base URL and merges them as an update, once,
    /// after the built-in list and before any list from the server.
    /// </summary>
    public static async Task UpdateFromJsonAsync(string baseUrl, string signature)
    {
        if (!InitializedSlot.Value || UpdatedSlot.Value) return;
        UpdatedSlot.Value = true;
        var assets = await ReadTextFromWWWAsync(CreateDownloadUrl(baseUrl, LocationListJson.AssetsFileName, signature));
        var bundles = await ReadTextFromWWWAsync(CreateDownloadUrl(baseUrl, LocationListJson.BundlesFileName, signature));
        new ResourceLocationList(LocationListJson.ReadAssets(assets), LocationListJson.ReadBundles(bundles)).UpdateInternal(forceUpdate: false);
    }

    /// <summary>The key appended to the prefix as a path part, then "?" and the suffix when there is one.</summary>
    public static string CreateDownloadUrl(string prefix, string key, string? suffix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        var url = prefix.EndsWith('/') ? prefix + key : prefix + "/" + key;
        return string.IsNullOrEmpty(suffix) ? url : url + "?" + suffix;
    }

    /// <summary>The first plain location map of the asset system, or none.</summary>
    public static AssetLocationMap? GetDefaultResourceLocationMap() => AssetSystem.Locators.OfType<AssetLocationMap>().FirstOrDefault();

    /// <summary>Back to a fresh process's state, for tests.</summary>
    internal static void Reset()
    {
        InitializedSlot.Value = false;
        UpdatedSlot.Value = false;
    }

    /// <summary>
    /// Merges this pair of lists into the installed locations: the keys the new list names are
    /// replaced, every other key stays as it was.
    /// </summary>
    internal void UpdateInternal(bool forceUpdate)
    {
        if (GetDefaultResourceLocationMap() is not { } map) return;
        var locations = CreateResourceLocations(updateLocalBundle: true, forceUpdate);
        foreach (var key in locations.Select(location => location.PrimaryKey).Distinct(StringComparer.Ordinal))
        {
            map.Remove(key);
        }
        Install(map, locations);
    }

    /// <summary>
    /// The locations of the pair: one per asset and kind, then the bundles: the built-in ones at
    /// start-up; for an update, the remote ones (keeping an installed bundle whose hash and, unless
    /// forced, whose URL did not change) followed by the installed bundles the remote list does not name.
    /// </summary>
    internal List<ResourceLocationBase> CreateResourceLocations(bool updateLocalBundle, bool forceUpdate)
    {
        var locations = _assets.Expand().Select(entry => new SerializableAssetLocation(entry).CreateResourceLocation()).ToList();
        if (!updateLocalBundle)
        {
            locations.AddRange(_assets.BundleLocations.Select(entry => new SerializableBundleLocation(entry).CreateResourceLocation()));
        }
        else
        {
            var existing = InstalledBundles();
            foreach (var entry in _bundles.Bundles)
            {
                var fresh = new SerializableBundleLocation(entry).CreateResourceLocation();
                locations.Add(!existing.Remove(fresh.PrimaryKey, out var installed) || installed.BundleHash != fresh.BundleHash ? fresh
                    : forceUpdate && installed.InternalId != fresh.InternalId ? fresh
                    : installed);
            }
            locations.AddRange(existing.Values);
        }
        ResolveDependencies(locations);
        return locations;
    }

    private static async Task InitializeInternalAsync()
    {
        if (InitializedSlot.Value) return;
        InitializedSlot.Value = true;
        var list = await ReadBuiltInListAsync();
        await AssetSystem.InitializeAsync();
        if (GetDefaultResourceLocationMap() is not { } map) return;
        var locations = list.CreateResourceLocations(updateLocalBundle: false, forceUpdate: false);
        map.Clear();
        Install(map, locations);
    }

    /// <summary>Adds every location under its primary key, then under each of its alternate keys, in list order.</summary>
    private static void Install(AssetLocationMap map, List<ResourceLocationBase> locations)
    {
        foreach (var location in locations)
        {
            map.Add(location.PrimaryKey, location);
            foreach (var key in location.AlternateKeys) map.Add(key, location);
        }
    }

    /// <summary>Every location gets its dependencies from the first location of each key, in list order.</summary>
    private static void ResolveDependencies(List<ResourceLocationBase> locations)
    {
        var byKey = new Dictionary<string, ResourceLocationBase>(StringComparer.Ordinal);
        foreach (var location in locations) byKey.TryAdd(location.PrimaryKey, location);
        foreach (var location in locations) location.ComputeDependencyByDic(byKey);
    }

    /// <summary>The installed bundle locations, the first of each key, in map order.</summary>
    private static OrderedDictionary<string, BundleResourceLocation> InstalledBundles()
    {
        var installed = new OrderedDictionary<string, BundleResourceLocation>(StringComparer.Ordinal);
        foreach (var location in InstalledLocations().OfType<BundleResourceLocation>()) installed.TryAdd(location.PrimaryKey, location);
        return installed;
    }

    private static IEnumerable<IAssetLocation> InstalledLocations() =>
        GetDefaultResourceLocationMap()?.Locations.Values.SelectMany(list => list) ?? [];
}
