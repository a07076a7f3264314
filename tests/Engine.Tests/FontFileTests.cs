using Quorin.Engine.Text;

namespace Quorin.Engine.Tests;

/// <summary>Faces read from the machine's font files, as the system fonts find them.</summary>
public sealed class FontFileTests
{
    [Fact]
    public void FacesOfOneCollectionEachDrawTheirOwnFormsOfAChineseCharacter()
    {
        // In the CJK collection both faces share the file; '直' has a Japanese and a Chinese form.
        var japanese = Assert.IsType<RaylibFontFace>(SystemFonts.Face(FontLanguage.Japanese));
        var chinese = Assert.IsType<RaylibFontFace>(SystemFonts.Face(FontLanguage.ChineseSimplified));
        Assert.NotEqual(japanese.Name, chinese.Name);

        var forms = new[] { japanese, chinese }.Select(face => Coverage(face.GetGlyph(face.GlyphOf('直'), 48, bold: false))).ToList();

        // Inside its outline a glyph's distance field is over one half.
        Assert.All(forms, form => Assert.True(form.Count(a => a > 128) > 200, "The glyph should be drawn."));
        Assert.NotEqual(forms[0], forms[1]);
    }

    [Theory]
    [InlineData(FontLanguage.Latin, 'A')]
    [InlineData(FontLanguage.Japanese, 'あ')]
    [InlineData(FontLanguage.ChineseTraditional, '漢')]
    [InlineData(FontLanguage.Korean, '한')]
    [InlineData(FontLanguage.Arabic, 'ب')]
    public void EachScriptsFaceHasItsLettersAndDrawsThemAtTheSizeAskedFor(FontLanguage language, char letter)
    {
        var face = SystemFonts.Face(language)!;

        var small = face.GetGlyph(face.GlyphOf(letter), 16, bold: false);
        var large = face.GetGlyph(face.GlyphOf(letter), 48, bold: false);

        Assert.True(face.HasGlyph(letter));
        Assert.NotNull(large.Texture);
        Assert.InRange(large.Height / small.Height, 2.2f, 3.8f);
        Assert.True(face.GetMetrics(48).Ascent > face.GetMetrics(16).Ascent);
    }

    /// <summary>
    /// Across the middle of a ring-shaped glyph its field goes inside and out twice: over a stroke, the hole,
    /// the other stroke. The CJK faces' outlines are cubic, the Latin face's quadratic.
    /// </summary>
    [Theory]
    [InlineData(FontLanguage.Japanese, '口')]
    [InlineData(FontLanguage.Japanese, 'O')]
    [InlineData(FontLanguage.Korean, 'ㅇ')]
    [InlineData(FontLanguage.Latin, 'O')]
    public void AGlyphsFieldIsInsideOnItsStrokesAndOutsideInItsHole(FontLanguage language, char ring)
    {
        var face = SystemFonts.Face(language)!;
        var glyph = face.GetGlyph(face.GlyphOf(ring), 48, bold: false);
        var field = Coverage(glyph);
        var width = (int)Math.Round(glyph.Uv.Width * glyph.Texture!.Width);
        var height = field.Length / width;

        var row = Enumerable.Range(0, width).Select(x => field[height / 2 * width + x] > 128).ToList();
        var column = Enumerable.Range(0, height).Select(y => field[y * width + width / 2] > 128).ToList();

        Assert.Equal(4, row.Zip(row.Skip(1)).Count(p => p.First != p.Second));
        Assert.Equal(4, column.Zip(column.Skip(1)).Count(p => p.First != p.Second));
        Assert.False(row[0] || row[^1] || row[width / 2], "Outside the ring and in its hole the field is outside.");
    }

    /// <summary>The glyph's field in its atlas page, rows from the top.</summary>
    private static byte[] Coverage(Glyph glyph)
    {
        var page = Assert.IsType<Texture2D>(glyph.Texture);
        var size = page.Width;
        var left = (int)Math.Round(glyph.Uv.X * size);
        var top = size - (int)Math.Round(glyph.Uv.YMax * size);
        var width = (int)Math.Round(glyph.Uv.Width * size);
        var height = (int)Math.Round(glyph.Uv.Height * size);
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) coverage[y * width + x] = page.Pixels[((top + y) * size + left + x) * 4 + 3];
        }
        return coverage;
    }
}
