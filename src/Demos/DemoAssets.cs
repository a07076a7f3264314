using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;

namespace Quorin.Demos;

/// <summary>
/// Assets a demo scene makes in code, listed in the asset system's location map under their
/// addresses and served by a provider of their own, so that the game's loaders reach them exactly
/// as they reach bundled assets.
/// </summary>
internal static class DemoAssets
{
    private const string ProviderId = "Quorin.Demos.DemoAssets";

    private static readonly Provider Made = new();

    /// <summary>Lists an asset made by <paramref name="make"/> at the address, as a <typeparamref name="T"/>.</summary>
    public static void Add<T>(string address, Func<T> make) where T : class
    {
        AssetSystem.InitializeAsync().GetAwaiter().GetResult();
        AssetSystem.RegisterProvider(Made);
        Made.Makers[address] = make;
        var map = ResourceLocationList.GetDefaultResourceLocationMap()!;
        map.Remove(address);
        map.Add(address, new ResourceLocationBase(address, address, ProviderId, typeof(T), null));
    }

    private sealed class Provider : IAssetProvider
    {
        public Dictionary<string, Func<object>> Makers { get; } = new(StringComparer.Ordinal);

        public string Id => ProviderId;

        public Task<object> ProvideAsync(IAssetLocation location, Type kind, IReadOnlyList<object> dependencies) => Task.FromResult(Makers[location.InternalId]());

        public void Release(IAssetLocation location, object asset)
        {
        }
    }
}
