/*
 * Checks the decisions DrawList makes to save work: whether a command can change a pixel (Shows),
 * whether it may be drawn without blending (IsOpaque), and whether later quads hide it
 * (MarkCovered). AlphaOf, which sorts a texture's pixels into opaque, clear or mixed, is tested by
 * itself, and the other tests hand that answer in directly. The scenes are built from words in the
 * case names. Many rectangles are chosen around pixel centres, which lie at half coordinates such
 * as 10.5.
 */
using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests;

/// <summary>Which commands the window leaves out as changing no pixel, and which it may draw unblended.</summary>
public sealed class DrawVisibilityTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Color Seen = Color.FromBytes(200, 60, 60, 255);

    /// <summary>
    /// The flag says whether the command is kept. Each name must match a case in Command, for an
    /// unknown name falls through to a plain visible quad.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "inside the screen", true },
        { "partly over the left edge", true },
        { "partly over the top edge", true },
        { "left of the screen", false },
        { "right of the screen", false },
        { "below the screen", false },
        { "above the screen", false },
        { "of no width", false },
        { "thin, between two pixel centres", false },
        { "thin, over a pixel centre", true },
        { "outside its clip", false },
        { "partly inside its clip", true },
        { "transparent in colour", false },
        { "faint but not transparent", true },
        { "of a transparent texture", false },
        { "of a partly transparent texture", true },
        { "transparent, writing the stencil", true },
        { "transparent, drawn by a program of the content", true },
        { "triangles off the screen", false },
        { "triangles on the screen", true },
        { "triangles transparent in colour", false },
        { "text off the screen", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyCommandsThatCannotChangeAPixelAreLeftOut(string name, bool shows)
    {
        var (command, alpha) = Command(name);
        Assert.Equal(shows, DrawList.Shows(command, Width, Height, alpha));
    }

    /// <summary>
    /// The flag is the expected answer of IsOpaque. The words "partly", "nearly", "grey",
    /// "program", "added" and "triangles" select what differs from a plain opaque quad.
    /// </summary>
    public static TheoryData<string, bool> OpaqueCases => new()
    {
        { "opaque texture and colour", true },
        { "no texture, opaque colour", true },
        { "opaque texture, grey effect", true },
        { "opaque texture, colour nearly opaque", false },
        { "partly transparent texture", false },
        { "opaque texture, added", false },
        { "opaque texture, drawn by a program of the content", false },
        { "opaque triangles", false },
    };

    [Theory]
    [MemberData(nameof(OpaqueCases))]
    public void OnlyQuadsOfOpaqueTextureAndColourBlendedByAlphaAreOpaque(string name, bool opaque)
    {
        var list = new DrawList();
        var rect = new Rect(10, 10, 100, 100);
        // The alpha is passed beside the command, so the texture's own pixels play no part. The
        // case without a texture gets Opaque.
        var alpha = name.Contains("partly", StringComparison.Ordinal) ? TextureAlpha.Mixed : TextureAlpha.Opaque;
        // An alpha of 0.99 must not be rounded up to opaque.
        var colour = name.Contains("nearly", StringComparison.Ordinal) ? Seen with { A = 0.99f } : Seen;
        // A built-in grey effect still counts as opaque, while a shader with a program of its own
        // does not, whatever the texture and colour.
        var material = name.Contains("grey", StringComparison.Ordinal) ? new Material(Shader.UIGreyScale)
            : name.Contains("program", StringComparison.Ordinal) ? new Material(new Shader("content", new ShaderProgram("content", "void main() {}")))
            : null;
        var blend = name.Contains("added", StringComparison.Ordinal) ? BlendMode.Additive : BlendMode.Alpha;
        var texture = name.StartsWith("no texture", StringComparison.Ordinal) ? null : new Texture2D(4, 4);
        if (name.Contains("triangles", StringComparison.Ordinal)) list.Triangles(Triangle(rect), texture);
        else list.Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), colour, texture, material: material, blend: blend);
        Assert.Equal(opaque, DrawList.IsOpaque(list.Commands[0], alpha));
    }

    /// <summary>
    /// The flag tells whether the command named first is hidden by the opaque quad. Where it is
    /// false, something of the command could still be seen or still has an effect.
    /// </summary>
    public static TheoryData<string, bool> CoverCases => new()
    {
        { "under an opaque quad", true },
        { "triangles under an opaque quad", true },
        { "partly out from under an opaque quad", false },
        { "reaching a pixel centre on the opaque quad's edge", false },
        { "drawn after the opaque quad", false },
        { "under a translucent quad", false },
        { "under a quad of a partly transparent texture", false },
        { "under an opaque quad whose clip leaves it out", false },
        { "under a small opaque quad", true },
        { "text under an opaque quad", false },
        { "writing the stencil under an opaque quad", false },
        { "tested by the stencil under an opaque quad tested alike", true },
        { "tested by the stencil under an opaque quad tested alike, the stencil written between", false },
        { "untested under an opaque quad tested by the stencil", false },
        { "tested by the stencil under an untested opaque quad", true },
    };

    [Theory]
    [MemberData(nameof(CoverCases))]
    public void OnlyCommandsWhosePixelsALaterOpaqueQuadSurelyPaintsAreCovered(string name, bool covered)
    {
        var list = new DrawList();
        // The cover spans 100 to 300 both ways and the command under it 150 to 200, so it is
        // hidden with room to spare unless a case changes that.
        var cover = new Rect(100, 100, 200, 200);
        var under = new Rect(150, 150, 50, 50);
        var test = StencilState.Inside(1);
        var alphas = new List<TextureAlpha>();
        // Keeps alphas in step with the commands, as MarkCovered takes one alpha for each.
        // Commands added without it are filled up below.
        void Quad(Rect rect, Color colour, TextureAlpha alpha)
        {
            list.Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), colour);
            alphas.Add(alpha);
        }

        if (name.StartsWith("tested by", StringComparison.Ordinal)) list.Stencil = test;
        if (name.Contains("writing", StringComparison.Ordinal)) list.Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace);
        // The quad "partly out" runs from 250 to 310, ten pixels past the cover. The one
        // "reaching" ends at 300.6, so it holds the pixel centre 300.5, which the cover ending at
        // 300 does not paint.
        if (name.StartsWith("triangles", StringComparison.Ordinal)) list.Triangles(Triangle(under));
        else if (name.StartsWith("text", StringComparison.Ordinal)) list.Text("Aldric", under, 24f, Seen);
        else if (name.StartsWith("partly out", StringComparison.Ordinal)) list.Rectangle(new Rect(250, 150, 60, 50), Seen);
        else if (name.StartsWith("reaching", StringComparison.Ordinal)) list.Rectangle(new Rect(150, 150, 150.6f, 50), Seen);
        else if (!name.StartsWith("drawn after", StringComparison.Ordinal)) list.Rectangle(under, Seen);
        // Gives the commands added so far an alpha of Mixed, so they cannot act as covers
        // themselves. When the command is to be drawn after the cover, nothing has been added yet
        // and this adds nothing.
        alphas.AddRange(Enumerable.Repeat(TextureAlpha.Mixed, list.Commands.Count - alphas.Count));

        if (name.Contains("written between", StringComparison.Ordinal))
        {
            list.Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace);
            // This quad lies in a corner, away from the others. It matters only because it writes
            // the stencil, after which the same test may give another answer.
            Quad(new Rect(0, 0, 10, 10), Seen, TextureAlpha.Mixed);
        }
        // The phrase "opaque quad tested" is not found in "an untested opaque quad", so that case
        // gets a cover without a stencil test.
        list.Stencil = name.Contains("opaque quad tested", StringComparison.Ordinal) || name.Contains("written between", StringComparison.Ordinal) ? test : null;
        // The clip ends at x 140 and the command begins at 150, so none of the cover's pixels
        // there are painted.
        if (name.Contains("clip", StringComparison.Ordinal)) list.Clip = new Rect(100, 100, 40, 200);
        var coverAlpha = name.Contains("partly transparent", StringComparison.Ordinal) ? TextureAlpha.Mixed : TextureAlpha.Opaque;
        var coverColour = name.Contains("translucent", StringComparison.Ordinal) ? Seen with { A = 0.9f } : Seen;
        // The small cover spans 140 to 220, still wholly around the command at 150 to 200.
        Quad(name.Contains("small", StringComparison.Ordinal) ? new Rect(140, 140, 80, 80) : cover, coverColour, coverAlpha);
        // Clip and stencil are cleared so that a command drawn after the cover does not take them
        // over.
        list.Clip = null;
        list.Stencil = null;
        if (name.StartsWith("drawn after", StringComparison.Ordinal)) Quad(under, Seen, TextureAlpha.Mixed);

        var marks = new bool[list.Commands.Count];
        DrawList.MarkCovered([.. list.Commands], Width, Height, alphas.ToArray(), marks);
        // In the "drawn after" case the judged command was added last. In the others it is the
        // first.
        var index = name.StartsWith("drawn after", StringComparison.Ordinal) ? list.Commands.Count - 1 : 0;
        Assert.Equal(covered, marks[index]);
    }

    [Fact]
    public void ACommandIsFoundUnderItsNearCoverAmongManyAndUnderALargeCoverFarOn()
    {
        // A far larger cover at the end, then sixty cells, each an opaque card over what it hides: more covers than are held.
        var list = new DrawList();
        // This small quad can only be hidden by the last command, with all sixty cards lying
        // between them in the list.
        list.Rectangle(new Rect(10, 10, 5, 5), Seen);
        for (var k = 0; k < 60; k++)
        {
            // Ten cells to a row, 50 apart and 40 wide, starting at y 100. The large cover ends at
            // y 90, so it hides none of them.
            var cell = new Rect(k % 10 * 50, 100 + k / 10 * 50, 40, 40);
            list.Rectangle(new Rect(cell.X + 5, cell.Y + 5, 30, 30), Seen);
            list.Rectangle(cell, Seen);
        }
        list.Rectangle(new Rect(0, 0, Width, 90), Seen);

        var marks = new bool[list.Commands.Count];
        // All alphas are Opaque, so each quad in the list could serve as a cover.
        DrawList.MarkCovered([.. list.Commands], Width, Height, Enumerable.Repeat(TextureAlpha.Opaque, marks.Length).ToArray(), marks);
        Assert.True(marks[0]);
        // Cell k added its hidden quad as command 1 + 2k and its card as 2 + 2k. The first must be
        // marked and the second not.
        Assert.All(Enumerable.Range(0, 60), k => Assert.Equal((true, false), (marks[1 + 2 * k], marks[2 + 2 * k])));
        // Nothing is drawn after the last command, so nothing can hide it.
        Assert.False(marks[^1]);
    }

    /// <summary>
    /// Each array holds two pixels of four bytes, and only the fourth byte of each counts. Two
    /// times 255 is Opaque and two times 0 is Clear, whatever the colours. A single 254 or 1
    /// already makes the texture Mixed.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 255 }, TextureAlpha.Opaque)]
    [InlineData(new byte[] { 255, 255, 255, 0, 9, 9, 9, 0 }, TextureAlpha.Clear)]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 0 }, TextureAlpha.Mixed)]
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 254 }, TextureAlpha.Mixed)]
    [InlineData(new byte[] { 255, 255, 255, 0, 0, 0, 0, 1 }, TextureAlpha.Mixed)]
    public void ATexturesAlphaIsReadFromEveryPixel(byte[] rgba, TextureAlpha alpha) => Assert.Equal(alpha, DrawList.AlphaOf(rgba));

    /// <summary>
    /// Starts from an opaque quad at 100 to 150, inside the screen, and lets the case change one
    /// thing. Cases that need a material, triangles or text add their own command and return early.
    /// </summary>
    private static (DrawCommand Command, TextureAlpha Alpha) Command(string name)
    {
        var list = new DrawList();
        var alpha = TextureAlpha.Opaque;
        var colour = Seen;
        var rect = new Rect(100, 100, 50, 50);
        switch (name)
        {
            // Ends at x 1, so just the first column of pixels, with centres at 0.5, is still on
            // the screen.
            case "partly over the left edge": rect = new Rect(-40, 100, 41, 50); break;
            case "partly over the top edge": rect = new Rect(100, 950, 50, 50); break;
            case "left of the screen": rect = new Rect(-50, 100, 50, 50); break;
            case "right of the screen": rect = new Rect(Width, 100, 50, 50); break;
            // The top edge is at y 0.4, above the screen's edge but short of the first pixel
            // centre at 0.5, so no pixel is painted.
            case "below the screen": rect = new Rect(100, -50, 50, 50.4f); break;
            case "above the screen": rect = new Rect(100, Height + 0.6f, 50, 50); break;
            case "of no width": rect = new Rect(302, 295, 0, 12); break;
            // From 10.6 to 11.4 it falls between the centres 10.5 and 11.5. The next case is
            // thinner, from 10.4 to 10.6, but holds 10.5 and so paints.
            case "thin, between two pixel centres": rect = new Rect(10.6f, 100, 0.8f, 50); break;
            case "thin, over a pixel centre": rect = new Rect(10.4f, 100, 0.2f, 50); break;
            case "outside its clip": list.Clip = new Rect(200, 200, 100, 100); break;
            // Quad and clip share only the strip from 149 to 150, which holds the pixel centre
            // 149.5.
            case "partly inside its clip": list.Clip = new Rect(149, 149, 100, 100); break;
            case "transparent in colour": colour = Seen with { A = 0f }; break;
            // The smallest alpha above zero in eight bits, which must not be taken for
            // transparent.
            case "faint but not transparent": colour = Seen with { A = 1f / 255f }; break;
            case "of a transparent texture": alpha = TextureAlpha.Clear; break;
            case "of a partly transparent texture": alpha = TextureAlpha.Mixed; break;
            case "transparent, writing the stencil":
                colour = Seen with { A = 0f };
                // The quad paints no colour, but the stencil it writes decides what later commands
                // may paint, so it has to be kept.
                list.Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace);
                break;
            case "transparent, drawn by a program of the content":
                colour = Seen with { A = 0f };
                // The content's own program may put out something other than the transparent
                // colour it is given, so the command is kept.
                list.Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), colour, material: new Material(new Shader("content", new ShaderProgram("content", "void main() {}"))));
                return (list.Commands[0], alpha);
            case "triangles off the screen":
                list.Triangles(Triangle(new Rect(-80, -80, 60, 60)));
                return (list.Commands[0], alpha);
            case "triangles on the screen":
                // The triangle reaches from -30 to 30, so its first corner is off the screen while
                // a part near the right corners is on it.
                list.Triangles(Triangle(new Rect(-30, -30, 60, 60)));
                return (list.Commands[0], alpha);
            case "triangles transparent in colour":
                list.Triangles(Triangle(rect));
                // The vertices stay white and only the command's colour becomes transparent, which
                // alone must be enough to leave the triangles out.
                return (list.Commands[0] with { Color = Seen with { A = 0f } }, alpha);
            case "text off the screen":
                // The rectangle ends at x 0, where a quad would be left out. Text is expected to
                // be kept all the same, so its rectangle is not taken as the limit of what it
                // paints.
                list.Text("Aldric", new Rect(-200, 100, 200, 40), 24f, colour);
                return (list.Commands[0], alpha);
        }
        list.Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), colour);
        return (list.Commands[0], alpha);
    }

    /// <summary>
    /// Covers the half of the rectangle below the diagonal from its minimum to its maximum corner,
    /// with white vertices.
    /// </summary>
    private static DrawVertex[] Triangle(Rect r) =>
        [new(r.Min, Vector2.Zero, Color.White), new(new Vector2(r.XMax, r.Y), Vector2.UnitX, Color.White), new(r.Max, Vector2.One, Color.White)];
}
