using Quorin.Engine.UI;

namespace Quorin.Engine.Text;

/// <summary>One character (or inline sprite) of a text with the style the rich-text tags gave it; after shaping, one glyph.</summary>
internal struct TextElement
{
    /// <summary>The character; <see cref="ObjectReplacement"/> for a sprite.</summary>
    public int Codepoint;

    /// <summary>Index of the character in the text as given (for carets).</summary>
    public int Source;

    public Color? Color;

    /// <summary>Size relative to the label's size; ignored when <see cref="AbsoluteSize"/> is set.</summary>
    public float SizeFactor;

    public float? AbsoluteSize;

    public bool Bold;

    public Sprite? Sprite;

    /// <summary>A &lt;space&gt; tag: moves the pen by its length (back when negative) and draws nothing.</summary>
    public TextLength? Space;

    /// <summary>How far the character is raised above its line (&lt;voffset&gt;).</summary>
    public TextLength VOffset;

    // Filled in by the layout: a character's face, then the glyph shaping chose, how it moves the pen
    // (its advance) and where it is drawn from the pen (its offsets, in pixels).
    public int PixelSize;
    public IFontFace? Face;
    public int GlyphIndex;
    public Glyph Glyph;
    public float OffsetX;
    public float OffsetY;

    public const int ObjectReplacement = 0xFFFC;

    /// <summary>The character that stands for a &lt;space&gt; tag (a zero-width space).</summary>
    public const int SpaceTag = 0x200B;

    public readonly bool IsBreak => Codepoint == '\n';
}
