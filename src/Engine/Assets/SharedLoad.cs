namespace Quorin.Engine.Assets;

/// <summary>A location (a bundle) loaded once for every operation that needs it, counted until the last lets go.</summary>
internal sealed class SharedLoad(string id, IAssetLocation location, IAssetProvider provider, IReadOnlyList<SharedLoad> dependencies)
{
    public string Id { get; } = id;

    public IAssetLocation Location { get; } = location;

    public IAssetProvider Provider { get; } = provider;

    public IReadOnlyList<SharedLoad> Dependencies { get; } = dependencies;

    public Task<object> Task { get; set; } = null!;

    public int Count { get; set; } = 1;
}
