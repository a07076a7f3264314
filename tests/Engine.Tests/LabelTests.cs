/*
 * Checks how labels lay out and draw their text: when a layout is redone, where glyphs land, how
 * gradients, fallback fonts, right-to-left text and margins behave. AddLabel places a label on a
 * shared canvas, a step draws it, and the tests read either label.Layout or the draw commands
 * whose Source is the label. Most tests use a fake face with fixed measures, so that positions can
 * be worked out by hand; the CJK and Arabic tests need real system fonts. Screen y grows upwards,
 * so the first line lies at the high end of a rectangle.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class LabelTests : HostedTest
{
    private readonly Canvas _canvas = null!;

    public LabelTests() => _canvas = AddCanvas("Canvas");

    private Label AddLabel(string text, Rect rect, Font font)
    {
        var label = Place("label", _canvas.Transform, rect).AddComponent<Label>();
        label.Font = font;
        label.Text = text;
        // At this size the fake face gives glyphs 10 wide and 16 high, and the numbers in the
        // tests rest on that.
        label.FontSize = 20;
        return label;
    }

    [Fact]
    public void TheLayoutIsKeptUntilTheTextFontOrWidthChanges()
    {
        var font = new Font("fake", new FakeFace("fake"));
        var label = AddLabel("hello", new Rect(0, 0, 200, 50), font);
        Host.StepFrames(3);
        // Text, font and size were all set before the first frame, so they cost one layout
        // together, and the later frames reuse it.
        Assert.Equal(1, label.LayoutCount);

        // Setting an equal text does not count as a change, and a new colour only affects drawing.
        label.Text = "hello";
        label.Color = Color.FromHex("#336699");
        Host.StepFrames(2);
        Assert.Equal(1, label.LayoutCount);

        label.Text = "changed";
        Host.Step();
        Assert.Equal(2, label.LayoutCount);

        label.RectTransform.SizeDelta = new Vector2(300, 50);
        Host.Step();
        Assert.Equal(3, label.LayoutCount);

        // The label still holds the same Font object here, so a change inside the font must be
        // noticed too. This makes layout 4, and the new font below makes 5.
        font.AddFallback(new FakeFace("more"));
        Host.Step();
        label.Font = new Font("other", new FakeFace("other"));
        Host.Step();
        Assert.Equal(5, label.LayoutCount);
    }

    [Fact]
    public void GlyphsDrawInTheRectangleInTheLabelColour()
    {
        var label = AddLabel("ab", new Rect(100, 100, 200, 50), new Font("fake", new FakeFace("fake")));
        label.Color = Color.FromHex("#112233");

        Host.Step();

        var glyphs = Host.LastDrawList.Commands.Where(c => c.Source == label).ToList();
        Assert.Equal(2, glyphs.Count);
        // Size 20: the first baseline is 16 below the top (y 150), each glyph 10 wide and 16 high.
        Assert.Equal(new Rect(100, 134, 10, 16), glyphs[0].Bounds);
        Assert.Equal(new Rect(110, 134, 10, 16), glyphs[1].Bounds);
        Assert.All(glyphs, g => Assert.Equal(Color.FromHex("#112233"), g.Color));
    }

    [Fact]
    public void AGradientLabelDrawsEachGlyphWithItsCornerColoursWhereItsQuadWasAndWithoutOneTheQuadsReturn()
    {
        var label = AddLabel("ab", new Rect(100, 100, 200, 50), new Font("fake", new FakeFace("fake")));
        // The label's colour multiplies the gradient: the red top (1, 0, 0) becomes (0.5, 0, 0),
        // while the blue bottom has no red to lose and stays (0, 0, 1).
        label.Color = new Color(0.5f, 1f, 1f, 1f);
        label.ColorGradient = TextColorGradient.Vertical(new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 1f));

        Host.Step();

        var drawn = Assert.Single(Host.LastDrawList.Commands, c => c.Source == label);
        Assert.Equal(DrawKind.Triangles, drawn.Kind);
        // Two glyphs of two triangles each give 12 corners. The glyphs span y 134 to 150, so 142
        // divides bottom corners from top ones.
        var corners = Enumerable.Range(0, drawn.Vertices!.Length).Select(i => (Position: drawn.VertexPosition(i), drawn.Vertices[i].Color)).ToList();
        Assert.Equal(12, corners.Count);
        Assert.Equal(new Rect(100, 134, 20, 16), drawn.Bounds);
        // The top corners take the top colour under the label's colour, the bottom ones the bottom colour.
        Assert.All(corners, c => Assert.Equal(c.Position.Y < 142f ? new Color(0f, 0f, 1f, 1f) : new Color(0.5f, 0f, 0f, 1f), c.Color));

        label.ColorGradient = null;
        Host.Step();

        Assert.Equal([new Rect(100, 134, 10, 16), new Rect(110, 134, 10, 16)], Host.LastDrawList.Commands.Where(c => c.Source == label).Select(c => c.Bounds));
    }

    [Fact]
    public void ACjkLabelDrawsItsGlyphsFromTheFallbackFont()
    {
        // The test depends on the fonts of the machine: without a Latin system font, or with a CJK
        // fallback of another name, it fails.
        var font = SystemFonts.For(FontLanguage.Latin);
        Assert.NotNull(font);
        var label = AddLabel("Aかな漢字", new Rect(0, 0, 400, 60), font);

        Host.Step();

        var faces = label.Layout!.Glyphs.Select(g => g.Face!.Name).ToList();
        Assert.Equal(font.Primary.Name, faces[0]);
        Assert.All(faces.Skip(1), name => Assert.StartsWith("NotoSansCJK", name, StringComparison.Ordinal));
        var drawn = Host.LastDrawList.Commands.Where(c => c.Source == label).ToList();
        Assert.Equal(5, drawn.Count);
        Assert.All(drawn, c => Assert.NotNull(c.Texture));
        Assert.All(drawn.Skip(1), c => Assert.True(c.Bounds.Width > 10 && c.Bounds.Height > 10, $"A CJK glyph should be a real glyph, was {c.Bounds}."));
    }

    [Fact]
    public void AnArabicLabelLaysOutRightToLeftWithItsDigitsLeftToRight()
    {
        var font = SystemFonts.For(FontLanguage.Arabic);
        Assert.NotNull(font);
        // "العدد 123" (the number 123).
        var label = AddLabel("\u0627\u0644\u0639\u062F\u062F 123", new Rect(0, 0, 400, 60), font);
        label.Alignment = TextAnchor.UpperRight;

        Host.Step();

        var glyphs = label.Layout!.Glyphs;
        var digits = glyphs.Where(g => g.Codepoint is >= '1' and <= '3').ToList();
        Assert.Equal(['1', '2', '3'], digits.Select(g => g.Codepoint));
        // Rising pen positions show that the number reads left to right although the text around
        // it runs right to left.
        Assert.True(digits[0].PenX < digits[1].PenX && digits[1].PenX < digits[2].PenX);
        var letters = glyphs.Where(g => g.Codepoint is >= 0x0621 and <= 0x064A).ToList();
        // The first letter of the text (alef) is the rightmost; the number stands left of the word.
        Assert.Equal(0x0627, letters.MaxBy(g => g.PenX).Codepoint);
        Assert.True(digits.Max(g => g.PenX) < letters.Min(g => g.PenX));
        Assert.All(letters, g => Assert.True(g.Face!.HasGlyph(g.Codepoint) && g.Texture is not null));
        // The last glyph must end at the right edge of the 400-pixel label, with half a pixel
        // allowed beyond it and one pixel short of it.
        Assert.True(glyphs[^1].PenX + glyphs[^1].Advance <= 400.5f);
        Assert.True(glyphs[^1].PenX + glyphs[^1].Advance >= 399f);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 110f, 150f - 5f - 16f)]
    [InlineData(TextAnchor.LowerRight, 300f - 20f - 20f, 100f + 5f)]
    public void MarginsKeepTheTextInsideTheRectangleLessThem(TextAnchor alignment, float firstX, float firstY)
    {
        // 200 × 50 at (100, 100); margins left 10, top 5, right 20, bottom 5; characters 10 wide, ascent 16.
        var label = AddLabel("ab", new Rect(100, 100, 200, 50), new Font("fake", new FakeFace("fake")));
        label.Alignment = alignment;
        label.Margin = new System.Numerics.Vector4(10, 5, 20, 5);

        label.ComputeMarginSize();
        Host.Step();

        // The margins take 10 + 20 from the width and 5 + 5 from the height: 200 - 30 = 170 and 50
        // - 10 = 40.
        Assert.Equal((170f, 40f), (label.MarginWidth, label.MarginHeight));
        var first = Host.LastDrawList.Commands.First(c => c.Source == label).Bounds;
        Assert.Equal(firstX, first.X, 1);
        // A line is 20 high but a glyph only 16 above its baseline, so on the lowest line the
        // glyph's bottom sits 4 above the margin: 109 - 4 = 105.
        Assert.Equal(firstY, alignment == TextAnchor.UpperLeft ? first.Y : first.Y - 4f, 1);
        // The preferred size includes the margins: 20 of text + 30 wide, one line of 20 + 10 high.
        Assert.Equal(new System.Numerics.Vector2(50f, 30f), new System.Numerics.Vector2(label.PreferredWidth, label.PreferredHeight));
    }
}
