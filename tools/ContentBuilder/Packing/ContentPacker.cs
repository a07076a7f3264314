using System.Globalization;
using Quorin.AssetBundles;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Packing;

/// <summary>
/// Packs the content into bundles, one per bundle name in name order, and writes the location list
/// beside them: every addressed file under its address, depending on its bundle. A bundle the game
/// ships lies in "bundles/" and is listed in "assets.json" as built in; a delivered bundle lies in
/// "delivery/", where only the development server reads it, and is listed in "bundles.json" as one the
/// game downloads before its first play (required and first-time). A delivered bundle's address names
/// its file in the content folder; the game takes the server's download address instead. A bundle's key is
/// its file's name ("ui.bundle"), so that the download address the game makes of a key ends as a bundle's
/// does; its name, under which the game caches it, is the bare name.
/// </summary>
public static class ContentPacker
{
    public const string BundleFolder = "bundles";
    public const string DeliveryFolder = "delivery";
    public const string BundleExtension = ".bundle";
    public const string VersionFileName = "version.txt";

    /// <summary>The download types of a delivered bundle: required (1) and first-time (4), so that either start-up download fetches it.</summary>
    public const int DeliveredDownloadTypes = 1 | 4;

    public static void Write(string folder, IReadOnlyList<ContentAsset> assets, string contentVersion, IReadOnlySet<string> delivered)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(delivered);
        var unknown = delivered.Where(name => !assets.Any(a => a.Bundle == name)).Order(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0) throw new InvalidDataException("The content has no bundle " + string.Join(", ", unknown) + " to deliver.");
        Directory.CreateDirectory(Path.Combine(folder, BundleFolder));
        Directory.CreateDirectory(Path.Combine(folder, DeliveryFolder));
        var list = new AssetLocationDataList();
        var remote = new RemoteBundleLocationDataList();
        foreach (var group in assets.GroupBy(a => a.Bundle).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var writer = new BundleWriter();
            foreach (var asset in group) writer.Add(asset.Path, asset.Kind, asset.Data);
            var bytes = writer.ToBytes();
            var isDelivered = delivered.Contains(group.Key);
            var subfolder = isDelivered ? DeliveryFolder : BundleFolder;
            var key = group.Key + BundleExtension;
            File.WriteAllBytes(Path.Combine(folder, subfolder, key), bytes);
            var bundle = new BundleLocationData
            {
                Url = $"{{BuiltIn}}/{subfolder}/{key}",
                Key = key,
                BundleHash = ContentHash.Of(bytes),
                BundleSize = bytes.Length,
                BundleName = group.Key,
                ProviderId = EngineAssetTypes.BundleProvider,
                DownloadTypeBit = isDelivered ? DeliveredDownloadTypes : 0,
            };
            if (isDelivered) remote.AddBundle(bundle);
            else list.AddBundle(bundle);
            foreach (var asset in group.Where(a => a.Address is not null))
            {
                foreach (var kind in EngineAssetTypes.For(asset.Kind))
                {
                    list.AddAsset(new AssetLocationData
                    {
                        Id = asset.Path,
                        Key = asset.Address!,
                        ProviderId = EngineAssetTypes.BundledAssetProvider,
                        Dependencies = [key],
                    }, kind);
                }
            }
        }
        LocationListJson.SaveAll(folder, list, remote);
        remote.RootHash = list.CreateHash();
        File.WriteAllText(Path.Combine(folder, LocationListJson.BundlesFileName), LocationListJson.Write(remote));
        File.WriteAllText(Path.Combine(folder, VersionFileName),
            string.Create(CultureInfo.InvariantCulture, $"{contentVersion}\n{remote.RootHash}\n"));
    }
}
