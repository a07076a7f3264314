/*
 * Checks TextLayout.Build by exact numbers: line breaks, overflow, alignment, tags, right-to-left
 * order and the choice of face. Fake faces with simple widths make the positions computable by
 * hand. Most tests go through Lay, which fixes the size at 20; the others fill in TextSettings
 * themselves. Results are read from the layout's lines and glyphs, whose order is the order on
 * screen, left to right.
 */
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;

namespace Quorin.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly Font Fake = new("fake", new FakeFace("fake"));

    // At size 20 every character is 10 wide.
    private static TextLayout Lay(string text, float width = 0, float height = 0, TextOverflow overflow = TextOverflow.Overflow, bool wrap = true,
        TextAnchor alignment = TextAnchor.UpperLeft) =>
        TextLayout.Build(text, new TextSettings(Fake) { FontSize = 20, Width = width, Height = height, Overflow = overflow, Wrap = wrap, Alignment = alignment });

    /// <summary>
    /// At 80, "one two" takes 70 and the next word would make 130, so it wraps. A word too long for
    /// any line is cut where the width ends, four characters at 40. At 70, "at 10/20" would need
    /// 80, so it breaks at the space and the slash stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 200f, new[] { "one two three" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one|two", 200f, new[] { "one|two" })]
    [InlineData("a\nb<br>c", 200f, new[] { "a", "b", "c" })]
    [InlineData("日本語のテキスト", 40f, new[] { "日本語の", "テキスト" })]
    // A path longer than the line breaks after a slash, not inside a folder's name; a shorter one keeps to the spaces.
    [InlineData("/home/quorin/players.db", 140f, new[] { "/home/quorin/", "players.db" })]
    [InlineData("at 10/20 now", 70f, new[] { "at", "10/20", "now" })]
    public void TextWrapsAtSpacesCjkCharactersAndBreaks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lay(text, width).LineTexts);
    }

    [Fact]
    public void TextThatDoesNotFitEndsInAnEllipsis()
    {
        var layout = Lay("one two three four", width: 80, height: 50, overflow: TextOverflow.Ellipsis);

        // Two lines fit in the height, so "four" is lost and the second line carries the mark:
        // "three…" is 60 wide.
        Assert.Equal(["one two", "three…"], layout.LineTexts);
        Assert.True(layout.Truncated);
        Assert.False(layout.Fits);

        var single = Lay("a long line of text", width: 80, height: 20, overflow: TextOverflow.Ellipsis, wrap: false);
        // Seven characters and the mark would fill the 80 exactly, but the seventh is a space,
        // which is dropped before the mark.
        Assert.Equal(["a long…"], single.LineTexts);
        Assert.True(single.Glyphs.Max(g => g.Box.XMax) <= 80f);
    }

    [Fact]
    public void TruncationDropsTheLinesBelowTheBox()
    {
        var layout = Lay("one two three four", width: 80, height: 30, overflow: TextOverflow.Truncate);

        Assert.Equal(["one two"], layout.LineTexts);
        // The same text and box with the default overflow keeps its three lines, so the loss above
        // comes from Truncate and not from wrapping.
        Assert.Equal(3, Lay("one two three four", width: 80, height: 30).Lines.Count);
    }

    /// <summary>
    /// "abc" is 30 wide, which leaves 70 spare: 0, 35 or 70 to its left. Heights run downward from
    /// 0 at the top. The line is 20 high with its baseline 16 below its top, so it starts at 0, -40
    /// or -80 and the baselines are -16, -56 and -96.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, -16f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, -56f)]
    [InlineData(TextAnchor.LowerRight, 70f, -96f)]
    public void AlignmentPlacesTheLinesInTheBox(TextAnchor alignment, float x, float baseline)
    {
        var layout = Lay("abc", width: 100, height: 100, alignment: alignment);

        Assert.Equal(x, layout.Glyphs[0].PenX);
        Assert.Equal(baseline, layout.Lines[0].Baseline);
    }

    [Fact]
    public void RichTextSetsColourSizeAndBoldAndUnknownTagsStay()
    {
        var layout = Lay("<color=#FF0000>r</color><size=200%>B</size><b>b</b><i>x");

        // The tag that is not understood stays in the text and takes up glyphs, while the
        // understood ones vanish.
        Assert.Equal("rBb<i>x", string.Concat(layout.LineTexts));
        Assert.Equal(Color.FromHex("#FF0000"), layout.Glyphs[0].Color);
        Assert.Null(layout.Glyphs[1].Color);
        // At 200% the size is 40 and the width 20. The bold letter is back at size 20 but one unit
        // wider than the plain 10.
        Assert.Equal(20f, layout.Glyphs[1].Advance);
        Assert.Equal(11f, layout.Glyphs[2].Advance);
    }

    [Fact]
    public void EscapedOutsideTextShowsItsTagsAsWrittenBesideRealOnes()
    {
        var layout = Lay("<color=#FF0000>" + Quorin.Engine.Text.RichTextEscape.Escape("<b>x</color>") + "</color>y");

        Assert.Equal("<b>x</color>y", string.Concat(layout.LineTexts));
        Assert.All(layout.Glyphs.Take(11), g => Assert.Equal(Color.FromHex("#FF0000"), g.Color));
        // The escaped closing tag inside does not end the colour; the real one after it does, so
        // "y" has none of its own.
        Assert.Null(layout.Glyphs[^1].Color);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFits()
    {
        var settings = new TextSettings(Fake) { Width = 100, Height = 30, BestFit = true, MinSize = 8, MaxSize = 40 };

        var layout = TextLayout.Build("abcdefghij", settings);

        // Ten characters at size 20 are exactly 100 wide, so an exact fit counts as fitting. At 21
        // they would need 105, and the height has no room for a second line.
        Assert.Equal(20f, layout.FontSize);
        Assert.True(layout.Fits);
    }

    [Fact]
    public void ArabicReadsRightToLeftAndKeepsItsNumberLeftToRight()
    {
        // "بيت 123": beh, yeh, teh, a space and 123.
        var layout = TextLayout.Build("\u0628\u064A\u062A 123", new TextSettings(Fake) { FontSize = 20 });

        var shown = layout.Glyphs.Select(g => g.Codepoint).ToArray();
        // Left to right on screen: 1 2 3, the space, then teh, yeh, beh.
        Assert.Equal(['1', '2', '3', ' ', 0x062A, 0x064A, 0x0628], shown);
        // Glyph order alone could hide a wrong placement, so the pen positions must rise along
        // with it.
        Assert.True(layout.Glyphs.Zip(layout.Glyphs.Skip(1)).All(p => p.First.PenX < p.Second.PenX));

        // Without the setting the digits are reversed along with the letters.
        var reversed = TextLayout.Build("\u0628\u064A\u062A 123", new TextSettings(Fake) { FontSize = 20, KeepDigitsLeftToRight = false });
        Assert.Equal(['3', '2', '1', ' ', 0x062A, 0x064A, 0x0628], reversed.Glyphs.Select(g => g.Codepoint));
    }

    [Fact]
    public void EachCharacterComesFromTheFirstFaceThatHasIt()
    {
        // The two ranges do not overlap, so a glyph can come from only one of the faces and its
        // name proves which was chosen.
        var latin = new FakeFace("latin", c => c < 0x3000);
        var cjk = new FakeFace("cjk", c => c >= 0x3000);
        var font = new Font("chain", latin, [cjk]);

        var layout = TextLayout.Build("A漢", new TextSettings(font));

        Assert.Equal(["latin", "cjk"], layout.Glyphs.Select(g => g.Face!.Name));
    }

    /// <summary>A face whose every character is one font size wide, as CJK characters are.</summary>
    private sealed class FullWidthFace : IFontFace
    {
        public string Name => "full-width";

        public bool HasGlyph(int codepoint) => true;

        public FaceMetrics GetMetrics(int pixelSize) => new(pixelSize * 0.8f, pixelSize * 0.2f, pixelSize);

        /// <summary>
        /// Advance and box width are both the pixel size, so neighbouring boxes touch and pen
        /// movement shows in the boxes. Top equals height, which puts the box's lower edge on the
        /// baseline at any size. Bold changes nothing.
        /// </summary>
        public Glyph GetGlyph(int codepoint, int pixelSize, bool bold) => new(pixelSize, 0, pixelSize * 0.8f, pixelSize, pixelSize * 0.8f, null, default);
    }

    private static readonly Font FullWidth = new("full-width", new FullWidthFace());

    /// <summary>
    /// Expanded ruby: the reading at half size one font size above its base, centred over it, the wider of
    /// the two taking the width. (reading length, base length, expanded text.)
    /// </summary>
    [Theory]
    [InlineData(3, 2, "漢字<space=-1.75em><voffset=1em><size=50%>かんじ</size></voffset><space=0.25em>")]
    [InlineData(2, 1, "字<space=-1.00em><voffset=1em><size=50%>じじ</size></voffset>")]
    [InlineData(4, 1, "<space=0.50em>字<space=-1.50em><voffset=1em><size=50%>かんじじ</size></voffset>")]
    public void RubyIsDrawnHalfSizeAboveItsBaseAndCentredOverIt(int reading, int baseLength, string expanded)
    {
        var layout = TextLayout.Build(expanded + "末", new TextSettings(FullWidth) { FontSize = 20 });
        // Keeps only glyphs with a visible box, so that anything a space tag leaves in the list
        // cannot upset the counting below.
        var drawn = layout.Glyphs.Where(g => g.Box.Width > 0).ToList();
        var bases = drawn.Take(baseLength).ToList();
        var ruby = drawn.Skip(baseLength).Take(reading).ToList();
        var next = drawn[^1];

        Assert.All(ruby, g => Assert.Equal(10f, g.Box.Width));
        // The offset of 1em is read outside the size tag, so it is 20 and not the reading's own
        // 10.
        Assert.All(ruby, g => Assert.Equal(bases[0].Box.Y + 20f, g.Box.Y));
        var baseCentre = (bases[0].Box.X + bases[^1].Box.XMax) / 2f;
        Assert.Equal(baseCentre, (ruby[0].Box.X + ruby[^1].Box.XMax) / 2f, 3);
        // What follows starts after the wider of the two.
        var width = Math.Max(20f * baseLength, 10f * reading);
        // In the first case the base ends at 40, -1.75em moves the pen to 5, three half-size
        // characters bring it to 35 and 0.25em returns it to 40. In the third the reading is the
        // wider, and its 40 decides.
        Assert.Equal(width, next.Box.X, 3);
        Assert.Equal(0f, Math.Min(bases[0].Box.X, ruby[0].Box.X), 3);
    }

    /// <summary>
    /// "a" ends at 10. Adding 15 gives 25, and 50% of size 20 gives 20. Inside size 40 an em is 40,
    /// giving 50. A negative length may move back over drawn text: 20 - 20 = 0.
    /// </summary>
    [Theory]
    [InlineData("a<space=15>b", 25f)]
    [InlineData("a<space=15px>b", 25f)]
    [InlineData("a<space=50%>b", 20f)]
    [InlineData("a<size=40><space=1em></size>b", 50f)]
    [InlineData("ab<space=-1em>c", 0f)]
    public void ASpaceTagMovesThePenByItsLength(string text, float lastX)
    {
        var glyphs = Lay(text).Glyphs.Where(g => g.Box.Width > 0).ToList();

        Assert.Equal(lastX, glyphs[^1].Box.X);
    }

    [Fact]
    public void AVOffsetRaisesOnlyWhatItEnclosesAndAnUnknownLengthIsShownAsWritten()
    {
        var glyphs = Lay("a<voffset=0.5em>b</voffset>c").Glyphs;

        // Half an em at size 20 is 10. The third glyph is back at the first one's height, so the
        // offset ends with its closing tag.
        Assert.Equal((glyphs[0].Box.Y + 10f, glyphs[0].Box.Y), (glyphs[1].Box.Y, glyphs[2].Box.Y));
        Assert.Equal(["a<space=wide>b"], Lay("a<space=wide>b").LineTexts);
    }
}
