using Quorin.Engine.Text;

namespace Quorin.Engine.Tests;

/// <summary>
/// A face that only measures: every character it has is half the pixel size wide, the ascent is 0.8
/// and the descent 0.2 of the size. Its glyph boxes fill the advance from the baseline to the ascent.
/// </summary>
public sealed class FakeFace(string name, Func<int, bool>? has = null) : IFontFace
{
    public string Name { get; } = name;

    public List<int> Asked { get; } = [];

    public bool HasGlyph(int codepoint) => has?.Invoke(codepoint) ?? true;

    public FaceMetrics GetMetrics(int pixelSize) => new(pixelSize * 0.8f, pixelSize * 0.2f, pixelSize);

    public Glyph GetGlyph(int codepoint, int pixelSize, bool bold)
    {
        Asked.Add(codepoint);
        var advance = pixelSize / 2f + (bold ? 1f : 0f);
        return codepoint == ' ' ? new Glyph(advance, 0, 0, 0, 0, null, default) : new Glyph(advance, 0, pixelSize * 0.8f, advance, pixelSize * 0.8f, null, default);
    }
}
