using Quorin.Engine.Assets;

namespace Velloran.Quorin;

/// <summary>Starts asset loads that are awaited later, together.</summary>
internal static class AssetLoads
{
    /// <summary>The load of an address; whatever stops it, even at its start, is its task's fault.</summary>
    public static async Task<T> Start<T>(string address) where T : class => await AssetSystem.LoadAssetAsync<T>(address).Task;
}
