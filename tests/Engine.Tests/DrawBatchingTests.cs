/*
 * Checks DrawList.OrderForBatches, which turns a list of commands into an order of drawing given
 * as indexes. Each test fills a DrawList, passes its commands with one left-out flag per command,
 * and compares the indexes that come back. The first test builds small scenes from the words in
 * the case's name and expects an exact order. The second draws a large grid and checks only what
 * any right order must keep.
 */
using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests;

/// <summary>The window's order of drawing: commands of one state brought together only where no pixel sees another order.</summary>
public sealed class DrawBatchingTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// Three separate textures, so that commands using different ones cannot share a state.
    /// </summary>
    private static readonly Texture2D Panel = new(4, 4, "panel");
    private static readonly Texture2D Glyphs = new(4, 4, "glyphs");
    private static readonly Texture2D Frame = new(4, 4, "frame");
    private static readonly Color Faint = Color.FromBytes(200, 60, 60, 128);

    /// <summary>
    /// The numbers are indexes of commands as they were added, listed in the order they should be
    /// drawn. Words in the names steer the building of the scene, so renaming a case can change
    /// what it tests.
    /// </summary>
    public static TheoryData<string, int[]> Cases => new()
    {
        // Panels and their labels, cell after cell: every panel, then every label.
        { "labels on panels side by side", [0, 2, 4, 1, 3, 5] },
        // A translucent panel over the label before it must stay over the label, not join the panels under it.
        { "a translucent panel over the label before it", [0, 1, 2] },
        { "a panel that meets the label between at an edge", [0, 1, 2] },
        { "a panel apart, text between", [0, 1, 2] },
        { "a panel apart, another clip", [0, 1, 2] },
        { "a panel apart, another effect amount", [0, 1, 2] },
        { "a panel apart, added", [0, 1, 2] },
        { "a mask written between, the panels tested by it, the second over the mask", [0, 1, 2] },
        { "a panel apart, the one between left out", [0, 2] },
        { "triangles of the panel apart", [0, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CommandsOfOneStateAreDrawnTogetherOnlyPastCommandsWhosePixelsTheyLeave(string name, int[] expected)
    {
        var list = new DrawList();
        var leftOut = new List<bool>();
        // Adds a flag along with each command, which keeps leftOut as long as the command list.
        // Code that adds text or triangles directly has to add its own flag.
        void Quad(Rect rect, Texture texture, Color? colour = null, Material? material = null, BlendMode blend = BlendMode.Alpha)
        {
            list.Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), colour ?? Color.White, texture, material: material, blend: blend);
            leftOut.Add(false);
        }

        // The label lies inside the first panel, and the third rectangle starts at x 300, well
        // clear of both, which end at 110 and 100.
        var first = new Rect(10, 10, 100, 40);
        var label = new Rect(20, 20, 80, 20);
        var apart = new Rect(300, 10, 100, 40);
        if (name.StartsWith("labels", StringComparison.Ordinal))
        {
            for (var cell = 0; cell < 3; cell++)
            {
                // Cells are 120 apart and panels 100 wide, leaving gaps of 20. No panel meets
                // another cell's label, so all three panels may go first.
                Quad(new Rect(10 + 120 * cell, 10, 100, 40), Panel);
                Quad(new Rect(20 + 120 * cell, 20, 80, 20), Glyphs);
            }
        }
        else if (name.StartsWith("a mask", StringComparison.Ordinal))
        {
            list.Stencil = StencilState.Inside(1);
            Quad(first, Panel);
            // The middle command writes the stencil on the very rectangle where the next panel is
            // tested against it, so moving that panel forward would test it against the wrong
            // value.
            list.Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace);
            Quad(apart, Glyphs);
            list.Stencil = StencilState.Inside(1);
            Quad(apart, Panel);
        }
        else
        {
            // Both panels of the "amount" case share this material. Its value is changed between
            // them, so the same material must still count as two states.
            var grey = new Material(Shader.UIGreyBlend);
            Quad(first, Panel, material: name.Contains("amount", StringComparison.Ordinal) ? grey : null);
            if (name.Contains("text", StringComparison.Ordinal))
            {
                list.Text("Aldric", label, 16f, Color.White);
                leftOut.Add(false);
            }
            else Quad(name.Contains("edge", StringComparison.Ordinal) ? new Rect(110, 10, 100, 40) : label, Glyphs);
            // Flags the command between the panels. It must be missing from the result, so two
            // indexes come back instead of three.
            if (name.Contains("left out", StringComparison.Ordinal)) leftOut[^1] = true;
            // The clip of 500 by 500 holds the whole third panel and cuts nothing off, yet a
            // different clip is enough to keep the commands apart.
            if (name.Contains("clip", StringComparison.Ordinal)) list.Clip = new Rect(0, 0, 500, 500);
            if (name.Contains("amount", StringComparison.Ordinal)) grey.SetFloat("_Factor", 1f);
            if (name.StartsWith("triangles", StringComparison.Ordinal))
            {
                list.Triangles(Triangle(apart), Panel);
                leftOut.Add(false);
            }
            else if (name.Contains("translucent", StringComparison.Ordinal)) Quad(label, Panel, Faint);
            else if (name.Contains("edge", StringComparison.Ordinal)) Quad(new Rect(210, 10, 100, 40), Panel);
            else Quad(apart, Panel, material: name.Contains("amount", StringComparison.Ordinal) ? grey : null,
                blend: name.Contains("added", StringComparison.Ordinal) ? BlendMode.Additive : BlendMode.Alpha);
        }

        var order = new int[list.Commands.Count];
        var count = DrawList.OrderForBatches([.. list.Commands], leftOut.ToArray(), Width, Height, order);
        // Only the first count entries are filled in, so the rest of the buffer is cut off before
        // comparing.
        Assert.Equal(expected, order[..count]);
    }

    [Fact]
    public void AmongManyCellsEveryCommandIsDrawnOnceAndEveryLabelOverItsPanel()
    {
        // Eighty cells of a panel (of two kinds, by turns) and a label, each panel under its own label, drawn in a grid.
        var list = new DrawList();
        for (var k = 0; k < 80; k++)
        {
            // Eight cells to a row, 64 apart and 60 wide, so neighbours keep a gap of 4. The grid
            // ends at 508 by 636, inside the screen.
            var cell = new Rect(k % 8 * 64, k / 8 * 64, 60, 60);
            list.Rectangle(cell, Color.White, k % 2 == 0 ? Panel : Frame);
            list.Rectangle(new Rect(cell.X + 10, cell.Y + 10, 40, 40), Color.White, Glyphs);
        }

        var order = new int[list.Commands.Count];
        var count = DrawList.OrderForBatches([.. list.Commands], new bool[order.Length], Width, Height, order);
        // Sorted, the indexes must run from 0 to 159, which shows that none is lost or drawn
        // twice.
        Assert.Equal(Enumerable.Range(0, order.Length), order.Order());
        Assert.Equal(list.Commands.Count, count);
        var place = new int[count];
        // Turns the order round: place[i] tells when command i is drawn.
        for (var k = 0; k < count; k++) place[order[k]] = k;
        // Cell k added its panel as command 2k and its label as 2k + 1, so cell 3 compares the
        // places of commands 6 and 7.
        Assert.All(Enumerable.Range(0, 80), k => Assert.True(place[2 * k] < place[2 * k + 1], $"the label of cell {k} is drawn before its panel"));
    }

    private static DrawVertex[] Triangle(Rect r) =>
        [new(r.Min, Vector2.Zero, Color.White), new(new Vector2(r.XMax, r.Y), Vector2.UnitX, Color.White), new(r.Max, Vector2.One, Color.White)];
}
