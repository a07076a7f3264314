namespace Quorin.Engine.Text;

/// <summary>
/// Glyph pictures packed in rows into textures (white, the picture in alpha), added as glyphs are first
/// needed; a full page starts another. Glyphs keep a pixel of space so filtering does not bleed.
/// </summary>
internal sealed class GlyphAtlas(string name, bool distanceField, int pageSize = 1024)
{
    private readonly List<Texture2D> _pages = [];

    /// <summary>The atlas of the font files' glyphs: distance fields, one per glyph whatever the size drawn.</summary>
    public static GlyphAtlas DistanceField { get; } = new("Font", distanceField: true);

    /// <summary>The atlas of the built-in font's bitmaps: coverage, one per size.</summary>
    public static GlyphAtlas Coverage { get; } = new("Built-in font", distanceField: false);
    private int _x;
    private int _y;
    private int _rowHeight;

    public int PageCount => _pages.Count;

    /// <summary>Copies a picture (one byte per pixel, rows from the top) in; returns its page and rectangle as fractions from the lower left.</summary>
    public (Texture2D Texture, Rect Uv) Add(ReadOnlySpan<byte> picture, int width, int height)
    {
        if (width + 2 > pageSize || height + 2 > pageSize) throw new ArgumentOutOfRangeException(nameof(width), "A glyph is larger than an atlas page.");
        // One atlas serves the engines of tests running at once.
        lock (_pages)
        {
            if (_pages.Count == 0 || _x + width + 1 > pageSize) NextRow();
            if (_y + height + 1 > pageSize) NewPage();
            var page = _pages[^1];
            var pixels = page.Pixels;
            for (var row = 0; row < height; row++)
            {
                var target = ((_y + row) * pageSize + _x) * 4;
                for (var column = 0; column < width; column++)
                {
                    pixels[target] = 255;
                    pixels[target + 1] = 255;
                    pixels[target + 2] = 255;
                    pixels[target + 3] = picture[row * width + column];
                    target += 4;
                }
            }
            page.Apply();
            var uv = new Rect((float)_x / pageSize, (float)(pageSize - _y - height) / pageSize, (float)width / pageSize, (float)height / pageSize);
            _x += width + 1;
            _rowHeight = Math.Max(_rowHeight, height);
            return (page, uv);
        }
    }

    private void NextRow()
    {
        if (_pages.Count == 0)
        {
            NewPage();
            return;
        }
        _x = 1;
        _y += _rowHeight + 1;
        _rowHeight = 0;
    }

    private void NewPage()
    {
        _pages.Add(new Texture2D(pageSize, pageSize, $"{name} glyphs {_pages.Count}") { AlphaIsDistance = distanceField });
        _x = 1;
        _y = 1;
        _rowHeight = 0;
    }
}
