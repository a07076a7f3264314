using Quorin.Engine.Text;

namespace Quorin.Engine.Tests;

internal static class FaceGlyphs
{
    /// <summary>The index of the glyph a face gives one character on its own.</summary>
    public static int GlyphOf(this IFontFace face, int codepoint)
    {
        var glyphs = new List<ShapedGlyph>();
        face.Shape([codepoint], rightToLeft: false, 20, bold: false, glyphs);
        return Assert.Single(glyphs).Glyph;
    }
}
