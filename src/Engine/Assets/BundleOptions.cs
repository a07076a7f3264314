namespace Quorin.Engine.Assets;

/// <summary>How a bundle location is fetched and cached: its content hash, its name in the cache and its size.</summary>
public sealed class BundleOptions
{
    /// <summary>32 hexadecimal digits; the bundle's bytes must hash to it, and its version folder in the cache is named by it.</summary>
    public string Hash { get; set; } = "";

    /// <summary>The bundle's folder in the cache.</summary>
    public string BundleName { get; set; } = "";

    /// <summary>The size in bytes; a download larger than a positive size is refused.</summary>
    public long BundleSize { get; set; }

    /// <summary>When a version is stored, removes the other cached versions of the bundle.</summary>
    public bool ClearOtherCachedVersions { get; set; }
}
