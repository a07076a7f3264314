using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

// The build side's writers of the pair, and the hooks the asset system's settings may name.
public sealed partial class ResourceLocationList
{
    /// <summary>Writes the asset list as "assets.json" into the folder.</summary>
    public void SaveAssetsJson(string folder) => Save(folder, LocationListJson.AssetsFileName, LocationListJson.Write(_assets));

    /// <summary>Writes the asset list's root hash as "root.hash" into the folder.</summary>
    public void SaveRootHash(string folder) => Save(folder, LocationListJson.RootHashFileName, _assets.CreateHash());

    /// <summary>Writes the remote bundle list, with the paired root hash, as "bundles.json" into the folder.</summary>
    public void SaveBundlesJson(string folder) => Save(folder, LocationListJson.BundlesFileName, LocationListJson.Write(_bundles));

    /// <summary>The list always runs from built bundles.</summary>
    public static bool IsPackedPlayMode() => true;

    /// <summary>A location's internal id, unchanged.</summary>
    public static string OnInternalIdTransform(IAssetLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        return location.InternalId;
    }

    private static void Save(string folder, string fileName, string text)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, fileName), text);
    }
}
