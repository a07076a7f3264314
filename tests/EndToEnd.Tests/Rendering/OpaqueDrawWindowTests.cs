using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The window draws large opaque quads without blending and leaves out quads that change no pixel: what follows an
/// unblended quad is blended as before, by its alpha or added, and a transparent quad, or one of a transparent
/// texture, leaves what lies under it.
/// </summary>
public sealed class OpaqueDrawWindowTests : IDisposable
{
    private static readonly Color Clear = Color.FromBytes(20, 20, 20, 255);
    private static readonly Color Green = Color.FromBytes(40, 200, 60, 255);
    private static readonly Color Yellow = Color.FromBytes(230, 210, 30, 255);
    private static readonly Color Red = Color.FromBytes(220, 40, 40, 128);
    private static readonly Color Blue = Color.FromBytes(30, 40, 180, 255);
    private readonly string _path = Path.Combine(Path.GetTempPath(), "quorin-opaque-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose() => File.Delete(_path);

    [EngineFact]
    public void WhatIsDrawnOverAndAfterAnUnblendedOpaqueQuadIsBlendedAsBefore()
    {
        using var window = new ScriptedWindow(540, 960);
        var list = new DrawList { ClearColor = Clear };
        // An opaque texture and a plain opaque colour, each larger than a tile: drawn unblended.
        list.Rectangle(new Rect(0, 0, 540, 400), Color.White, Filled(Green));
        list.Rectangle(new Rect(50, 50, 100, 100), Red);
        list.Quad(new(200, 50), new(300, 50), new(300, 150), new(200, 150), Blue, blend: BlendMode.Additive);
        list.Rectangle(new Rect(0, 500, 540, 200), Yellow);
        list.Rectangle(new Rect(50, 550, 100, 100), Blue with { A = 0f });
        list.Rectangle(new Rect(200, 550, 100, 100), Color.White, Filled(Color.Clear));
        list.Rectangle(new Rect(350, 550, 100, 100), Red);
        // Half seen through: blended over the clear colour.
        list.Rectangle(new Rect(0, 750, 540, 150), Color.White, Filled(Blue with { A = 128 / 255f }));

        window.Window.RequestScreenshot(_path);
        window.Render(list);

        Assert.True(window.Window.ScreenshotSaved);
        var image = PngImage.Read(_path);
        AssertArea(image, new Rect(350, 200, 100, 100), Green);
        AssertArea(image, new Rect(50, 50, 100, 100), Over(Red, Green));
        AssertArea(image, new Rect(200, 50, 100, 100), Added(Blue, Green));
        AssertArea(image, new Rect(50, 550, 100, 100), Yellow);
        AssertArea(image, new Rect(200, 550, 100, 100), Yellow);
        AssertArea(image, new Rect(350, 550, 100, 100), Over(Red, Yellow));
        AssertArea(image, new Rect(0, 750, 540, 150), Over(Blue with { A = 128 / 255f }, Clear));
        AssertArea(image, new Rect(0, 410, 540, 80), Clear);
    }

    private static void AssertArea(PngImage image, Rect rect, Color expected)
    {
        var inset = new Rect(rect.X + 2, rect.Y + 2, rect.Width - 4, rect.Height - 4);
        Assert.True(Share(image, inset, expected, tolerance: 3) == 1.0, $"{inset.Min}–{inset.Max} is not all {Bytes(expected)}; its middle is {image[(int)inset.Center.X, image.Height - 1 - (int)inset.Center.Y]}");
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1f - top.A), top.G * top.A + under.G * (1f - top.A), top.B * top.A + under.B * (1f - top.A));

    private static Color Added(Color top, Color under) =>
        new(Math.Min(1f, under.R + top.R * top.A), Math.Min(1f, under.G + top.G * top.A), Math.Min(1f, under.B + top.B * top.A));

    private static Texture2D Filled(Color colour)
    {
        var texture = new Texture2D(8, 8, "filled");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, colour);
        }
        return texture;
    }
}
