namespace Quorin.Engine;

/// <summary>
/// An image in memory, 8-bit RGBA, rows from the top. A backend uploads it when first drawn and again
/// after <see cref="Apply"/>; destroying it frees what the backend holds.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public override string Name { get; set; }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>
    /// The alpha channel holds a signed distance to a shape's edge (half on the edge, more inside) rather
    /// than coverage: drawn scaled, the edge stays sharp. Glyph atlases of font files are such textures.
    /// </summary>
    public bool AlphaIsDistance { get; init; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Changes whenever <see cref="Apply"/> is called; a backend re-uploads on a new version.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var offset = (y * Width + x) * 4;
        Pixels[offset] = r;
        Pixels[offset + 1] = g;
        Pixels[offset + 2] = b;
        Pixels[offset + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        var offset = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[offset], Pixels[offset + 1], Pixels[offset + 2], Pixels[offset + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;
}
