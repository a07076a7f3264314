using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

/// <summary>Arabic labels in the game's shipped fonts, shaped into the font's joining forms and ligatures.</summary>
public sealed class ArabicShapingTests : HostedTest
{
    private static readonly RaylibFontFace Latin = RaylibFontFace.Load(ShippedFonts.PathOf("NotoSans-Bold.ttf"));
    private static readonly RaylibFontFace Arabic = RaylibFontFace.Load(ShippedFonts.PathOf("NotoSansArabic-Bold.ttf"));

    private readonly Canvas _canvas;

    public ArabicShapingTests() => _canvas = AddCanvas("Canvas");

    /// <summary>
    /// The glyphs expected are those the font gives the presentation forms of the letters in their
    /// places (or the letter itself, isolated); they are listed in reading order, from the right.
    /// </summary>
    [Theory]
    [InlineData("\u0644\u0627", "\uFEFB")] // lam and alef: one ligature
    [InlineData("\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")] // beh, yeh, teh: initial, medial, final
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\u0645")] // seen initial, lam-alef joined on its right, meem alone
    [InlineData("\u0627\u0644\u0639\u062F\u062F", "\u0627\uFEDF\uFECC\uFEAA\u062F")] // alef, lam initial, ain medial, dal final, dal alone
    public void AnArabicLabelShowsTheFontsJoiningFormsAndLigatures(string text, string forms)
    {
        var label = AddLabel(text);

        Host.Step();

        var expected = forms.Select(c => Arabic.GlyphOf(c)).Reverse();
        Assert.Equal(expected, label.Layout!.Glyphs.Select(g => g.GlyphIndex));
        Assert.All(label.Layout.Glyphs, g => Assert.Same(Arabic, g.Face));
        Assert.All(label.Layout.Glyphs, g => Assert.True(g.Texture is Texture2D { AlphaIsDistance: true }, "Glyphs are drawn from distance fields."));
    }

    [Fact]
    public void AMarkStandsOverItsLetterAndTheLetterKeepsItsPlace()
    {
        // Beh with fatha, in a line beside plain beh: the mark moves the pen no further.
        var plain = AddLabel("\u0628");
        var marked = AddLabel("\u0628\u064E");

        Host.Step();

        var (letter, mark) = (marked.Layout!.Glyphs.Single(g => g.GlyphIndex == Arabic.GlyphOf(0x0628)), marked.Layout.Glyphs.Single(g => g.GlyphIndex == Arabic.GlyphOf(0x064E)));
        Assert.Equal(plain.Layout!.Width, marked.Layout.Width, 0.01f);
        Assert.True(mark.Box.Y > letter.Box.Y + letter.Box.Height / 2f, $"The fatha ({mark.Box}) should stand over the beh ({letter.Box}).");
        Assert.InRange(mark.Box.X + mark.Box.Width / 2f, letter.Box.X, letter.Box.XMax);
    }

    [Fact]
    public void MixedTextInARightToLeftLineShapesEachRunAndMirrorsItsBrackets()
    {
        // "A لا B (بت)" read from the right: the Latin letters are runs of their own, the ligature forms in the Arabic run.
        var label = AddLabel("A \u0644\u0627 B (\u0628\u062A)");
        label.Direction = TextDirection.RightToLeft;

        Host.Step();

        var glyphs = label.Layout!.Glyphs;
        Assert.Equal(Arabic.GlyphOf(0xFEFB), Assert.Single(glyphs, g => g.Face == Arabic && g.Codepoint == 0x0644).GlyphIndex);
        // In right-to-left text the opening bracket, read first, stands on the right and is drawn as ")".
        var opening = glyphs.Single(g => g.Codepoint == '(');
        var closing = glyphs.Single(g => g.Codepoint == ')');
        Assert.True(opening.PenX > closing.PenX);
        Assert.Equal(opening.Face!.GlyphOf(')'), opening.GlyphIndex);
        Assert.True(glyphs.Zip(glyphs.Skip(1)).All(p => p.First.PenX <= p.Second.PenX), "Glyphs are listed left to right.");
    }

    private Label AddLabel(string text)
    {
        var label = Place("label", _canvas.Transform, new Rect(0, 0, 400, 60)).AddComponent<Label>();
        label.Font = new Font("shipped", Latin, [Arabic]);
        label.Text = text;
        label.FontSize = 20;
        return label;
    }
}
