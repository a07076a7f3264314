using Quorin.Engine.Hosting;
using Quorin.Engine.Text;

namespace Quorin.Engine.Tests.StartCaches;

/// <summary>The glyph fields a run drew, kept for the next run's faces of the same font file.</summary>
public sealed class GlyphFieldCacheTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _fonts = Directory.CreateTempSubdirectory("quorin-glyph-fonts-").FullName;

    private string Font => Path.Combine(_fonts, "Game-Bold.ttf");

    [Fact]
    public void A_later_run_s_face_of_the_same_file_starts_with_the_fields_drawn_before_and_draws_them_alike()
    {
        File.Copy(ShippedFonts.PathOf("NotoSans-Bold.ttf"), Font);
        var first = Run(() =>
        {
            var face = RaylibFontFace.Load(Font);
            return (Made: face.RasterisedGlyphs, Glyphs: "Qu r".Select(letter => Drawn(face, letter, bold: letter == 'r')).ToList());
        });

        var later = Run(() =>
        {
            var face = RaylibFontFace.Load(Font);
            var kept = face.RasterisedGlyphs;
            return (Made: kept, Glyphs: "Qu r".Select(letter => Drawn(face, letter, bold: letter == 'r')).ToList(), MadeAfter: face.RasterisedGlyphs);
        });

        Assert.Equal(0, first.Made);
        // Three letters, one of them bold, and the blank, which draws nothing but moves the pen.
        Assert.Equal((4, 4), (later.Made, later.MadeAfter));
        Assert.Equal(first.Glyphs, later.Glyphs);
    }

    [Fact]
    public void A_face_of_another_file_under_the_same_name_makes_its_own_fields()
    {
        File.Copy(ShippedFonts.PathOf("NotoSans-Bold.ttf"), Font);
        Run(() => Drawn(RaylibFontFace.Load(Font), 'A', bold: false));
        File.Copy(ShippedFonts.PathOf("NotoSansArabic-Bold.ttf"), Font, overwrite: true);

        var kept = Run(() => RaylibFontFace.Load(Font).RasterisedGlyphs);

        Assert.Equal(0, kept);
    }

    public void Dispose()
    {
        _folder.Dispose();
        Directory.Delete(_fonts, recursive: true);
    }

    /// <summary>A run of the engine over the data folder, as one start of the program: what it made, then its quit.</summary>
    private T Run<T>(Func<T> work) => Ambient.Isolate(() =>
    {
        Application.PersistentDataPath = _folder.Path;
        var made = work();
        using var host = new EngineHost(new BlankBackend());
        host.Quit();
        return Task.FromResult(made);
    }).GetAwaiter().GetResult();

    /// <summary>A glyph's measures and the field's pixels in the atlas.</summary>
    private static (float Advance, float Left, float Top, float Width, float Height, string Field) Drawn(RaylibFontFace face, char letter, bool bold)
    {
        var glyph = face.GetGlyph(face.GlyphOf(letter), 48, bold);
        if (glyph.Texture is not { } atlas) return (glyph.Advance, glyph.Left, glyph.Top, glyph.Width, glyph.Height, "");
        var (x0, width) = ((int)Math.Round(glyph.Uv.X * atlas.Width), (int)Math.Round(glyph.Uv.Width * atlas.Width));
        var height = (int)Math.Round(glyph.Uv.Height * atlas.Height);
        var top = atlas.Height - (int)Math.Round(glyph.Uv.Y * atlas.Height) - height;
        var alpha = Enumerable.Range(0, height).SelectMany(y => Enumerable.Range(0, width).Select(x => atlas.Pixels[((top + y) * atlas.Width + x0 + x) * 4 + 3]));
        return (glyph.Advance, glyph.Left, glyph.Top, glyph.Width, glyph.Height, Convert.ToHexString([.. alpha]));
    }
}
