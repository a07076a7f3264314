namespace Quorin.Engine.Text;

/// <summary>Vertical measures of a face at a pixel size: ascent above and descent below the baseline, and the distance between baselines.</summary>
public readonly record struct FaceMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>
/// One glyph at a pixel size: the pen moves by <see cref="Advance"/>; the picture's left edge is
/// <see cref="Left"/> right of the pen and its top <see cref="Top"/> above the baseline. A glyph
/// without a picture (a space, or a face that only measures) has no texture.
/// </summary>
public readonly record struct Glyph(float Advance, float Left, float Top, float Width, float Height, Texture2D? Texture, Rect Uv);

/// <summary>
/// A glyph that shaping chose for a run of characters: its index in the face, the index in the run of
/// the first character it stands for, how far it moves the pen, and how far it is drawn from the pen
/// (marks placed over their letter), in pixels.
/// </summary>
public readonly record struct ShapedGlyph(int Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>A typeface: which characters it has, its measures, how it shapes text into glyphs, and its glyphs at any pixel size.</summary>
public interface IFontFace
{
    string Name { get; }

    bool HasGlyph(int codepoint);

    FaceMetrics GetMetrics(int pixelSize);

    /// <summary>
    /// Appends the glyphs of a run of characters that reads in one direction, in the characters' order
    /// (also for a right-to-left run). A face without shaping of its own gives each character the glyph
    /// of its own number.
    /// </summary>
    void Shape(ReadOnlySpan<int> codepoints, bool rightToLeft, int pixelSize, bool bold, List<ShapedGlyph> glyphs)
    {
        for (var i = 0; i < codepoints.Length; i++) glyphs.Add(new ShapedGlyph(codepoints[i], i, GetGlyph(codepoints[i], pixelSize, bold).Advance, 0f, 0f));
    }

    /// <summary>A glyph of the face by its index (what <see cref="Shape"/> gives); bold thickens it when the face has no bold of its own.</summary>
    Glyph GetGlyph(int glyph, int pixelSize, bool bold);
}
