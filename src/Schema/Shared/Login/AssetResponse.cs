/*
 * Carries the bundle list with one URL prefix and suffix for the whole list, not one per bundle.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The asset list.</summary>
[MessagePackObject]
public sealed class AssetResponse : IResponse
{
    [Key(0)] public string? AssetUrlPrefix { get; set; }
    /// <summary>
    /// AssetRequest.OnlyUrlSuffix asks for this value alone, so allow for a null AssetBundles.
    /// </summary>
    [Key(1)] public string? AssetUrlSuffix { get; set; }
    [Key(2)] public string? AssetJsonUrl { get; set; }
    [Key(3)] public ProtoAssetBundleInfo?[]? AssetBundles { get; set; }
    [Key(4)] public long ExpireUnixtime { get; set; }
    [Key(5)] public string? RootHash { get; set; }
    [Key(6)] public string? CommitHash { get; set; }
}
