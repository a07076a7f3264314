namespace Quorin.Engine.UI;

/// <summary>The colours of the four corners of every glyph of a label, blended across the glyph and multiplied with the label's colour.</summary>
public sealed record TextColorGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    /// <summary>One colour at the top of each glyph, another at its bottom.</summary>
    public static TextColorGradient Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);
}
