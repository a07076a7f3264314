using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>The file "bundles.json": the bundles fetched from the content delivery network, and the list's root hash.</summary>
public sealed class RemoteBundleLocationDataList
{
    [JsonPropertyName("root_hash")]
    public string RootHash { get; set; } = "";

    [JsonPropertyName("bundles")]
    public List<BundleLocationData> Bundles { get; set; } = [];

    /// <summary>Adds a bundle unless one with its key is listed.</summary>
    public void AddBundle(BundleLocationData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!Bundles.Exists(existing => existing.Key == entry.Key)) Bundles.Add(entry);
    }

    internal void FillEmpty()
    {
        RootHash ??= "";
        Bundles = [.. (Bundles ?? []).Where(entry => entry is not null)];
        Bundles.ForEach(entry => entry.FillEmpty());
    }
}
