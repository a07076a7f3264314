using StbImageWriteSharp;

namespace Quorin.AssetBundles;

/// <summary>
/// Writes 8-bit RGBA pixels (rows from the top) as a PNG, for pictures a tool makes in code. The
/// output depends on the pixels alone, so the same picture always packs to the same bytes.
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture has a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not fill the picture.", nameof(rgba));
        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba.ToArray(), width, height, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }
}
