using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>
/// Content built into a temporary application folder, as the content builder ships it: real
/// bundles and the location list files, installed by the game's own start-up installation.
/// </summary>
internal sealed class BuiltInContent : IDisposable
{
    public BuiltInContent()
    {
        Directory.CreateDirectory(Folder);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Folder;
        ResourceLocationList.Reset();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quorin-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>The asset list as it will be written; tests may change it before <see cref="Install"/>.</summary>
    public AssetLocationDataList Assets { get; } = new();

    public RemoteBundleLocationDataList Remote { get; } = new();

    /// <summary>A bundle key as the list names it.</summary>
    public static string KeyOf(string bundleName) => bundleName + ".bundle";

    /// <summary>
    /// Writes a built-in bundle of the entries (load path = address) and lists each entry under its
    /// address, depending on the bundle unless it is among <paramref name="withoutBundle"/>.
    /// </summary>
    public BuiltInContent Bundle(string name, IEnumerable<(string Address, string Kind, byte[] Data)> entries, params string[] withoutBundle)
    {
        var writer = new BundleWriter();
        foreach (var (address, kind, data) in entries)
        {
            writer.Add(address, kind, data);
            List(address, kind, withoutBundle.Contains(address) ? [] : [KeyOf(name)]);
        }
        var bytes = writer.ToBytes();
        File.WriteAllBytes(Path.Combine(Folder, name + ".qbnd"), bytes);
        Assets.AddBundle(Entry(name, AssetSystem.BuiltInPlaceholder + "/" + name + ".qbnd", bytes));
        return this;
    }

    /// <summary>Lists an address with the kinds of its bundle kind, depending on the given bundle keys.</summary>
    public void List(string address, string kind, IReadOnlyList<string> dependencies)
    {
        foreach (var type in EngineAssetTypes.For(kind))
        {
            Assets.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [.. dependencies] }, type);
        }
    }

    /// <summary>A bundle entry of the list for these bytes.</summary>
    public static BundleLocationData Entry(string name, string url, byte[] bytes, int downloadTypeBit = 1, int packingMode = 1) => new()
    {
        Url = url,
        Key = KeyOf(name),
        BundleHash = ContentHash.Of(bytes),
        BundleSize = bytes.Length,
        BundleName = name,
        DownloadTypeBit = downloadTypeBit,
        ProviderId = EngineAssetTypes.BundleProvider,
        PackingMode = packingMode,
    };

    /// <summary>
    /// Writes the list files and runs the start-up installation on the engine; with <paramref name="writtenAt"/>
    /// the files carry that time as their last write, as files installed that long before the start.
    /// </summary>
    public void Install(HeadlessHost host, DateTime? writtenAt = null)
    {
        LocationListJson.SaveAll(Folder, Assets, Remote);
        if (writtenAt is { } time)
        {
            foreach (var name in new[] { LocationListJson.AssetsFileName, LocationListJson.BundlesFileName }) File.SetLastWriteTimeUtc(Path.Combine(Folder, name), time);
        }
        ResourceLocationList.Reset();
        host.Await(host.Run(ResourceLocationList.InitializeAsync));
    }

    public void Dispose()
    {
        AssetSystem.Reset();
        ResourceLocationList.Reset();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
