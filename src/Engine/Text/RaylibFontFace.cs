using HarfBuzzSharp;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Text;

/// <summary>
/// A TTF/OTF face (or one face of a TTC): text is shaped into the face's glyphs by the OpenType shaper
/// (joining, ligatures, marks and kerning of every script), and each glyph is made a distance field by
/// the backend's font code when it is first asked for, once whatever the size it is drawn at, so a CJK
/// face with tens of thousands of glyphs costs only what is shown. The file is held once, in native
/// memory, and shared by the faces of one collection. Pixel sizes are em sizes, the same across the
/// faces of a fallback chain.
/// </summary>
public sealed unsafe class RaylibFontFace : IFontFace, IDisposable
{
    /// <summary>The em size in pixels that glyphs' distance fields are made at.</summary>
    private const int FieldEmSize = 48;

    /// <summary>How many pixels of the field a bold glyph without a bold face grows by.</summary>
    private const float BoldGrowth = 1.5f;

    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? t_buffer;

    private readonly FontFile _file;
    private readonly bool _ownsFile;
    private readonly OpenTypeFile _tables;
    private readonly byte* _glyphIndexData;
    private readonly int _glyphIndexLength;
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly Dictionary<(int Glyph, bool Bold), Glyph> _fields = [];
    // The fields as made, in the order made, up to what the start cache keeps.
    private readonly List<KeptField> _kept = [];
    private bool _disposed;

    private RaylibFontFace(FontFile file, int index, bool ownsFile)
    {
        _file = file;
        _ownsFile = ownsFile;
        _tables = new OpenTypeFile(file.FaceBytes(index));
        var (start, length) = file.Face(index);
        (var glyphIndexStart, _glyphIndexLength) = file.GlyphIndexFace(index);
        _glyphIndexData = (byte*)glyphIndexStart;
        _blob = new Blob(start, length, MemoryMode.ReadOnly);
        _face = new Face(_blob, 0);
        _shaper = new HarfBuzzSharp.Font(_face);
        // Positions in font units, scaled to each pixel size here.
        _shaper.SetScale(_tables.UnitsPerEm, _tables.UnitsPerEm);
        Name = $"{Path.GetFileNameWithoutExtension(file.Path)}#{index}";
        Identity = $"{Name} {file.Length} {_tables.Checksum:x8}";
        foreach (var kept in GlyphFieldCache.Current.Take(this)) Keep(kept);
    }

    /// <summary>The face and its file's length and checksum: the fields of one identity are the same fields.</summary>
    internal string Identity { get; }

    public string Name { get; }

    /// <summary>Number of distinct glyph fields made so far.</summary>
    public int RasterisedGlyphs => _fields.Count;

    /// <summary>Reads face <paramref name="index"/> of a font file or collection.</summary>
    public static RaylibFontFace Load(string path, int index = 0)
    {
        var file = FontFile.Open(path);
        try
        {
            return new RaylibFontFace(file, index, ownsFile: true);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads face <paramref name="index"/> of a font file held in memory (a bundle's font asset). The
    /// file reader works from a path, so the bytes pass through a private temporary file, removed at once:
    /// the face keeps its own copy.
    /// </summary>
    public static RaylibFontFace FromBytes(string name, ReadOnlySpan<byte> file, int index = 0)
    {
        var folder = Directory.CreateTempSubdirectory("quorin-font-");
        try
        {
            var path = Path.Combine(folder.FullName, string.Concat(name.Split(Path.GetInvalidFileNameChars())) + ".font");
            File.WriteAllBytes(path, file);
            return Load(path, index);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Face <paramref name="index"/> of a file held elsewhere, which must outlive the face.</summary>
    internal static RaylibFontFace Of(FontFile file, int index) => new(file, index, ownsFile: false);

    public bool HasGlyph(int codepoint) => _tables.Coverage.Contains(codepoint);

    public FaceMetrics GetMetrics(int pixelSize)
    {
        var scale = RasterScale(pixelSize).Scale;
        var ascent = _tables.Ascender * scale;
        var descent = -_tables.Descender * scale;
        return new FaceMetrics(ascent, descent, ascent + descent + _tables.LineGap * scale);
    }

    public void Shape(ReadOnlySpan<int> codepoints, bool rightToLeft, int pixelSize, bool bold, List<ShapedGlyph> glyphs)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var buffer = t_buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.AddCodepoints(codepoints);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = (float)pixelSize / _tables.UnitsPerEm;
        var grown = bold ? 2f * BoldGrowth * pixelSize / FieldEmSize : 0f;
        // A right-to-left run comes out in reading order from the right: taken from its end, the glyphs follow the characters.
        for (var n = 0; n < infos.Length; n++)
        {
            var i = rightToLeft ? infos.Length - 1 - n : n;
            var position = positions[i];
            var advance = position.XAdvance * scale;
            glyphs.Add(new ShapedGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, advance > 0f ? advance + grown : advance, position.XOffset * scale, position.YOffset * scale));
        }
    }

    public Glyph GetGlyph(int glyph, int pixelSize, bool bold)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Glyph field;
        // Faces are shared by the engines of tests running at once.
        lock (_fields)
        {
            if (!_fields.TryGetValue((glyph, bold), out field)) field = Keep(MakeField(glyph, bold));
        }
        var scale = (float)pixelSize / FieldEmSize;
        return new Glyph(field.Advance * scale, field.Left * scale, field.Top * scale, field.Width * scale, field.Height * scale, field.Texture, field.Uv);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        if (_ownsFile) _file.Dispose();
    }

    /// <summary>The rasteriser sizes a face by ascent plus descent in whole pixels; this finds the size giving the em size asked for.</summary>
    private (int RasterSize, float Scale) RasterScale(int pixelSize)
    {
        var span = _tables.Ascender - _tables.Descender;
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize * (float)span / _tables.UnitsPerEm));
        return (rasterSize, (float)rasterSize / span);
    }

    /// <summary>The fields made so far, in the order made, as many as the start cache keeps.</summary>
    internal KeptField[] KeptFields()
    {
        lock (_fields) return [.. _kept];
    }

    /// <summary>Places a field in the atlas and takes it as the glyph's; its measures are at <see cref="FieldEmSize"/>.</summary>
    private Glyph Keep(KeptField field)
    {
        var glyph = new Glyph(field.Advance, 0f, 0f, 0f, 0f, null, default);
        if (field.Columns > 0 && field.Rows > 0)
        {
            var (texture, uv) = GlyphAtlas.DistanceField.Add(field.Distances, field.Columns, field.Rows);
            glyph = new Glyph(field.Advance, field.Left, field.Top, field.Columns * field.Pixel, field.Rows * field.Pixel, texture, uv);
        }
        lock (_fields)
        {
            _fields[(field.Glyph, field.Bold)] = glyph;
            if (_kept.Count < GlyphFieldCache.MaxFieldsPerFace) _kept.Add(field);
        }
        return glyph;
    }

    /// <summary>The glyph's field at <see cref="FieldEmSize"/>.</summary>
    private KeptField MakeField(int glyph, bool bold)
    {
        var advance = _shaper.GetHorizontalGlyphAdvance((uint)glyph) * (float)FieldEmSize / _tables.UnitsPerEm;
        if (glyph <= 0 || Field(glyph) is not { } field) return new KeptField(glyph, bold, advance, 0f, 0f, 0f, 0, 0, []);
        var (distances, columns, rows, pixel, left, top) = Trim(field);
        if (bold)
        {
            // Without a bold face a glyph's field grows: its outline moves out on every side, and the pen further by as much on both.
            var growth = (byte)(BoldGrowth * RaylibGlyphRasteriser.PerPixel);
            distances = Array.ConvertAll(distances, d => (byte)Math.Min(255, d + growth));
            advance += 2f * BoldGrowth * pixel;
            left += BoldGrowth * pixel;
        }
        return new KeptField(glyph, bold, advance, pixel, left, top, columns, rows, distances);
    }

    /// <summary>
    /// The field less its border of nothing but the farthest outside value, keeping one row and column of
    /// it, so that a glyph's box is its outline and the fringe its edge fades out in.
    /// </summary>
    private static (byte[] Distances, int Columns, int Rows, float Pixel, float Left, float Top) Trim((byte[] Distances, int Columns, int Rows, float Pixel, float Left, float Top) field)
    {
        var (distances, columns, rows, pixel, left, top) = field;
        var (x0, y0, x1, y1) = (columns, rows, -1, -1);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                if (distances[y * columns + x] == 0) continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
        if (x1 < 0) return field;
        (x0, y0, x1, y1) = (Math.Max(0, x0 - 1), Math.Max(0, y0 - 1), Math.Min(columns - 1, x1 + 1), Math.Min(rows - 1, y1 + 1));
        var (width, height) = (x1 - x0 + 1, y1 - y0 + 1);
        var trimmed = new byte[width * height];
        for (var y = 0; y < height; y++) Array.Copy(distances, (y0 + y) * columns + x0, trimmed, y * width, width);
        return (trimmed, width, height, pixel, left + x0 * pixel, top - y0 * pixel);
    }

    /// <summary>
    /// The glyph's distance field and the size of its pixels, its left edge right of the pen and its top
    /// above the baseline, in pixels of the em size <see cref="FieldEmSize"/>; none for a glyph that draws
    /// nothing. The backend makes the fields of quadratic outlines; those of cubic ones are made from a
    /// finer coverage bitmap.
    /// </summary>
    private (byte[] Distances, int Columns, int Rows, float Pixel, float Left, float Top)? Field(int glyph)
    {
        var codepoint = FontFile.GlyphIndexBase + glyph;
        var cubic = _tables.HasCubicOutlines;
        var oversampling = cubic ? CoverageDistanceField.Oversampling : 1;
        var (rasterSize, scale) = RasterScale(FieldEmSize * oversampling);
        var raster = cubic
            ? RaylibGlyphRasteriser.Coverage(_glyphIndexData, _glyphIndexLength, rasterSize, codepoint)
            : RaylibGlyphRasteriser.DistanceField(_glyphIndexData, _glyphIndexLength, rasterSize, codepoint);
        if (raster is not { Width: > 0 } drawn) return null;
        // The rasteriser sizes by whole pixels of ascent plus descent: its pixels are near the em size's, made exactly those here.
        var rasterPixel = FieldEmSize / (float)_tables.UnitsPerEm / scale;
        // It measures the picture's top from the top of the line (the ascent, truncated).
        var lineTop = (int)(_tables.Ascender * scale);
        if (!cubic) return (drawn.Pixels, drawn.Width, drawn.Height, rasterPixel, drawn.OffsetX * rasterPixel, (lineTop - drawn.OffsetY) * rasterPixel);
        var (distances, columns, rows, left, top) = CoverageDistanceField.Make(drawn.Pixels, drawn.Width, drawn.Height, drawn.OffsetX, drawn.OffsetY - lineTop);
        var fieldPixel = oversampling * rasterPixel;
        return (distances, columns, rows, fieldPixel, left * fieldPixel, -top * fieldPixel);
    }
}
