using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The window draws a quad or triangle of a texture with clear margins only over the part where its texture can be
/// seen: the picture is the one the whole quads give. Each case is drawn twice, as it is (trimmed) and through a grey
/// blend of amount 0 (the same colours, through an effect the window never trims), and the two screens compared.
/// </summary>
public sealed class SeenTexelsWindowTests : IDisposable
{
    private static readonly Color Background = Color.FromBytes(30, 60, 90, 255);
    private readonly string _trimmed = Path.Combine(Path.GetTempPath(), "quorin-seen-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly string _whole = Path.Combine(Path.GetTempPath(), "quorin-seen-whole-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        File.Delete(_trimmed);
        File.Delete(_whole);
    }

    [EngineFact]
    public void QuadsAndTrianglesOfATextureWithClearMarginsDrawTheSamePixelsAsTheWholeOnes()
    {
        var blob = Blob();
        var edge = EdgeColumn();
        using var window = new ScriptedWindow(540, 960);
        Shoot(window, Scene(blob, edge, null), _trimmed);
        var grey = new Material(Shader.UIGreyBlend);
        grey.SetFloat("_Factor", 0f);
        Shoot(window, Scene(blob, edge, grey), _whole);

        var (trimmed, whole) = (PngImage.Read(_trimmed), PngImage.Read(_whole));
        var (differing, largest, at, shown) = (0, 0, (X: 0, Y: 0), 0);
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                var (a, b) = (trimmed[x, y], whole[x, y]);
                var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (b != (30, 60, 90)) shown++;
                if (difference <= 1) continue;
                differing++;
                if (difference > largest) (largest, at) = (difference, (x, y));
            }
        }
        Assert.True(shown > 20_000, $"Only {shown} pixels show the texture.");
        Assert.True(differing == 0, $"{differing} pixels differ, by up to {largest} at {at}: trimmed {trimmed[at.X, at.Y]}, whole {whole[at.X, at.Y]}.");
    }

    private static void Shoot(ScriptedWindow window, DrawList list, string path)
    {
        window.Window.RequestScreenshot(path);
        window.Render(list);
        Assert.True(window.Window.ScreenshotSaved);
    }

    /// <summary>Every case in a region of its own, each textured draw through <paramref name="material"/>.</summary>
    private static DrawList Scene(Texture2D blob, Texture2D edge, Material? material)
    {
        var list = new DrawList { ClearColor = Background };
        var white = Color.White;
        void Quad(Vector2 centre, Vector2 size, float degrees, Texture2D texture, Rect? uv = null, BlendMode blend = BlendMode.Alpha)
        {
            var (across, up) = (Turned(new Vector2(size.X / 2f, 0f), degrees), Turned(new Vector2(0f, size.Y / 2f), degrees));
            list.Quad(centre - across - up, centre + across - up, centre + across + up, centre - across + up, white, texture, uv, material, blend);
        }
        // Stretched, turned, added, tiled, a part of the texture where it is clear, and a texture seen across its edge.
        Quad(new(150, 775), new(200, 150), 0f, blob);
        Quad(new(400, 630), new(60, 60), 0f, blob, new Rect(0f, 0.8f, 0.2f, 0.2f));
        Quad(new(400, 775), new(160, 120), 30f, blob);
        Quad(new(150, 275), new(200, 150), 0f, blob, blend: BlendMode.Additive);
        Quad(new(400, 275), new(200, 150), 0f, blob, new Rect(0f, 0f, 2f, 2f));
        Quad(new(150, 110), new(128, 100), 0f, edge);
        // A figure's part as two triangles, turned; a fan of four; a triangle whose corners differ in colour.
        var (centre, half) = (new Vector2(150, 500), 90f);
        DrawVertex Corner(Vector2 offset, Vector2 uv, Color colour) => new(centre + Turned(offset * half, -20f), uv, colour);
        list.Triangles(
        [
            Corner(new(-1, -1), new(0, 0), white), Corner(new(1, -1), new(1, 0), white), Corner(new(1, 1), new(1, 1), white),
            Corner(new(1, 1), new(1, 1), white), Corner(new(-1, 1), new(0, 1), white), Corner(new(-1, -1), new(0, 0), white),
        ], blob, material);
        (centre, half) = (new Vector2(400, 500), 90f);
        var fan = new List<DrawVertex>();
        Vector2[] ring = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < ring.Length; i++)
        {
            var (from, to) = (ring[i], ring[(i + 1) % ring.Length]);
            fan.AddRange([Corner(Vector2.Zero, new(0.5f, 0.5f), white), Corner(from, (from + Vector2.One) / 2f, white), Corner(to, (to + Vector2.One) / 2f, white)]);
        }
        fan.AddRange([Corner(new(-1, -1), new(0, 0), Color.FromBytes(255, 120, 120, 255)), Corner(new(1, -1), new(1, 0), white), Corner(new(1, 1), new(1, 1), white)]);
        list.Triangles([.. fan], blob, material);
        // A mask of the texture's shape, written through its alpha, then a plain quad drawn inside it.
        list.Stencil = new StencilState(1, CompareFunction.Always, StencilOp.Replace, ColorMask: ColorWriteMask.None);
        Quad(new(400, 110), new(200, 150), 0f, blob);
        list.Stencil = StencilState.Inside(1);
        list.Rectangle(new Rect(300, 35, 200, 150), Color.FromBytes(230, 210, 30, 255));
        list.Stencil = null;
        return list;
    }

    private static Vector2 Turned(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>A 64 × 64 texture, clear but for a disc of changing colour whose edge fades over three texels.</summary>
    private static Texture2D Blob()
    {
        var texture = new Texture2D(64, 64, "blob");
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(40f, 24f));
                var alpha = Math.Clamp((13f - distance) / 3f, 0f, 1f);
                texture.SetPixel(x, y, new Color(x / 63f, y / 63f, 0.6f, alpha));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A 16 × 16 texture, clear but for its rightmost column: seen across the edge, at its left side too.</summary>
    private static Texture2D EdgeColumn()
    {
        var texture = new Texture2D(16, 16, "edge");
        for (var y = 0; y < 16; y++) texture.SetPixel(15, y, Color.FromBytes(250, 250, 250, 255));
        texture.Apply();
        return texture;
    }
}
