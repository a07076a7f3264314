using Quorin.Demos;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>The demo program: its placeholder scene in a real window, and its command line.</summary>
public sealed class DemoProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public DemoProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheScreenshotShowsThePlaceholderShapesWhereTheyAreDrawn()
    {
        var file = Path.Combine(_folder, "shot.png");

        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", PlaceholderScene.Name, "--screenshot", file, "--frames", "5");

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The layout: anchors 0.25/0.75 across and 0.62 up for the square and the circle (160 wide),
        // the bar 400×60 at 0.35 up; pixel rows count from the top.
        AssertColour(image, 135, 365, (0xE6, 0x39, 0x46));
        AssertColour(image, 60, 290, (0xE6, 0x39, 0x46));
        AssertColour(image, 405, 365, (0x43, 0xAA, 0x4B));
        AssertColour(image, 270, 624, (0x3A, 0x86, 0xFF));
        AssertColour(image, 80, 600, (0x3A, 0x86, 0xFF));
        AssertColour(image, 20, 20, (0x1B, 0x2A, 0x41));
        AssertColour(image, 50, 365, (0x1B, 0x2A, 0x41));
        // Inside the circle's square but outside the circle: the background shows.
        AssertColour(image, 472, 432, (0x1B, 0x2A, 0x41));
        AssertColour(image, 270, 700, (0x1B, 0x2A, 0x41));
        Assert.True(CountBright(image, 30, 80, 510, 200) > 200, "The title should be drawn in white near the top.");
        // The title is drawn in the game's font: its ink spans what that font lays out, centred in its 480-wide box.
        var layout = TextLayout.Build("Quorin", new TextSettings(SystemFonts.For()) { FontSize = 72, Width = 480, Height = 120, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        // A glyph's box holds the fringe of its distance field around the outline too, a sixteenth of the size.
        var (left, right) = InkedColumns(image, 80, 200);
        var (boxLeft, boxRight, fringe) = (30 + layout.Glyphs.Min(g => g.Box.X), 30 + layout.Glyphs.Max(g => g.Box.XMax), 72 / 16f);
        Assert.InRange(left, boxLeft - 3, boxLeft + fringe + 3);
        Assert.InRange(right, boxRight - fringe - 3, boxRight + 3);
    }

    private static (int Left, int Right) InkedColumns(PngImage image, int top, int bottom)
    {
        var columns = Enumerable.Range(0, image.Width).Where(x => Enumerable.Range(top, bottom - top).Any(y => image[x, y].R > 200)).ToList();
        return (columns[0], columns[^1] + 1);
    }

    [Theory]
    [InlineData("Unknown scene \"NoSuchScene\". Known: Placeholder", "--scene", "NoSuchScene", "--headless")]
    [InlineData("--scene needs a scene name", "--headless")]
    [InlineData("--server, --arena-class and --jackpot are options of the game", "--scene", "gallery", "--jackpot")]
    [InlineData("--screenshot needs a window", "--scene", "gallery", "--headless", "--screenshot", "x.png")]
    public void BadCommandLinesAreRefused(string message, params string[] args)
    {
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: false, _folder, args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    private static int CountBright(PngImage image, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 240 && g > 240 && b > 240) count++;
            }
        }
        return count;
    }
}
