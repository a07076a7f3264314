namespace Quorin.Engine.Assets;

/// <summary>
/// One place an address resolves to: what to hand the provider (<see cref="InternalId"/>), which
/// provider loads it, what it is loaded as, and the locations (bundles) to load before it.
/// </summary>
public interface IAssetLocation
{
    /// <summary>What the provider loads: a bundle's path or URL, an asset's load path inside its bundle.</summary>
    string InternalId { get; }

    string ProviderId { get; }

    /// <summary>The locations loaded before this one; none or empty when it has none.</summary>
    IList<IAssetLocation>? Dependencies { get; }

    int DependencyHashCode { get; }

    bool HasDependencies { get; }

    /// <summary>Provider data: the <see cref="BundleOptions"/> of a bundle.</summary>
    object? Data { get; }

    /// <summary>The address (or bundle key) the location is listed under.</summary>
    string PrimaryKey { get; }

    /// <summary>The kind the location loads as; <see cref="object"/> when it names no known kind.</summary>
    Type ResourceType { get; }

    /// <summary>A hash of the location loaded as <paramref name="kind"/>.</summary>
    int Hash(Type kind);
}
