using Raylib_cs;

namespace Quorin.Engine.Hosting;

/// <summary>Decodes picture files with the window library's decoders (no window needed).</summary>
internal static class RaylibImageDecoder
{
    /// <summary>
    /// The picture's pixels, 4 bytes (red, green, blue, alpha) each, rows from the top, scaled down
    /// with its proportions kept to at most <paramref name="maxSize"/> on either side; null when the
    /// bytes are no picture of the file type (".png", ".bmp", ...).
    /// </summary>
    public static unsafe (byte[] Rgba, int Width, int Height)? Decode(string fileType, byte[] file, int maxSize)
    {
        var image = Raylib.LoadImageFromMemory(fileType, file);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var scale = Math.Min(1f, maxSize / (float)Math.Max(image.Width, image.Height));
            if (scale < 1f) Raylib.ImageResize(ref image, Math.Max(1, (int)(image.Width * scale)), Math.Max(1, (int)(image.Height * scale)));
            return (new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray(), image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
