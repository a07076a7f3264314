using Quorin.Engine.Hosting;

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

    private static Texture2D? Decode(byte[] bytes, string fileType, int maxSize, string name)
    {
        if (fileType.Length == 0 || RaylibImageDecoder.Decode(fileType, bytes, maxSize) is not { } picture) return null;
        var texture = new Texture2D(picture.Width, picture.Height, name);
        picture.Rgba.CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }
}
