using Raylib_cs;

namespace Quorin.Engine.Platform.Gallery;

/// <summary>
/// Reads a picture file (PNG, BMP, GIF or QOI) into a texture no larger than a given size on
/// either side, scaled down with its proportions kept. A file that is missing, larger than
/// 32 MiB or not a readable picture gives none.
/// </summary>
public static class PictureFile
{
    public const long MaxFileBytes = 32L * 1024 * 1024;

    public static Texture2D? Load(string path, int maxSize)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes || maxSize < 1) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        return Decode(bytes, Path.GetExtension(path).ToLowerInvariant(), maxSize, Path.GetFileName(path));
    }

    private static unsafe Texture2D? Decode(byte[] bytes, string fileType, int maxSize, string name)
    {
        if (fileType.Length == 0) return null;
        var image = Raylib.LoadImageFromMemory(fileType, bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var scale = Math.Min(1f, maxSize / (float)Math.Max(image.Width, image.Height));
            if (scale < 1f) Raylib.ImageResize(ref image, Math.Max(1, (int)(image.Width * scale)), Math.Max(1, (int)(image.Height * scale)));
            var texture = new Texture2D(image.Width, image.Height, name);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(texture.Pixels);
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
