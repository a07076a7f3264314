using Quorin.Engine.Assets;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The pictures (the PNG files) of the built content whose addresses start with a prefix, loaded as sprites.</summary>
internal static class BuiltArt
{
    public static List<(string Address, Quorin.Engine.Texture2D Texture)> Pictures(SampleContentFixture content, string prefix, Func<string, bool>? keep = null)
    {
        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        return [.. list.AssetLocations.Where(a => a.Id.EndsWith(".png", StringComparison.Ordinal)).Select(a => a.Key).Distinct(StringComparer.Ordinal)
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && (keep?.Invoke(key) ?? true))
            .Select(key => (key, AssetSystem.LoadAssetAsync<Sprite>(key).WaitForCompletion().Texture))];
    }

    /// <summary>Every row inside the border, from a fifth of the width to four fifths, is one colour: no text or mark stands there.</summary>
    public static bool IsPlainInTheMiddle(Quorin.Engine.Texture2D texture)
    {
        for (var y = texture.Height / 5; y < texture.Height * 4 / 5; y++)
        {
            var first = texture.GetPixel(texture.Width / 5, y);
            for (var x = texture.Width / 5; x < texture.Width * 4 / 5; x++)
            {
                if (texture.GetPixel(x, y) != first) return false;
            }
        }
        return true;
    }
}
