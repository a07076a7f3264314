using System.Text.Json;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// Reads and writes the location list files. Keys not listed are ignored, a missing key (or a null)
/// leaves its field empty, and the text is written compact in field order, so the same list always
/// gives the same text.
/// </summary>
public static class LocationListJson
{
    public const string AssetsFileName = "assets.json";
    public const string BundlesFileName = "bundles.json";
    public const string RootHashFileName = "root.hash";

    /// <exception cref="JsonException">The text is not a list of this shape.</exception>
    public static AssetLocationDataList ReadAssets(string json)
    {
        var list = JsonSerializer.Deserialize(json, LocationListJsonContext.Default.AssetLocationDataList) ?? throw new JsonException("The asset list is null.");
        list.FillEmpty();
        return list;
    }

    /// <exception cref="JsonException">The text is not a list of this shape.</exception>
    public static RemoteBundleLocationDataList ReadBundles(string json)
    {
        var list = JsonSerializer.Deserialize(json, LocationListJsonContext.Default.RemoteBundleLocationDataList) ?? throw new JsonException("The bundle list is null.");
        list.FillEmpty();
        return list;
    }

    public static string Write(AssetLocationDataList list) => JsonSerializer.Serialize(list, LocationListJsonContext.Default.AssetLocationDataList);

    public static string Write(RemoteBundleLocationDataList list) => JsonSerializer.Serialize(list, LocationListJsonContext.Default.RemoteBundleLocationDataList);

    /// <summary>Writes "assets.json", "root.hash" and "bundles.json" into the folder.</summary>
    public static void SaveAll(string folder, AssetLocationDataList assets, RemoteBundleLocationDataList bundles)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(bundles);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, AssetsFileName), Write(assets));
        File.WriteAllText(Path.Combine(folder, RootHashFileName), assets.CreateHash());
        File.WriteAllText(Path.Combine(folder, BundlesFileName), Write(bundles));
    }
}
