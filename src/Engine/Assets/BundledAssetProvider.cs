using Quorin.AssetBundles;

namespace Quorin.Engine.Assets;

/// <summary>Reads an asset out of the first of its loaded bundles that holds its load path.</summary>
internal sealed class BundledAssetProvider : IAssetProvider
{
    public string Id => EngineAssetTypes.BundledAssetProvider;

    public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies)
    {
        var requested = kind == typeof(object) ? location.ResourceType : kind;
        var bundle = dependencies.OfType<LoadedBundle>().FirstOrDefault(bundle => bundle.Contains(location.InternalId))
            ?? throw new KeyNotFoundException($"None of the bundles of \"{location.PrimaryKey}\" holds \"{location.InternalId}\".");
        return Task.Run(() => bundle.Load(location.InternalId, requested));
    }

    // The asset belongs to its bundle, which destroys it when it unloads.
    public void Release(IAssetLocation location, object asset)
    {
    }
}
