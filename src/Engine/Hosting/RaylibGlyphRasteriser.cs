using Raylib_cs;

namespace Quorin.Engine.Hosting;

/// <summary>
/// One drawn glyph, one byte a pixel, rows from the top, placed by its offsets from the pen and the line's
/// top. A signed distance field is 128 on the outline and 64 more for each pixel further inside (less
/// outside), with four pixels of field around the outline.
/// </summary>
internal readonly record struct RasterGlyph(byte[] Pixels, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// Draws glyphs of a TTF/OTF face held in native memory with the window library's font code (no window
/// needed): as distance fields, or as coverage bitmaps (one byte a pixel, rows from the top).
/// </summary>
internal static class RaylibGlyphRasteriser
{
    /// <summary>How much a distance field's value changes a pixel.</summary>
    public const int PerPixel = 64;

    /// <summary>
    /// The field of <paramref name="codepoint"/> at a raster size (the face's ascent plus descent in
    /// pixels); empty for a glyph that draws nothing, null when the face gives no glyph at all.
    /// </summary>
    public static unsafe RasterGlyph? DistanceField(byte* face, int length, int rasterSize, int codepoint) => Draw(face, length, rasterSize, codepoint, FontType.Sdf);

    /// <summary>
    /// The coverage bitmap of <paramref name="codepoint"/>: the library's field maker reads no cubic curves,
    /// so the fields of PostScript outlines are made from these.
    /// </summary>
    public static unsafe RasterGlyph? Coverage(byte* face, int length, int rasterSize, int codepoint) => Draw(face, length, rasterSize, codepoint, FontType.Default);

    private static unsafe RasterGlyph? Draw(byte* face, int length, int rasterSize, int codepoint, FontType type)
    {
        var code = codepoint;
        var info = Raylib.LoadFontData(face, length, rasterSize, &code, 1, type);
        if (info is null) return null;
        try
        {
            var image = info[0].Image;
            var drawn = image.Data is not null && image.Width > 0 && image.Height > 0;
            var pixels = drawn ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
            return new RasterGlyph(pixels, drawn ? image.Width : 0, drawn ? image.Height : 0, info[0].OffsetX, info[0].OffsetY);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}
