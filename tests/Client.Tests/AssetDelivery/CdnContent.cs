using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>
/// A server-side asset list of one version: remote bundles of text entries, the list files naming
/// them, and the asset answer that points the client at them on a <see cref="LoopbackCdn"/>.
/// </summary>
internal sealed class CdnContent
{
    public const string Folder = "v1";

    public AssetLocationDataList Assets { get; } = new();

    public RemoteBundleLocationDataList Bundles { get; } = new();

    /// <summary>The bundles' bytes by their path on the server.</summary>
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public static string KeyOf(string bundleName) => bundleName + ".bundle";

    public static string PathOf(string bundleName) => Folder + "/" + KeyOf(bundleName);

    /// <summary>
    /// A remote bundle with one text entry per address (its text is the address), each listed
    /// depending on it; with a <paramref name="size"/> a filler entry makes the file exactly that long.
    /// The list file carries a stale URL that the update replaces.
    /// </summary>
    public byte[] Bundle(string name, IReadOnlyList<string> addresses, int typeBit = 1, int size = 0)
    {
        byte[] Write(int filler)
        {
            var writer = new BundleWriter();
            foreach (var address in addresses) writer.Add(address, AssetKinds.Text, Encoding.UTF8.GetBytes(address));
            if (size > 0) writer.Add("filler", AssetKinds.Binary, new byte[filler]);
            return writer.ToBytes();
        }
        var bytes = Write(0);
        if (size > 0) bytes = Write(size - bytes.Length);
        foreach (var address in addresses)
        {
            foreach (var type in EngineAssetTypes.For(AssetKinds.Text))
            {
                Assets.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [KeyOf(name)] }, type);
            }
        }
        Bundles.AddBundle(new BundleLocationData
        {
            Url = "https://stale.example/" + KeyOf(name),
            Key = KeyOf(name),
            BundleHash = ContentHash.Of(bytes),
            BundleSize = bytes.Length,
            BundleName = name,
            DownloadTypeBit = typeBit,
            ProviderId = EngineAssetTypes.BundleProvider,
            PackingMode = 1,
        });
        Files[PathOf(name)] = bytes;
        return bytes;
    }

    /// <summary>Puts the list files and the bundles on the server.</summary>
    public void Publish(LoopbackCdn cdn)
    {
        cdn.Files[Folder + "/" + LocationListJson.AssetsFileName] = Encoding.UTF8.GetBytes(LocationListJson.Write(Assets));
        cdn.Files[Folder + "/" + LocationListJson.BundlesFileName] = Encoding.UTF8.GetBytes(LocationListJson.Write(Bundles));
        foreach (var (path, bytes) in Files) cdn.Files[path] = bytes;
    }

    /// <summary>The asset answer of this version, its token valid for an hour.</summary>
    public static AssetResponse Answer(LoopbackCdn cdn, string commitHash, string suffix = "token=t1") => new()
    {
        AssetUrlPrefix = cdn.BaseUrl + "/" + Folder,
        AssetUrlSuffix = suffix,
        AssetJsonUrl = LocationListJson.AssetsFileName,
        AssetBundles = [],
        CommitHash = commitHash,
        ExpireUnixtime = VlUtil.UtcNowTimeLong + 3600,
    };
}
