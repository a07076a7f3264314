/*
 * Describes one bundle by name, hash, size and download class; AssetResponse lists these records.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One asset bundle of the list.</summary>
[MessagePackObject]
public sealed class ProtoAssetBundleInfo : IResponse
{
    [Key(0)] public string? Key { get; set; }
    [Key(1)] public string? BundleHash { get; set; }
    [Key(2)] public int BundleSize { get; set; }
    [Key(3)] public string? BundleName { get; set; }
    [Key(4)] public string? ProviderId { get; set; }
    /// <summary>
    /// Combines AssetRequest.DownloadTypeBit flags: 5 is Required with FirstTime.
    /// </summary>
    [Key(5)] public int DownloadTypeBit { get; set; }
    /// <summary>
    /// Takes a single AssetRequest.DownloadSubType number, not a mask.
    /// </summary>
    [Key(6)] public int DownloadSubType { get; set; }
    [Key(7)] public short PackingMode { get; set; }
    [Key(8)] public int Version { get; set; }
}
