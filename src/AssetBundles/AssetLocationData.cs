using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// One asset of the location list in its compact form: one entry per load path, with the indexes
/// of every kind it may be loaded as.
/// </summary>
public sealed class AssetLocationData
{
    /// <summary>The load path of the asset inside its bundle.</summary>
    [JsonPropertyName("id")]
    public string Id { get; set; } = "";

    /// <summary>The address code loads the asset by.</summary>
    [JsonPropertyName("key")]
    public string Key { get; set; } = "";

    /// <summary>Provider data; only a text is kept.</summary>
    [JsonPropertyName("data")]
    [JsonConverter(typeof(TextOnlyConverter))]
    public string Data { get; set; } = "";

    /// <summary>The decimal index of the provider in the list's provider names (the provider's name until added).</summary>
    [JsonPropertyName("providerId")]
    public string ProviderId { get; set; } = "";

    /// <summary>Keys of the bundles to load first: its own and every bundle it refers to.</summary>
    [JsonPropertyName("dependencies")]
    public List<string> Dependencies { get; set; } = [];

    /// <summary>Further addresses; never installed.</summary>
    [JsonPropertyName("alternateKeys")]
    public List<string> AlternateKeys { get; set; } = [];

    /// <summary>Indexes into the list's kinds, one per kind the asset may be loaded as.</summary>
    [JsonPropertyName("resourceTypeIds")]
    public List<int> ResourceTypeIds { get; set; } = [];

    internal void FillEmpty()
    {
        Id ??= "";
        Key ??= "";
        Data ??= "";
        ProviderId ??= "";
        Dependencies ??= [];
        AlternateKeys ??= [];
        ResourceTypeIds ??= [];
    }
}
