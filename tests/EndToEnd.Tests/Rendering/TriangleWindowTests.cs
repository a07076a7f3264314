/*
 * Draws four solid squares as textured triangles, plus one quad, into a real window, then reads
 * the saved screenshot back to count colours. The same rectangles build the vertices and select
 * the pixels to measure, so a misplaced or wrongly textured square fails its own check. Strips
 * between the squares are measured too, which catches triangles that spill over.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// Triangles drawn by the window as a skeleton draws them: one command per texture, several in a row, among
/// quads. Each lands where its vertices say, in its own texture's colour, and nothing is drawn elsewhere.
/// </summary>
public sealed class TriangleWindowTests : IDisposable
{
    private static readonly Color[] Colours = [Color.FromBytes(220, 40, 40, 255), Color.FromBytes(40, 200, 60, 255), Color.FromBytes(40, 80, 220, 255)];
    private static readonly Color Clear = Color.FromBytes(20, 20, 20, 255);
    private readonly string _path = Path.Combine(Path.GetTempPath(), "quorin-triangles-" + Guid.NewGuid().ToString("N") + ".png");

    /// <summary>
    /// File.Delete accepts a missing file, so a test that fails before the screenshot is written
    /// still cleans up without a second error.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [EngineFact]
    public void TrianglesOfSeveralTexturesInARowAndBetweenQuadsEachFillOnlyTheirOwnSquare()
    {
        using var window = new ScriptedWindow(540, 960);
        var textures = Colours.Select(Solid).ToArray();
        var squares = new[] { new Rect(40, 100, 100, 100), new Rect(200, 100, 100, 100), new Rect(360, 100, 100, 100), new Rect(40, 400, 100, 100) };
        var list = new DrawList { ClearColor = Clear };
        list.Triangles(Square(squares[0]), textures[0]);
        list.Triangles(Square(squares[1]), textures[1]);
        // The quad uses the same texture as the triangles after it, so there the kind of drawing
        // changes while the texture stays.
        list.Rectangle(new Rect(360, 700, 100, 100), Color.White, textures[2]);
        list.Triangles(Square(squares[2]), textures[2]);
        list.Triangles(Square(squares[3]), textures[0]);

        // The request has to come before Render, since the frame rendered next is the one saved.
        window.Window.RequestScreenshot(_path);
        window.Render(list);

        Assert.True(window.Window.ScreenshotSaved);
        var image = PngImage.Read(_path);
        foreach (var (square, colour) in squares.Zip([Colours[0], Colours[1], Colours[2], Colours[0]]))
        {
            Assert.True(Share(image, Inset(square), colour) > 0.99, $"the square at {square.Min} is not filled with {colour}");
        }
        // Between the squares the window stays clear.
        foreach (var gap in new[] { new Rect(150, 100, 40, 100), new Rect(310, 100, 40, 100), new Rect(40, 220, 420, 160), new Rect(160, 400, 300, 100) })
        {
            Assert.True(Share(image, gap, Clear) > 0.99, $"something was drawn in {gap.Min}–{gap.Max}");
        }
    }

    private static Texture2D Solid(Color colour)
    {
        var texture = new Texture2D(4, 4, "solid");
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, colour);
        }
        return texture;
    }

    /// <summary>Two triangles covering the rectangle, as a skeleton's region attachment is drawn.</summary>
    private static DrawVertex[] Square(Rect r)
    {
        // White vertices leave the texture's colour untinted, as the comparison with the plain
        // colours needs.
        DrawVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v), Color.White);
        return [V(r.X, r.Y, 0, 0), V(r.XMax, r.Y, 1, 0), V(r.XMax, r.YMax, 1, 1), V(r.XMax, r.YMax, 1, 1), V(r.X, r.YMax, 0, 1), V(r.X, r.Y, 0, 0)];
    }

    /// <summary>
    /// Trims 4 pixels per side to keep edge pixels out of the share: x 40 to 140 becomes 44 to 136.
    /// </summary>
    private static Rect Inset(Rect r) => new(r.X + 4, r.Y + 4, r.Width - 8, r.Height - 8);
}
