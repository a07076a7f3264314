using Quorin.Engine.Assets;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Addressable;

// Installing the list the game server names in its asset answer.
public sealed partial class ResourceLocationList
{
    /// <summary>
    /// Installs the list of an asset answer, once per run unless forced: the stored copy when its
    /// version is the answer's and it still reads, else both list files fetched from the answer's
    /// prefix and stored;
    /// then every bundle gets its URL from the prefix and the answer's suffix, and the list is merged
    /// into the installed one. A forced answer (a new suffix only) keeps the stored version and
    /// prefix and rewrites every bundle URL. What was installed before stays when this fails.
    /// </summary>
    /// <exception cref="InvalidOperationException">A forced update finds no stored list.</exception>
    /// <exception cref="InvalidDataException">The prefix is not an http or https address, or a forced answer lacks the bundles it needs.</exception>
    public static async Task UpdateFromApiAsync(AssetResponse response, bool forceUpdate)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (!InitializedSlot.Value || (UpdatedSlot.Value && !forceUpdate)) return;
        var stored = AssetsJsonData.Load();
        var prefix = forceUpdate ? LocalDataManager.GetDataString(LocalDataManager.ASSET_KEY.PREFIX) : response.AssetUrlPrefix;
        var suffix = response.AssetUrlSuffix;
        if (forceUpdate && stored is null) throw new InvalidOperationException("A new asset address suffix came, but no asset list is stored to use it with.");
        var version = forceUpdate ? stored!.Hash : response.CommitHash;
        // The prefix comes from the server; it may only lead to the content server, never to a file here.
        if (!AssetSystem.IsRemote(prefix)) throw new InvalidDataException($"The asset list prefix \"{prefix}\" is not an http or https address; the list is not updated.");

        var reuse = stored is { Json: not null } && string.Equals(stored.Hash, version, StringComparison.Ordinal) && (!forceUpdate || stored.BundlesJson is not null);
        // A stored copy that no longer reads (the file was damaged) is fetched again rather than failing every start.
        var list = reuse ? StoredList(stored!, response, prefix!, suffix) : null;
        if (list is null)
        {
            var assetsText = await ReadTextFromWWWAsync(CreateDownloadUrl(prefix!, LocationListJson.AssetsFileName, suffix));
            var bundlesText = await ReadTextFromWWWAsync(CreateDownloadUrl(prefix!, LocationListJson.BundlesFileName, suffix));
            // Both are read before anything is stored: a list that does not read is never kept to be reused.
            list = Read(assetsText, bundlesText, response, prefix!, suffix);
            new AssetsJsonData { Hash = version, Json = assetsText, BundlesJson = bundlesText }.Save();
            LocalDataManager.SetString(LocalDataManager.ASSET_KEY.PREFIX, prefix!, immediate: true);
        }
        list.UpdateInternal(forceUpdate);
        UpdatedSlot.Value = true;
    }

    private static ResourceLocationList Read(string assetsText, string? bundlesText, AssetResponse response, string prefix, string? suffix)
    {
        var assets = LocationListJson.ReadAssets(assetsText);
        var bundles = SystemSettings.SystemAssetBundleJsonActive ? BundlesFromFile(bundlesText, prefix, suffix) : BundlesFromAnswer(response, prefix, suffix);
        return new ResourceLocationList(assets, bundles);
    }

    /// <summary>The stored copy's list; none (and an error line) when its texts do not read.</summary>
    private static ResourceLocationList? StoredList(AssetsJsonData stored, AssetResponse response, string prefix, string? suffix)
    {
        try
        {
            var list = Read(stored.Json!, stored.BundlesJson, response, prefix, suffix);
            // The entries' provider and kind indices are checked too, which would fail the merge.
            _ = list._assets.Expand();
            return list;
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or InvalidDataException or FormatException)
        {
            Debug.LogError("The stored asset list " + stored.Hash + " does not read and is fetched again: " + error.Message);
            return null;
        }
    }

    /// <summary>The bundles of "bundles.json", each URL replaced by the prefix, its key and the suffix.</summary>
    private static RemoteBundleLocationDataList BundlesFromFile(string? text, string prefix, string? suffix)
    {
        var bundles = LocationListJson.ReadBundles(text ?? throw new InvalidDataException("The stored asset list holds no bundle list."));
        foreach (var bundle in bundles.Bundles) bundle.Url = CreateDownloadUrl(prefix, bundle.Key, suffix);
        return bundles;
    }

    /// <summary>The bundles the answer lists, in its order.</summary>
    private static RemoteBundleLocationDataList BundlesFromAnswer(AssetResponse response, string prefix, string? suffix)
    {
        var bundles = new RemoteBundleLocationDataList();
        foreach (var info in response.AssetBundles ?? throw new InvalidDataException("The asset answer lists no bundles."))
        {
            if (info is null) continue;
            bundles.Bundles.Add(new BundleLocationData
            {
                Url = CreateDownloadUrl(prefix, info.Key ?? "", suffix),
                Key = info.Key ?? "",
                BundleHash = info.BundleHash ?? "",
                BundleSize = info.BundleSize,
                BundleName = info.BundleName ?? "",
                ProviderId = info.ProviderId ?? "",
                DownloadTypeBit = info.DownloadTypeBit,
                DownloadSubType = info.DownloadSubType,
                PackingMode = info.PackingMode,
            });
        }
        return bundles;
    }
}
