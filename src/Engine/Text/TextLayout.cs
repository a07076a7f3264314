using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Text;

public enum TextOverflow
{
    /// <summary>Lines past the box are still drawn.</summary>
    Overflow,

    /// <summary>Only the lines that fit the box's height are drawn.</summary>
    Truncate,

    /// <summary>As truncate, and the last line drawn ends in "…" when text was cut (also a line too wide for an unwrapped box).</summary>
    Ellipsis,
}

/// <summary>How to lay a text out. Sizes and the box are in the label's units; <see cref="PixelScale"/> turns them into screen pixels.</summary>
public sealed record TextSettings(Font Font)
{
    public float FontSize { get; init; } = 24f;

    /// <summary>The box's width; 0 for none (no wrapping).</summary>
    public float Width { get; init; }

    /// <summary>The box's height; 0 for none.</summary>
    public float Height { get; init; }

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; }

    /// <summary>A factor on the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;

    public bool RichText { get; init; } = true;

    public TextDirection Direction { get; init; }

    public bool KeepDigitsLeftToRight { get; init; } = true;

    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits the box.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 10f;

    public float MaxSize { get; init; } = 40f;

    public float PixelScale { get; init; } = 1f;

    /// <summary>Finds the sprite of a &lt;sprite&gt; tag by name.</summary>
    public Func<string, Sprite?>? Sprites { get; init; }
}

/// <summary>
/// A glyph placed by the layout: <see cref="GlyphIndex"/> in its face, shaped from the characters from
/// <see cref="Source"/> on, the first of which is <see cref="Codepoint"/>. <see cref="Box"/> and
/// <see cref="PenX"/> are in label units from the box's upper-left corner, y growing upwards (so lines
/// lie at negative y).
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, int GlyphIndex, int Source, int Line, Rect Box, float PenX, float Advance, Texture2D? Texture, Rect Uv, Color? Color,
    IFontFace? Face);

/// <summary>A line of a layout: its baseline (negative, from the box's top), its width and its glyphs.</summary>
public readonly record struct LaidLine(float Baseline, float Width, int FirstGlyph, int GlyphCount);

/// <summary>The result of laying a text out: glyphs in display order, lines, the size used and whether text was cut.</summary>
public sealed class TextLayout
{
    internal TextLayout(List<LaidGlyph> glyphs, List<LaidLine> lines, float width, float height, float fontSize, bool truncated, bool fits)
    {
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        FontSize = fontSize;
        Truncated = truncated;
        Fits = fits;
    }

    public IReadOnlyList<LaidGlyph> Glyphs { get; }

    public IReadOnlyList<LaidLine> Lines { get; }

    /// <summary>The widest line, in label units.</summary>
    public float Width { get; }

    /// <summary>The height of the lines, in label units.</summary>
    public float Height { get; }

    /// <summary>The font size used (the chosen one under best fit).</summary>
    public float FontSize { get; }

    /// <summary>Text was left out (truncation or ellipsis).</summary>
    public bool Truncated { get; }

    /// <summary>All of the text fits the box.</summary>
    public bool Fits { get; }

    /// <summary>The line texts in display order, left to right, a character a glyph (the first of those it was shaped from).</summary>
    public IEnumerable<string> LineTexts => Lines.Select(line =>
        string.Concat(Enumerable.Range(line.FirstGlyph, line.GlyphCount).Select(i => char.ConvertFromUtf32(Glyphs[i].Codepoint))));

    public static TextLayout Build(string text, TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(settings);
        if (!settings.BestFit) return TextLayoutBuilder.Build(text, settings, settings.FontSize);
        var low = (int)MathF.Ceiling(settings.MinSize);
        var high = Math.Max(low, (int)MathF.Floor(settings.MaxSize));
        var best = TextLayoutBuilder.Build(text, settings, low);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            var attempt = TextLayoutBuilder.Build(text, settings, middle);
            if (attempt.Fits)
            {
                best = attempt;
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best.FontSize == low ? best : TextLayoutBuilder.Build(text, settings, low);
    }
}
