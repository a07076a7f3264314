using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using System.Numerics;
using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The game's 540×960 design in a window resized to other shapes while it runs: home, and home with a
/// dialog over its blurred screen, are drawn as at the design's size, scaled to fit and centred, with
/// black bars beside; the dialog whole, its title too.
/// </summary>
public sealed class LetterboxWindowTests : IDisposable
{
    private static readonly (int Width, int Height)[] Sizes = [(900, 600), (1000, 500)];

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-letterbox-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public Task HomeAndItsDialogAreDrawnWholeAndCentredAtEveryShapeOfTheWindow() => HomeWindowTests.AtHome(_folder, (int?)null, (window, host) =>
    {
        // The arrival's last dismissed pop-up has finished closing.
        Screens.SettleForShot(host);
        // Figures and banners move on with the game's clock: between the shots it runs a millisecond a frame, so that
        // they move as little on a busy machine, whose resizes take more of the wall clock, as on an idle one.
        window.FrameTime = TimeSpan.FromMilliseconds(1);
        var home = Shot(window, host, "home-540x960");
        foreach (var size in Sizes)
        {
            var shot = Resized(window, host, size, "home");
            AssertBars(shot);
            // Most of the screen is as it was (a third, pinned to the window's left edge).
            Assert.InRange(Likeness(home, shot, new Rect(0, 0, 540, 960), 12), 0.85, 1.0);
        }
        Resized(window, host, (Screen.DefaultWidth, Screen.DefaultHeight), "home");
        window.FrameTime = null;

        var view = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        HomeWindowTests.Press(window, host, view.TrainingButton!.SceneObject);
        Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog()?.PrefabScript is not null), "No dialog opened.");
        // Its opening animation ends.
        Screens.Settle(host);
        var panel = DesignRect(HomeWindowTests.Dialog()!.PrefabScript!.Title!.SceneObject.Transform.Parent!.SceneObject);
        var title = DesignRect(HomeWindowTests.Dialog()!.PrefabScript!.Title!.SceneObject);
        var dialog = Shot(window, host, "dialog-540x960");
        foreach (var size in Sizes)
        {
            var shot = Resized(window, host, size, "dialog");
            AssertBars(shot);
            // The blurred screen behind is a still picture: nearly all of the screen is as it was (blocks over
            // sharp edges and text blend at a smaller scale); drawn at the design's size in the corner it was a fifth.
            Assert.InRange(Likeness(dialog, shot, new Rect(0, 0, 540, 960), 12), 0.9, 1.0);
            Assert.InRange(Likeness(dialog, shot, panel, 4), 0.8, 1.0);
            Assert.InRange(Likeness(dialog, shot, title, 2), 0.75, 1.0);
        }
    });

    [EngineFact]
    public void AClickOfTheMouseOnTheScaledAndCentredDesignPressesTheButtonThere()
    {
        var title = "Quorin letterbox test " + Guid.NewGuid().ToString("N");
        using var window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, title);
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        // A button in each corner of the design, 60 design pixels square, placed from the design's lower-left corner.
        var corners = new[] { (X: 0f, Y: 0f), (X: 480f, Y: 0f), (X: 0f, Y: 900f), (X: 480f, Y: 900f) };
        var clicks = new int[corners.Length];
        host.Invoke(() =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var design = DesignCanvas.Create("Canvas", Color.FromHex("#1B2A41"));
            for (var i = 0; i < corners.Length; i++)
            {
                var corner = i;
                var button = new SceneObject($"Corner{i}", rect: true);
                var rect = button.RectTransform!;
                rect.SetParent(design, worldPositionStays: false);
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
                rect.AnchoredPosition = new Vector2(corners[i].X, corners[i].Y);
                rect.SizeDelta = new Vector2(60, 60);
                button.AddComponent<Image>().Color = Color.FromHex("#3A86FF");
                button.AddComponent<Button>().Clicked.AddListener(() => clicks[corner]++);
            }
        });
        using var x = new XDisplay();
        var handle = x.WaitFor(title, TimeSpan.FromSeconds(10));

        foreach (var (width, height) in Sizes)
        {
            x.Resize(handle, width, height);
            var scale = Scale(width, height);
            Assert.True(Waits.Run(host, () => Math.Abs(Screen.Height - Screen.DefaultHeight * scale) < 1), $"The window did not take {width}×{height}.");
            var left = (width - Screen.DefaultWidth * scale) / 2f;
            var top = (height - Screen.DefaultHeight * scale) / 2f;
            Array.Clear(clicks);
            for (var i = 0; i < corners.Length; i++)
            {
                // The middle of the button, 30 design pixels in from its lower-left corner, from the window's top-left corner.
                var (cx, cy) = (corners[i].X + 30f, Screen.DefaultHeight - corners[i].Y - 30f);
                x.Click(handle, (int)(left + cx * scale), (int)(top + cy * scale), host.RunFrame);
                Assert.True(clicks[i] > 0, $"The button in corner {i} took no click at {width}×{height}.");
            }
            // A click on a bar beside the design presses nothing.
            var last = Pointer(host);
            x.Click(handle, (int)(left / 2f), height / 2, host.RunFrame);
            Assert.NotEqual(last, Pointer(host));
            Assert.Equal([1, 1, 1, 1], clicks);
        }
    }

    private static Vector2 Pointer(EngineHost host)
    {
        var at = Vector2.Zero;
        host.Invoke(() => at = Input.MousePosition);
        return at;
    }

    /// <summary>The window resized, in the first frame that draws at the new size.</summary>
    private PngImage Resized(ScriptedWindow window, EngineHost host, (int Width, int Height) size, string name)
    {
        window.Window.SetWindowSize(size.Width, size.Height);
        var scale = Scale(size.Width, size.Height);
        // The screen fills the window's width or its height.
        Assert.True(Waits.Run(host, () => Math.Abs(Screen.Width - Screen.DefaultWidth * scale) < 1 && Math.Abs(Screen.Height - Screen.DefaultHeight * scale) < 1),
            $"The screen is {Screen.Width}×{Screen.Height} in a window of {size.Width}×{size.Height}.");
        var shot = Shot(window, host, $"{name}-{size.Width}x{size.Height}");
        Assert.Equal(size, (shot.Width, shot.Height));
        return shot;
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        var file = Path.Combine(_folder, $"letterbox-{name}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot " + name + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-letterbox-{name}.png"), overwrite: true);
        return PngImage.Read(file);
    }

    private static float Scale(int width, int height) => Math.Min(width / (float)Screen.DefaultWidth, height / (float)Screen.DefaultHeight);

    /// <summary>Where the design's point (x, y), counted from its top-left corner, is on a window of the image's size.</summary>
    private static (int X, int Y) OnWindow(PngImage image, float x, float y)
    {
        var scale = Scale(image.Width, image.Height);
        var left = (image.Width - Screen.DefaultWidth * scale) / 2f;
        var top = (image.Height - Screen.DefaultHeight * scale) / 2f;
        return ((int)(left + x * scale), (int)(top + y * scale));
    }

    /// <summary>Beside the design, or above and below it, the window is black.</summary>
    private static void AssertBars(PngImage image)
    {
        var (left, top) = OnWindow(image, 0, 0);
        var (right, bottom) = OnWindow(image, Screen.DefaultWidth, Screen.DefaultHeight);
        var bars = (
            from y in Enumerable.Range(0, image.Height / 8).Select(i => i * 8)
            from x in Enumerable.Range(0, image.Width / 4).Select(i => i * 4)
            where x < left - 1 || x > right + 1 || y < top - 1 || y > bottom + 1
            select image[x, y]).ToList();
        Assert.NotEmpty(bars);
        Assert.All(bars, pixel => Assert.Equal((0, 0, 0), ((int)pixel.R, (int)pixel.G, (int)pixel.B)));
    }

    /// <summary>
    /// The share of the blocks of <paramref name="step"/> design pixels of <paramref name="area"/> (from the
    /// design's top-left corner) whose mean colour on the shot, at their place scaled into its window, is the
    /// mean colour they have at the design's size.
    /// </summary>
    private static double Likeness(PngImage design, PngImage shot, Rect area, int step)
    {
        var blocks = (
            from y in Enumerable.Range(0, (int)(area.Height / step)).Select(i => (int)area.Y + i * step)
            from x in Enumerable.Range(0, (int)(area.Width / step)).Select(i => (int)area.X + i * step)
            select (x, y)).ToList();
        var alike = blocks.Count(block =>
        {
            var expected = Mean(design, block.x, block.y, block.x + step, block.y + step);
            var (left, top) = OnWindow(shot, block.x, block.y);
            var (right, bottom) = OnWindow(shot, block.x + step, block.y + step);
            var drawn = Mean(shot, left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));
            return Math.Abs(expected.R - drawn.R) + Math.Abs(expected.G - drawn.G) + Math.Abs(expected.B - drawn.B) <= 36;
        });
        return alike / (double)blocks.Count;
    }

    /// <summary>The mean colour of the pixels from (left, top) up to (right, bottom), not included.</summary>
    private static (double R, double G, double B) Mean(PngImage image, int left, int top, int right, int bottom)
    {
        var pixels = (
            from y in Enumerable.Range(top, bottom - top)
            from x in Enumerable.Range(left, right - left)
            select image[x, y]).ToList();
        return (pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B));
    }

    /// <summary>A widget's rectangle in design pixels from the design's top-left corner, while the window is at the design's size.</summary>
    private static Rect DesignRect(SceneObject widget)
    {
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (Screen.Width, Screen.Height));
        var rect = UIGeometry.ScreenRect(widget.RectTransform!);
        return new Rect(rect.X, Screen.DefaultHeight - rect.YMax, rect.Width, rect.Height);
    }
}
