using Quorin.AssetBundles;

namespace Quorin.Engine;

/// <summary>A texture written as a PNG file's bytes, as a picture is uploaded.</summary>
public static class TexturePng
{
    public static byte[] EncodeToPng(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return PngEncoder.Encode(texture.Width, texture.Height, texture.Pixels);
    }
}
