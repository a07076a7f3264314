using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The window draws large opaque quads without blending and leaves out quads that change no pixel: what follows an
/// unblended quad is blended as before, by its alpha or added, and a transparent quad, or one of a transparent
/// texture, leaves what lies under it. It draws together the commands of one state that touch no pixel of those
/// between them, and keeps a shader from command to command while it stays the same: every pixel still shows what
/// the list's order gives it.
/// </summary>
public sealed class OpaqueDrawWindowTests : IDisposable
{
    private static readonly Color Clear = Color.FromBytes(20, 20, 20, 255);
    private static readonly Color Green = Color.FromBytes(40, 200, 60, 255);
    private static readonly Color Yellow = Color.FromBytes(230, 210, 30, 255);
    private static readonly Color Red = Color.FromBytes(220, 40, 40, 128);
    private static readonly Color Blue = Color.FromBytes(30, 40, 180, 255);
    private static readonly Color HalfYellow = Color.FromBytes(230, 210, 30, 128);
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

    [EngineFact]
    public void PanelsDrawnTogetherStayUnderTheirLabelsAndEachGreyKeepsItsAmount()
    {
        using var window = new ScriptedWindow(540, 960);
        var list = new DrawList { ClearColor = Clear };
        var white = Filled(Color.White);
        var label = Filled(HalfYellow);
        // Four cells of a panel under a half-seen label; then a translucent quad of the panels' texture over the first label.
        for (var cell = 0; cell < 4; cell++)
        {
            list.Rectangle(new Rect(20 + 130 * cell, 100, 110, 80), Green, white);
            list.Rectangle(new Rect(40 + 130 * cell, 120, 70, 40), Color.White, label);
        }
        list.Rectangle(new Rect(40, 120, 35, 40), Red, white);
        // One picture by turns as it is and grey, through one material whose amount changes between them.
        var grey = new Material(Shader.UIGreyBlend);
        var picture = Filled(Blue);
        for (var k = 0; k < 3; k++)
        {
            grey.SetFloat("_Factor", k % 2);
            list.Quad(new(20 + 130 * k, 400), new(130 + 130 * k, 400), new(130 + 130 * k, 480), new(20 + 130 * k, 480), Color.White, picture, material: grey);
        }

        window.Window.RequestScreenshot(_path);
        window.Render(list);

        Assert.True(window.Window.ScreenshotSaved);
        var image = PngImage.Read(_path);
        var onPanel = Over(HalfYellow, Green);
        AssertArea(image, new Rect(40, 120, 35, 40), Over(Red, onPanel));
        AssertArea(image, new Rect(75, 120, 35, 40), onPanel);
        for (var cell = 1; cell < 4; cell++)
        {
            AssertArea(image, new Rect(20 + 130 * cell, 100, 110, 20), Green);
            AssertArea(image, new Rect(40 + 130 * cell, 120, 70, 40), onPanel);
        }
        var luminance = Blue.R * 0.299f + Blue.G * 0.587f + Blue.B * 0.114f;
        AssertArea(image, new Rect(20, 400, 110, 80), Blue);
        AssertArea(image, new Rect(150, 400, 110, 80), new Color(luminance, luminance, luminance));
        AssertArea(image, new Rect(280, 400, 110, 80), Blue);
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
