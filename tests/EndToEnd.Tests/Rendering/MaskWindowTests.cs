using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

public sealed class MaskWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-masks-" + Guid.NewGuid().ToString("N"));

    public MaskWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void NestedMasksClipAtTheInnermostEdgeAndShapedMasksClipToTheirShape()
    {
        var file = Path.Combine(_folder, "masks.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", MaskScene.Name, "--screenshot", file, "--frames", "6");
        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("stencil", output, StringComparison.OrdinalIgnoreCase);
        var image = PngImage.Read(file);
        var rects = Rectangles("Outer", "Scrolled", "List", "Row0", "Rotated", "Round", "RendererMask");
        var scrolled = rects["Scrolled"];
        var list = rects["List"];
        var row = rects["Row0"];
        // The first row lies above the scrolled panel's top: the panel cuts it, the outer panel shows there.
        Assert.True(row.YMax > scrolled.YMax && list.YMax > scrolled.YMax);
        var inView = scrolled.YMax - 3;
        AssertAt(image, new Vector2(list.X + 3, inView), MaskScene.Row);
        AssertAt(image, new Vector2(list.X - 3, inView), MaskScene.Scrolled);
        AssertAt(image, new Vector2(list.XMax - 3, inView), MaskScene.Row);
        AssertAt(image, new Vector2(list.XMax + 3, inView), MaskScene.Scrolled);
        AssertAt(image, new Vector2(list.X + 40, scrolled.YMax + 3), MaskScene.Outer);
        // Below the list's bottom inside the scrolled panel: its own colour.
        AssertAt(image, new Vector2(list.Center.X, list.Y - 3), MaskScene.Scrolled);

        // The rotated mask: the corner of its bounds lies outside the turned square.
        var rotated = rects["Rotated"];
        AssertAt(image, rotated.Center, MaskScene.Filling);
        AssertAt(image, new Vector2(rotated.X + 4, rotated.YMax - 4), MaskScene.Background);
        var round = rects["Round"];
        AssertAt(image, round.Center, MaskScene.Filling);
        AssertAt(image, new Vector2(round.X + 6, round.Y + 6), MaskScene.Background);
        // The shape renderer reaches 60 past its mask, drawn only inside it.
        var holder = rects["RendererMask"];
        AssertAt(image, holder.Center, MaskScene.Filling);
        AssertAt(image, new Vector2(holder.X - 20, holder.Center.Y), MaskScene.Background);
        AssertAt(image, new Vector2(holder.Center.X, holder.YMax + 20), MaskScene.Background);
    }

    private static void AssertAt(PngImage image, Vector2 screen, Color expected) =>
        AssertColour(image, (int)screen.X, image.Height - 1 - (int)screen.Y, Bytes(expected), tolerance: 6);

    /// <summary>The screen rectangles of named objects (the screen's bounds of a turned one), from the scene run headless at the window's size.</summary>
    private static Dictionary<string, Rect> Rectangles(params string[] names)
    {
        using var host = new HeadlessHost(dataPath: Path.GetTempPath());
        SceneManager.Register(MaskScene.Name, MaskScene.Build);
        SceneManager.LoadScene(MaskScene.Name);
        host.StepFrames(2);
        return names.ToDictionary(n => n, n => UIGeometry.ScreenRect(SceneObject.Find(n)!.RectTransform!));
    }
}
