namespace Quorin.Engine.Text;

/// <summary>
/// A place in a system font's fallback chain for a language's face, which is found and read only when
/// a character is first looked up in it.
/// </summary>
internal sealed class LanguageFace(FontLanguage language) : IFontFace
{
    public string Name => $"System {language}";

    /// <summary>The language's face; the built-in font when the machine has none.</summary>
    public IFontFace Resolved => SystemFonts.Face(language) ?? BuiltInFontFace.Instance;

    public bool HasGlyph(int codepoint) => SystemFonts.Face(language)?.HasGlyph(codepoint) ?? false;

    public FaceMetrics GetMetrics(int pixelSize) => Resolved.GetMetrics(pixelSize);

    public void Shape(ReadOnlySpan<int> codepoints, bool rightToLeft, int pixelSize, bool bold, List<ShapedGlyph> glyphs) =>
        Resolved.Shape(codepoints, rightToLeft, pixelSize, bold, glyphs);

    public Glyph GetGlyph(int glyph, int pixelSize, bool bold) => Resolved.GetGlyph(glyph, pixelSize, bold);
}
