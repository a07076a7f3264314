using Quorin.AssetBundles;
using Quorin.Engine.Assets;

namespace Quorin.Engine.Tests.Assets;

/// <summary>A plain location, for an asset (by load path, depending on bundles) or a bundle (by path or URL).</summary>
public sealed class TestLocation(string key, string internalId, string providerId, Type resourceType, IList<IAssetLocation>? dependencies = null, object? data = null) : IAssetLocation
{
    public string InternalId { get; } = internalId;

    public string ProviderId { get; } = providerId;

    public IList<IAssetLocation>? Dependencies { get; } = dependencies;

    public int DependencyHashCode => 0;

    public bool HasDependencies => Dependencies is { Count: > 0 };

    public object? Data { get; } = data;

    public string PrimaryKey { get; } = key;

    public Type ResourceType { get; } = resourceType;

    public int Hash(Type kind) => HashCode.Combine(PrimaryKey, InternalId, kind);

    /// <summary>A bundle fetched from the path or URL, checked against the hash of these bytes.</summary>
    public static TestLocation Bundle(string name, string pathOrUrl, byte[] bytes) =>
        new(name + ".bundle", pathOrUrl, EngineAssetTypes.BundleProvider, typeof(LoadedBundle), null,
            new BundleOptions { BundleName = name, Hash = Quorin.AssetBundles.ContentHash.Of(bytes), BundleSize = bytes.Length, ClearOtherCachedVersions = true });

    /// <summary>An asset at its load path in the bundles.</summary>
    public static TestLocation Asset<T>(string key, string entry, params IAssetLocation[] bundles) =>
        new(key, entry, EngineAssetTypes.BundledAssetProvider, typeof(T), bundles);
}
