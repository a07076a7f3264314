using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorin.Engine.Text;

/// <summary>
/// A TTF/OTF face (or one face of a TTC) rasterised by the window library's font code, glyph by glyph
/// as they are first asked for, so a CJK face with tens of thousands of glyphs costs only what is shown.
/// Pixel sizes are em sizes, the same across the faces of a fallback chain.
/// </summary>
public sealed unsafe class RaylibFontFace : IFontFace, IDisposable
{
    private readonly OpenTypeFile _file;
    private readonly byte* _data;
    private readonly int _length;
    private readonly Dictionary<(int Codepoint, int Size, bool Bold), Glyph> _glyphs = [];
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];
    private bool _disposed;

    private RaylibFontFace(string name, OpenTypeFile file)
    {
        Name = name;
        _file = file;
        _length = file.Data.Length;
        _data = (byte*)NativeMemory.Alloc((nuint)_length);
        file.Data.CopyTo(new Span<byte>(_data, _length));
    }

    public string Name { get; }

    /// <summary>Number of distinct glyphs rasterised so far.</summary>
    public int RasterisedGlyphs => _glyphs.Count;

    /// <summary>Reads face <paramref name="index"/> of a font file or collection.</summary>
    public static RaylibFontFace Load(string path, int index = 0) =>
        FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), index);

    /// <summary>Reads face <paramref name="index"/> of a font file or collection held in memory (a bundle's font asset).</summary>
    public static RaylibFontFace FromBytes(string name, byte[] file, int index = 0) =>
        new($"{name}#{index}", OpenTypeFile.Load(file, index));

    public bool HasGlyph(int codepoint) => _file.Coverage.Contains(codepoint);

    public FaceMetrics GetMetrics(int pixelSize)
    {
        var scale = RasterScale(pixelSize).Scale;
        var ascent = _file.Ascender * scale;
        var descent = -_file.Descender * scale;
        return new FaceMetrics(ascent, descent, ascent + descent + _file.LineGap * scale);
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
        NativeMemory.Free(_data);
    }

    /// <summary>The rasteriser sizes a face by ascent plus descent in whole pixels; this finds the size giving the em size asked for.</summary>
    private (int RasterSize, float Scale) RasterScale(int pixelSize)
    {
        var span = _file.Ascender - _file.Descender;
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize * (float)span / _file.UnitsPerEm));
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
            var top = (int)(_file.Ascender * scale) - info[0].OffsetY;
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
            var atlas = Atlas(pixelSize);
            var (texture, uv) = atlas.Add(thick ?? coverage, width, image.Height);
            return new Glyph(advance, info[0].OffsetX, top, width, image.Height, texture, uv);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    private GlyphAtlas Atlas(int pixelSize)
    {
        if (!_atlases.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new GlyphAtlas($"{Name} {pixelSize}px", pixelSize > 64 ? 2048 : 1024);
            _atlases[pixelSize] = atlas;
        }
        return atlas;
    }
}
