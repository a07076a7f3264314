using System.Text.Json.Serialization;

namespace Velloran.Quorin.Addressable;

/// <summary>One bundle of the location list: where it is fetched, its hash, size and download set.</summary>
public sealed class BundleLocationData
{
    /// <summary>An HTTP or HTTPS address for a remote bundle, or a path with the built-in folder's placeholder.</summary>
    [JsonPropertyName("url")]
    public string Url { get; set; } = "";

    /// <summary>The bundle key asset dependencies name.</summary>
    [JsonPropertyName("key")]
    public string Key { get; set; } = "";

    /// <summary>The content hash, 32 hexadecimal digits; the name of its version folder in the cache.</summary>
    [JsonPropertyName("bundle_hash")]
    public string BundleHash { get; set; } = "";

    [JsonPropertyName("bundle_size")]
    public long BundleSize { get; set; }

    /// <summary>The bundle's folder name in the cache.</summary>
    [JsonPropertyName("bundle_name")]
    public string BundleName { get; set; } = "";

    [JsonPropertyName("download_type_bit")]
    public int DownloadTypeBit { get; set; }

    [JsonPropertyName("download_sub_type")]
    public int DownloadSubType { get; set; }

    /// <summary>The provider's name (not an index).</summary>
    [JsonPropertyName("provider_id")]
    public string ProviderId { get; set; } = "";

    [JsonPropertyName("packing_mode")]
    public int PackingMode { get; set; }

    internal void FillEmpty()
    {
        Url ??= "";
        Key ??= "";
        BundleHash ??= "";
        BundleName ??= "";
        ProviderId ??= "";
    }
}
