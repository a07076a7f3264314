using System.Globalization;
using Quorin.AssetBundles;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Packing;

/// <summary>
/// Packs the content into bundles, one per bundle name in name order, and writes the location
/// list beside them: every addressed file under its address, depending on its bundle, and every
/// bundle as one the application ships in its built-in folder.
/// </summary>
public static class ContentPacker
{
    public const string BundleFolder = "bundles";
    public const string BundleExtension = ".bundle";
    public const string VersionFileName = "version.txt";

    public static void Write(string folder, IReadOnlyList<ContentAsset> assets, string contentVersion)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Directory.CreateDirectory(Path.Combine(folder, BundleFolder));
        var list = new AssetLocationDataList();
        foreach (var group in assets.GroupBy(a => a.Bundle).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var writer = new BundleWriter();
            foreach (var asset in group) writer.Add(asset.Path, asset.Kind, asset.Data);
            var bytes = writer.ToBytes();
            File.WriteAllBytes(Path.Combine(folder, BundleFolder, group.Key + BundleExtension), bytes);
            list.AddBundle(new BundleLocationData
            {
                Url = $"{{BuiltIn}}/{BundleFolder}/{group.Key}{BundleExtension}",
                Key = group.Key,
                BundleHash = ContentHash.Of(bytes),
                BundleSize = bytes.Length,
                BundleName = group.Key,
                ProviderId = EngineAssetTypes.BundleProvider,
            });
            foreach (var asset in group.Where(a => a.Address is not null))
            {
                foreach (var kind in EngineAssetTypes.For(asset.Kind))
                {
                    list.AddAsset(new AssetLocationData
                    {
                        Id = asset.Path,
                        Key = asset.Address!,
                        ProviderId = EngineAssetTypes.BundledAssetProvider,
                        Dependencies = [group.Key],
                    }, kind);
                }
            }
        }
        var remote = new RemoteBundleLocationDataList();
        LocationListJson.SaveAll(folder, list, remote);
        remote.RootHash = list.CreateHash();
        File.WriteAllText(Path.Combine(folder, LocationListJson.BundlesFileName), LocationListJson.Write(remote));
        File.WriteAllText(Path.Combine(folder, VersionFileName),
            string.Create(CultureInfo.InvariantCulture, $"{contentVersion}\n{remote.RootHash}\n"));
    }
}
