using Quorin.Engine.Text;

namespace Quorin.Client.Tests.UISystem.Text;

/// <summary>A font face known by name only: it has no glyphs, for tests of which font is chosen.</summary>
internal sealed class NamedFace(string name) : IFontFace
{
    public string Name { get; } = name;

    public bool HasGlyph(int codepoint) => false;

    public FaceMetrics GetMetrics(int pixelSize) => new(pixelSize, 0f, pixelSize);

    public Glyph GetGlyph(int codepoint, int pixelSize, bool bold) => new(pixelSize, 0f, 0f, 0f, 0f, null, default);
}
