using System.Text;
using Quorin.AssetBundles;
using Velloran.Quorin.Addressable;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// A server's content one release ahead of the game's built-in copy: the same content with extra
/// bundles of the required download set, delivered as the content's own delivered bundles are, which
/// the game has to fetch from the server with those.
/// </summary>
public static class NewerContent
{
    public const string BundlePrefix = "titleroadextra";

    /// <summary>
    /// Copies <paramref name="builtIn"/> to <paramref name="folder"/> and adds <paramref name="bundles"/>
    /// required bundles of <paramref name="bytesEach"/> bytes, one text address each; the size of every
    /// bundle a fresh install downloads, the content's own delivered ones included.
    /// </summary>
    public static long Write(string builtIn, string folder, int bundles, int bytesEach)
    {
        foreach (var file in Directory.EnumerateFiles(builtIn, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(builtIn, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var assets = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(folder, LocationListJson.AssetsFileName)));
        var remote = LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(folder, LocationListJson.BundlesFileName)));
        var total = remote.Bundles.Sum(b => b.BundleSize);
        for (var i = 0; i < bundles; i++)
        {
            var key = BundlePrefix + i;
            var address = "TitleRoad/extra_" + i;
            var filler = new byte[bytesEach];
            new Random(i).NextBytes(filler);
            var bytes = new BundleWriter().Add(address, AssetKinds.Text, Encoding.UTF8.GetBytes(address)).Add("filler", AssetKinds.Binary, filler).ToBytes();
            File.WriteAllBytes(Path.Combine(folder, "delivery", key + ".bundle"), bytes);
            foreach (var type in EngineAssetTypes.For(AssetKinds.Text))
            {
                assets.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [key] }, type);
            }
            var bundle = new BundleLocationData
            {
                Url = "{BuiltIn}/delivery/" + key + ".bundle", Key = key, BundleHash = ContentHash.Of(bytes), BundleSize = bytes.Length,
                BundleName = key, DownloadTypeBit = 1, ProviderId = EngineAssetTypes.BundleProvider,
            };
            remote.AddBundle(bundle);
            total += bytes.Length;
        }
        File.WriteAllText(Path.Combine(folder, LocationListJson.AssetsFileName), LocationListJson.Write(assets));
        File.WriteAllText(Path.Combine(folder, LocationListJson.BundlesFileName), LocationListJson.Write(remote));
        File.WriteAllText(Path.Combine(folder, LocationListJson.RootHashFileName), assets.CreateHash());
        return total;
    }
}
