using System.Globalization;
using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>The file "assets.json": every addressable asset, the built-in bundles, the provider names and the kinds.</summary>
public sealed class AssetLocationDataList
{
    [JsonPropertyName("_assetLocations")]
    public List<AssetLocationData> AssetLocations { get; set; } = [];

    /// <summary>The bundles built into the application.</summary>
    [JsonPropertyName("_bundleLocations")]
    public List<BundleLocationData> BundleLocations { get; set; } = [];

    [JsonPropertyName("_providerIds")]
    public List<string> ProviderIds { get; set; } = [];

    [JsonPropertyName("_resourceTypes")]
    public List<SerializedAssetType> ResourceTypes { get; set; } = [];

    /// <summary>
    /// Adds one pair of asset and kind. The first pair of a load path adds its entry (its provider
    /// name turned into an index), so its key, provider and dependencies win; every pair adds its
    /// kind's index to that entry.
    /// </summary>
    public void AddAsset(AssetLocationData entry, SerializedAssetType kind)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(kind);
        var kindIndex = IndexOf(ResourceTypes, kind);
        var listed = AssetLocations.Find(existing => existing.Id == entry.Id);
        if (listed is null)
        {
            entry.ProviderId = IndexOf(ProviderIds, entry.ProviderId).ToString(CultureInfo.InvariantCulture);
            AssetLocations.Add(entry);
            listed = entry;
        }
        listed.ResourceTypeIds.Add(kindIndex);
    }

    /// <summary>Adds a built-in bundle unless one with its key is listed.</summary>
    public void AddBundle(BundleLocationData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!BundleLocations.Exists(existing => existing.Key == entry.Key)) BundleLocations.Add(entry);
    }

    /// <summary>
    /// One entry per pair of asset and kind, in file order; an asset with no kind gives none.
    /// </summary>
    /// <exception cref="FormatException">A provider or kind index is not an index of the lists.</exception>
    public List<ExpandedAssetLocation> Expand()
    {
        var expanded = new List<ExpandedAssetLocation>();
        foreach (var entry in AssetLocations)
        {
            foreach (var typeIndex in entry.ResourceTypeIds)
            {
                if (!int.TryParse(entry.ProviderId, NumberStyles.None, CultureInfo.InvariantCulture, out var providerIndex) || providerIndex >= ProviderIds.Count)
                {
                    throw new FormatException($"The asset \"{entry.Key}\" names the provider \"{entry.ProviderId}\", which is not an index of the provider list.");
                }
                if (typeIndex < 0 || typeIndex >= ResourceTypes.Count)
                {
                    throw new FormatException($"The asset \"{entry.Key}\" names the kind {typeIndex}, which is not an index of the kind list.");
                }
                expanded.Add(new ExpandedAssetLocation(entry.Id, entry.Key, ProviderIds[providerIndex], ResourceTypes[typeIndex], entry.Data, entry.Dependencies));
            }
        }
        return expanded;
    }

    /// <summary>The root hash: the first 16 digits of the content hash of the list's JSON text.</summary>
    public string CreateHash() => global::Quorin.AssetBundles.ContentHash.Of(LocationListJson.Write(this))[..16];

    internal void FillEmpty()
    {
        AssetLocations = [.. (AssetLocations ?? []).Where(entry => entry is not null)];
        BundleLocations = [.. (BundleLocations ?? []).Where(entry => entry is not null)];
        ProviderIds = [.. (ProviderIds ?? []).Select(id => id ?? "")];
        ResourceTypes = [.. (ResourceTypes ?? []).Select(type => type ?? new SerializedAssetType())];
        AssetLocations.ForEach(entry => entry.FillEmpty());
        BundleLocations.ForEach(entry => entry.FillEmpty());
    }

    private static int IndexOf<T>(List<T> list, T item)
    {
        var index = list.IndexOf(item);
        if (index >= 0) return index;
        list.Add(item);
        return list.Count - 1;
    }
}

/// <summary>One pair of asset and kind, with the provider's name.</summary>
public sealed record ExpandedAssetLocation(
    string InternalId, string PrimaryKey, string ProviderName, SerializedAssetType ResourceType, string Data, IReadOnlyList<string> Dependencies);
