namespace Quorin.Engine.UI;

/// <summary>A per-character change of a label's drawing: each drawn glyph's quad and colour, by its index from 0.</summary>
public interface IGlyphEffect
{
    void Apply(int index, ref Rect quad, ref Color color);
}
