using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>A bundle's location, with the download set it belongs to and how it was packed.</summary>
public sealed class BundleResourceLocation : ResourceLocationBase
{
    public BundleResourceLocation(BundleLocationData entry)
        : base(InternalIdOf(entry), entry.Key, entry.ProviderId, typeof(LoadedBundle), null, OptionsOf(entry))
    {
        DownloadTypeBit = entry.DownloadTypeBit;
        DownloadSubType = entry.DownloadSubType;
        PackingMode = entry.PackingMode;
        BundleName = entry.BundleName;
        BundleHash = entry.BundleHash;
    }

    public int DownloadTypeBit { get; }

    public int DownloadSubType { get; }

    public int PackingMode { get; }

    /// <summary>A remote URL with its blanks escaped; a built-in path with the built-in folder put in.</summary>
    internal static string InternalIdOf(BundleLocationData entry) =>
        AssetSystem.IsRemote(entry.Url) ? entry.Url.Replace(" ", "%20", StringComparison.Ordinal) : AssetSystem.ResolvePath(entry.Url);

    internal static BundleOptions OptionsOf(BundleLocationData entry) => new()
    {
        Hash = entry.BundleHash,
        BundleName = entry.BundleName,
        BundleSize = entry.BundleSize,
        ClearOtherCachedVersions = true,
    };
}
