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

        var forms = new[] { japanese, chinese }.Select(face => Coverage(face.GetGlyph('直', 48, bold: false))).ToList();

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

        var small = face.GetGlyph(letter, 16, bold: false);
        var large = face.GetGlyph(letter, 48, bold: false);

        Assert.True(face.HasGlyph(letter));
        Assert.NotNull(large.Texture);
        Assert.InRange(large.Height / small.Height, 2.2f, 3.8f);
        Assert.True(face.GetMetrics(48).Ascent > face.GetMetrics(16).Ascent);
    }

    /// <summary>The glyph's pixels in its atlas page, rows from the top.</summary>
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
