using Raylib_cs;

namespace Quorin.Engine.Text;

/// <summary>
/// A TTF/OTF face (or one face of a TTC) rasterised by the window library's font code, glyph by glyph
/// as they are first asked for, so a CJK face with tens of thousands of glyphs costs only what is shown.
/// The file is held once, in native memory, and shared by the faces of one collection. Glyphs of every
/// face and size go into one atlas. Pixel sizes are em sizes, the same across the faces of a fallback chain.
/// </summary>
public sealed unsafe class RaylibFontFace : IFontFace, IDisposable
{
    private readonly FontFile _file;
    private readonly bool _ownsFile;
    private readonly OpenTypeFile _tables;
    private readonly byte* _data;
    private readonly int _length;
    private readonly Dictionary<(int Codepoint, int Size, bool Bold), Glyph> _glyphs = [];
    private bool _disposed;

    private RaylibFontFace(FontFile file, int index, bool ownsFile)
    {
        _file = file;
        _ownsFile = ownsFile;
        _tables = new OpenTypeFile(file.FaceBytes(index));
        var (start, length) = file.Face(index);
        _data = (byte*)start;
        _length = length;
        Name = $"{Path.GetFileNameWithoutExtension(file.Path)}#{index}";
    }

    public string Name { get; }

    /// <summary>Number of distinct glyphs rasterised so far.</summary>
    public int RasterisedGlyphs => _glyphs.Count;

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
    public static RaylibFontFace FromBytes(string name, byte[] file, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(file);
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

    public Glyph GetGlyph(int codepoint, int pixelSize, bool bold)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var key = (codepoint, pixelSize, bold);
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Rasterise(codepoint, pixelSize, bold);
        _glyphs[key] = glyph;
        return glyph;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_ownsFile) _file.Dispose();
    }

    /// <summary>The rasteriser sizes a face by ascent plus descent in whole pixels; this finds the size giving the em size asked for.</summary>
    private (int RasterSize, float Scale) RasterScale(int pixelSize)
    {
        var span = _tables.Ascender - _tables.Descender;
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize * (float)span / _tables.UnitsPerEm));
        return (rasterSize, (float)rasterSize / span);
    }

    private Glyph Rasterise(int codepoint, int pixelSize, bool bold)
    {
        var (rasterSize, scale) = RasterScale(pixelSize);
        var code = codepoint;
        var info = Raylib.LoadFontData(_data, _length, rasterSize, &code, 1, FontType.Default);
        if (info is null) return default;
        try
        {
            var image = info[0].Image;
            var advance = (float)info[0].AdvanceX;
            // The rasteriser measures the bitmap's top from the top of the line (the ascent, truncated).
            var top = (int)(_tables.Ascender * scale) - info[0].OffsetY;
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            {
                return new Glyph(advance, 0f, 0f, 0f, 0f, null, default);
            }
            var width = image.Width;
            var coverage = new ReadOnlySpan<byte>(image.Data, width * image.Height);
            byte[]? thick = null;
            if (bold)
            {
                // Without a bold face a glyph is thickened by a pixel to the right.
                thick = new byte[(width + 1) * image.Height];
                for (var y = 0; y < image.Height; y++)
                {
                    for (var x = 0; x <= width; x++)
                    {
                        var left = x > 0 ? coverage[y * width + x - 1] : (byte)0;
                        var here = x < width ? coverage[y * width + x] : (byte)0;
                        thick[y * (width + 1) + x] = Math.Max(left, here);
                    }
                }
                width++;
                advance++;
            }
            var (texture, uv) = GlyphAtlas.Shared.Add(thick ?? coverage, width, image.Height);
            return new Glyph(advance, info[0].OffsetX, top, width, image.Height, texture, uv);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}
