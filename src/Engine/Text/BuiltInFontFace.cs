namespace Quorin.Engine.Text;

/// <summary>
/// The font of last resort: the window library's small bitmap font (the printable Latin characters),
/// scaled by whole pixels to the size asked for. The windowed backend hands its bitmaps over when its
/// window opens; without them (no window) its glyphs only take up room. It claims every character, so
/// that text always shows: one it lacks is drawn as a question mark. It has no shaping: a glyph's
/// index is its character. Its glyphs are coverage bitmaps, drawn as they are.
/// </summary>
public sealed class BuiltInFontFace : IFontFace
{
    private readonly Dictionary<int, Bitmap> _bitmaps = [];
    private readonly Dictionary<(int Codepoint, int Scale, bool Bold), Glyph> _glyphs = [];
    private int _baseSize = 10;

    private BuiltInFontFace()
    {
    }

    public static BuiltInFontFace Instance { get; } = new();

    public string Name => "Built-in";

    /// <summary>Whether the bitmaps have been handed over.</summary>
    public bool HasBitmaps => _bitmaps.Count > 0;

    public bool HasGlyph(int codepoint) => true;

    public FaceMetrics GetMetrics(int pixelSize)
    {
        var scale = Scale(pixelSize);
        var ascent = _baseSize * 0.8f * scale;
        var descent = _baseSize * 0.2f * scale;
        return new FaceMetrics(ascent, descent, ascent + descent + scale);
    }

    public Glyph GetGlyph(int codepoint, int pixelSize, bool bold)
    {
        var scale = Scale(pixelSize);
        // The face is shared by the engines of tests running at once.
        lock (_glyphs)
        {
            if (_glyphs.TryGetValue((codepoint, scale, bold), out var glyph)) return glyph;
            glyph = Draw(codepoint, scale, bold);
            _glyphs[(codepoint, scale, bold)] = glyph;
            return glyph;
        }
    }

    /// <summary>Takes the library's bitmaps: coverage rows from the top, the pen's advance and the bitmap's offset from the line's top left.</summary>
    internal void SetBitmaps(int baseSize, IEnumerable<(int Codepoint, byte[] Coverage, int Width, int Height, int Advance, int OffsetX, int OffsetY)> glyphs)
    {
        lock (_glyphs)
        {
            _baseSize = Math.Max(1, baseSize);
            _bitmaps.Clear();
            _glyphs.Clear();
            foreach (var (codepoint, coverage, width, height, advance, offsetX, offsetY) in glyphs)
            {
                _bitmaps[codepoint] = new Bitmap(coverage, width, height, advance > 0 ? advance : width, offsetX, offsetY);
            }
        }
    }

    private int Scale(int pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize / (float)_baseSize));

    private Glyph Draw(int codepoint, int scale, bool bold)
    {
        if (!_bitmaps.TryGetValue(codepoint, out var bitmap) && !_bitmaps.TryGetValue('?', out bitmap))
        {
            // No bitmaps: a box of the usual width that only takes up room.
            return new Glyph(codepoint == ' ' ? 3 * scale : 6 * scale, 0f, 0f, 0f, 0f, null, default);
        }
        var top = _baseSize * 0.8f * scale - bitmap.OffsetY * scale;
        var advance = (bitmap.Advance + 1) * scale + (bold ? 1 : 0);
        if (bitmap.Width == 0 || bitmap.Height == 0) return new Glyph(advance, 0f, 0f, 0f, 0f, null, default);
        var width = bitmap.Width * scale + (bold ? scale : 0);
        var height = bitmap.Height * scale;
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = x / scale;
                var value = column < bitmap.Width ? bitmap.Coverage[y / scale * bitmap.Width + column] : (byte)0;
                // Bold thickens each stroke by one scaled pixel to the right.
                if (bold && column > 0) value = Math.Max(value, bitmap.Coverage[y / scale * bitmap.Width + column - 1]);
                coverage[y * width + x] = value;
            }
        }
        var (texture, uv) = GlyphAtlas.Coverage.Add(coverage, width, height);
        return new Glyph(advance, bitmap.OffsetX * scale, top, width, height, texture, uv);
    }

    private sealed record Bitmap(byte[] Coverage, int Width, int Height, int Advance, int OffsetX, int OffsetY);
}
