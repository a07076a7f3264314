using System.Globalization;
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
        Assert.Equal(["blur on", "sound 3", "blur off"], [.. lines[..2], lines[3]]);
        var (closes, closed) = (Close(lines[2], "closes"), Close(lines[4], "closed"));
        Assert.Equal(ScreenModalScene.CloseFrame, closes.Frame);
        // The view is destroyed once "ui-close" has played its 0.25 s of the scene's unscaled clock.
        var played = closed.Clock - closes.Clock;
        Assert.True(played >= 0.25m, $"The dialog was gone {played} s of the scene's clock after its close (frames {closes.Frame} to {closed.Frame}): its close clip plays 0.25 s.");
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
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", "screen-modal", "--screenshot", file, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        return (PngImage.Read(file), output);
    }

    // What the scene writes about sound, blur and the dialog's close, in order.
    private static string[] Lines(string output) =>
        [.. output.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("blur ", StringComparison.Ordinal) || line.StartsWith("sound ", StringComparison.Ordinal) || line.StartsWith("dialog ", StringComparison.Ordinal))];

    // "dialog closes in frame 50 at 0.8333330 s": the frame and the scene's clock, to the tick.
    private static (int Frame, decimal Clock) Close(string line, string verb)
    {
        var match = CloseLine().Match(line);
        Assert.True(match.Success && match.Groups[1].Value == verb, $"Not a line of the dialog that {verb}: {line}");
        return (int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), decimal.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    private static (int R, int G, int B) Dimmed(int r, int g, int b) =>
        ((int)Math.Round(r * Behind), (int)Math.Round(g * Behind), (int)Math.Round(b * Behind));

    [GeneratedRegex(@"^dialog (closes|closed) in frame (\d+) at (\d+\.\d+) s$")]
    private static partial Regex CloseLine();
}
