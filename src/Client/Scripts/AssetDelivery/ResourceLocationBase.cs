using Quorin.AssetBundles;
using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// One location of the client's own list as the asset system sees it. Its hash code is fixed at
/// construction; its dependencies are resolved by key once the whole list is built.
/// </summary>
public class ResourceLocationBase : IAssetLocation
{
    private readonly int _hashCode;
    private List<IAssetLocation>? _dependencies;

    public ResourceLocationBase(
        string internalId, string primaryKey, string providerId, Type? resourceType, IReadOnlyList<string>? dependenceIds, object? data = null,
        IReadOnlyList<string>? alternateKeys = null)
    {
        InternalId = internalId ?? "";
        PrimaryKey = primaryKey ?? "";
        ProviderId = providerId ?? "";
        ResourceType = resourceType ?? typeof(object);
        DependenceIds = [.. dependenceIds ?? []];
        AlternateKeys = [.. alternateKeys ?? []];
        Data = data;
        unchecked
        {
            _hashCode = PrimaryKey.GetHashCode(StringComparison.Ordinal) * 961 + InternalId.GetHashCode(StringComparison.Ordinal) * 31 + ProviderId.GetHashCode(StringComparison.Ordinal);
        }
    }

    public virtual string InternalId { get; }

    public virtual string ProviderId { get; }

    public virtual IList<IAssetLocation>? Dependencies => _dependencies;

    public virtual int DependencyHashCode { get; private set; }

    public virtual bool HasDependencies => _dependencies is { Count: > 0 };

    public virtual object? Data { get; set; }

    public virtual string PrimaryKey { get; }

    public virtual Type ResourceType { get; }

    /// <summary>Keys of the locations this one depends on.</summary>
    public IReadOnlyList<string> DependenceIds { get; }

    /// <summary>Further addresses the location is installed under beside its primary key.</summary>
    public IReadOnlyList<string> AlternateKeys { get; }

    public string BundleName { get; set; } = "";

    public string BundleHash { get; set; } = "";

    public virtual int Hash(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        unchecked
        {
            return (_hashCode * 31 + kind.GetHashCode()) * 31 + DependencyHashCode;
        }
    }

    public override int GetHashCode() => _hashCode;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => InternalId;

    /// <summary>Resolves the dependence ids through a table by key; ids the table lacks are skipped.</summary>
    public void ComputeDependencyByDic(IReadOnlyDictionary<string, ResourceLocationBase> locationsByKey)
    {
        ArgumentNullException.ThrowIfNull(locationsByKey);
        ResolveDependencies(id => locationsByKey.GetValueOrDefault(id));
    }

    /// <summary>
    /// Resolves the dependence ids to the first location of each key in the list, as the table form does
    /// with a table of those first locations; ids no location has are skipped.
    /// </summary>
    public void ComputeDependency(IReadOnlyList<ResourceLocationBase> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        ResolveDependencies(id => locations.FirstOrDefault(location => string.Equals(location.PrimaryKey, id, StringComparison.Ordinal)));
    }

    private void ResolveDependencies(Func<string, ResourceLocationBase?> find)
    {
        _dependencies = [];
        var hash = DependenceIds.Count > 0 ? 17 : 0;
        foreach (var id in DependenceIds)
        {
            if (find(id) is not { } dependency) continue;
            _dependencies.Add(dependency);
            unchecked
            {
                hash = hash * 31 + dependency.Hash(typeof(object));
            }
        }
        DependencyHashCode = hash;
    }

    /// <summary>
    /// The bundle file of this location in the cache, when it is there; none without a bundle name and
    /// hash that may become a cache path.
    /// </summary>
    public string? GetCachedBundlePath() =>
        BundleName.Length == 0 || BundleHash.Length == 0 ? null : AssetSystem.Cache.ExistingPathOf(BundleName, BundleHash);
}
