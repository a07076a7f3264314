using System.Text.RegularExpressions;
using Quorin.Demos;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// The screen framework in a real window: a dialog over the main view (dimmed blocker, the view
/// frozen and blurred behind it), then the dialog's close animation and the view uncovered.
/// </summary>
public sealed partial class ScreenModalTests : IDisposable
{
    // The blur's tint times what the blocker's black at 0.7 lets through.
    private const double Behind = 0.95 * 0.3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public ScreenModalTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheDialogShowsSharpOverTheDimmedBlurredView()
    {
        var (image, output) = Shoot(frames: 40);

        Assert.Equal(["blur on", "sound 3"], Lines(output));
        // The dialog, 400×300 in the middle, with its OK button, is drawn as it is.
        AssertColour(image, 100, 480, (0xF4, 0xF1, 0xDE), 2);
        AssertColour(image, 200, 560, (0x3A, 0x86, 0xFF), 2);
        // Away from any edge the view behind shows its colours tinted and dimmed.
        AssertColour(image, 60, 100, Dimmed(0xE6, 0x39, 0x46), 3);
        AssertColour(image, 480, 100, Dimmed(0x43, 0xAA, 0x4B), 3);
        AssertColour(image, 20, 450, Dimmed(0x1B, 0x2A, 0x41), 3);
        AssertColour(image, 30, 760, Dimmed(0xF1, 0xFA, 0xEE), 3);
        // The sharp edge between red and green at x = 270 is blurred over several pixels on each side.
        Assert.InRange(image[266, 100].R, 35, 58);
        Assert.InRange(image[274, 100].G, 26, 44);
        // A 6-pixel white stripe is spread out to a faint grey.
        Assert.InRange(image[40, 672].R, 10, 40);
    }

    [Fact]
    public void AfterItsCloseAnimationTheDialogIsGoneAndTheViewSharpAgain()
    {
        var (image, output) = Shoot(frames: 90);

        var lines = Lines(output);
        Assert.Equal(["blur on", "sound 3", "dialog closes in frame 50", "blur off"], lines[..4]);
        var closed = int.Parse(ClosedFrame().Match(lines[4]).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The view was destroyed when "ui-close" had played its 0.25 s: 15 frames or more of the scene, each at most a
        // sixtieth of a second of its clock however slow the machine, the close's own frame the first of them.
        var frames = closed - ScreenModalScene.CloseFrame + 1;
        Assert.True(frames >= 15, $"The dialog was gone in frame {closed}, {frames} frames into its close: its close clip of 0.25 s takes 15 or more.");
        AssertColour(image, 60, 100, (0xE6, 0x39, 0x46), 2);
        AssertColour(image, 480, 100, (0x43, 0xAA, 0x4B), 2);
        AssertColour(image, 268, 100, (0xE6, 0x39, 0x46), 2);
        AssertColour(image, 270, 100, (0x43, 0xAA, 0x4B), 2);
        AssertColour(image, 40, 672, (0xFF, 0xFF, 0xFF), 2);
        // Where the dialog and its button were, the view's ground shows.
        AssertColour(image, 100, 480, (0x1B, 0x2A, 0x41), 2);
        AssertColour(image, 200, 560, (0x1B, 0x2A, 0x41), 2);
    }

    private (PngImage Image, string Output) Shoot(int frames)
    {
        var file = Path.Combine(_folder, $"screen-modal-{frames}.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", "screen-modal", "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        return (PngImage.Read(file), output);
    }

    // What the scene writes about sound, blur and the dialog's close, in order.
    private static string[] Lines(string output) =>
        [.. output.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("blur ", StringComparison.Ordinal) || line.StartsWith("sound ", StringComparison.Ordinal) || line.StartsWith("dialog ", StringComparison.Ordinal))];

    private static (int R, int G, int B) Dimmed(int r, int g, int b) =>
        ((int)Math.Round(r * Behind), (int)Math.Round(g * Behind), (int)Math.Round(b * Behind));

    [GeneratedRegex(@"^dialog closed in frame (\d+)$")]
    private static partial Regex ClosedFrame();
}
