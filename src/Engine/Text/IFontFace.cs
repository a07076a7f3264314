namespace Quorin.Engine.Text;

/// <summary>Vertical measures of a face at a pixel size: ascent above and descent below the baseline, and the distance between baselines.</summary>
public readonly record struct FaceMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>
/// One glyph at a pixel size: the pen moves by <see cref="Advance"/>; the bitmap's left edge is
/// <see cref="Left"/> right of the pen and its top <see cref="Top"/> above the baseline. A glyph
/// without a bitmap (a space, or a face that only measures) has no texture.
/// </summary>
public readonly record struct Glyph(float Advance, float Left, float Top, float Width, float Height, Texture2D? Texture, Rect Uv);

/// <summary>A typeface: which characters it has, its measures and its glyphs at any pixel size.</summary>
public interface IFontFace
{
    string Name { get; }

    bool HasGlyph(int codepoint);

    FaceMetrics GetMetrics(int pixelSize);

    /// <summary>The glyph of a character the face has; bold thickens it when the face has no bold of its own.</summary>
    Glyph GetGlyph(int codepoint, int pixelSize, bool bold);
}
