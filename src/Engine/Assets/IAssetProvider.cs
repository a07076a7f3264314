namespace Quorin.Engine.Assets;

/// <summary>
/// Loads what a location names. A provider is called on the thread that starts the load (usually the
/// main thread) and must not hold it up: reading and decoding happen off it, and never touch the
/// scene. <see cref="Release"/> may come on any thread.
/// </summary>
public interface IAssetProvider
{
    /// <summary>The name locations give in their <see cref="IAssetLocation.ProviderId"/>.</summary>
    string Id { get; }

    /// <summary>Loads the location as <paramref name="kind"/>, given what its dependencies loaded, in their order.</summary>
    Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies);

    /// <summary>Gives back what <see cref="ProvideAsync"/> loaded, once nothing holds it.</summary>
    void Release(IAssetLocation location, object asset);
}
