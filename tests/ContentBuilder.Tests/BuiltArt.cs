using Quorin.Engine.Assets;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The pictures of the built content whose addresses start with a prefix, loaded as sprites.</summary>
internal static class BuiltArt
{
    public static List<(string Address, Quorin.Engine.Texture2D Texture)> Pictures(SampleContentFixture content, string prefix, Func<string, bool>? keep = null)
    {
        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        return [.. list.AssetLocations.Select(a => a.Key).Distinct(StringComparer.Ordinal)
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && (keep?.Invoke(key) ?? true))
            .Select(key => (key, AssetSystem.LoadAssetAsync<Sprite>(key).WaitForCompletion().Texture))];
    }
}
