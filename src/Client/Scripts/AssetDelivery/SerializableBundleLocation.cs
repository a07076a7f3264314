using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

/// <summary>One bundle of a location list: a bundle to load, depending on nothing, with fresh request options at each read.</summary>
public sealed class SerializableBundleLocation(BundleLocationData entry) : ISerializableLocationData
{
    private static readonly string[] NoDependencies = [];

    public string InternalId { get; } = BundleResourceLocation.InternalIdOf(entry);

    public string PrimaryKey => entry.Key;

    public IReadOnlyList<string> Dependencies => NoDependencies;

    public object? Data => BundleResourceLocation.OptionsOf(entry);

    public Type ResourceType => typeof(LoadedBundle);

    public string ProviderId => entry.ProviderId;

    public ResourceLocationBase CreateResourceLocation() => new BundleResourceLocation(entry);
}
