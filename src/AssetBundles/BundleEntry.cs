namespace Quorin.AssetBundles;

/// <summary>One named asset of a bundle: its kind ("texture", "audio", ...) and its bytes.</summary>
public sealed record BundleEntry(string Name, string Kind, ReadOnlyMemory<byte> Data);
