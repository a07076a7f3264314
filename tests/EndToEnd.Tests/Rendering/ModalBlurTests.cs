using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>The desktop program's modal over a blurred, tinted copy of the screen, in a real window.</summary>
public sealed class ModalBlurTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public ModalBlurTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The copy is taken by a disabled camera rendering the screen's layer into a texture, or by a capture of the drawn frame.
    [Theory]
    [InlineData("modal-blur")]
    [InlineData("modal-capture")]
    public void TheModalShowsSharpOverABlurredTintedCopyOfTheScreen(string scene)
    {
        var file = Path.Combine(_folder, scene + ".png");

        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", scene, "--screenshot", file, "--frames", "30");

        Assert.True(exitCode == 0, output);
        // The scene plays a sound: without a sound card one line says so, and the sound library stays quiet.
        Assert.DoesNotContain("ALSA", output, StringComparison.Ordinal);
        Assert.True(output.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, output);
        var image = PngImage.Read(file);
        // The modal, 400×300 in the middle, with its OK button, is drawn as it is.
        AssertColour(image, 100, 480, (0xF4, 0xF1, 0xDE), 2);
        AssertColour(image, 200, 560, (0x3A, 0x86, 0xFF), 2);
        // Away from any edge the screen behind shows its colours times the 0.6 tint.
        AssertColour(image, 60, 100, Tinted(0xE6, 0x39, 0x46), 3);
        AssertColour(image, 480, 100, Tinted(0x43, 0xAA, 0x4B), 3);
        AssertColour(image, 20, 450, Tinted(0x1B, 0x2A, 0x41), 3);
        AssertColour(image, 30, 760, Tinted(0xF1, 0xFA, 0xEE), 3);
        // The sharp edge between red and green at x = 270 is blurred: red fades into green over it.
        var (edgeR, edgeG, _) = image[270, 100];
        Assert.InRange(edgeR, 60, 120);
        Assert.InRange(edgeG, 45, 90);
        Assert.InRange(image[264, 100].R, 90, 130);
        // A 6-pixel white stripe on the dark ground is spread out to a faint grey.
        Assert.InRange(image[40, 672].R, 20, 110);
    }

    private static (int R, int G, int B) Tinted(int r, int g, int b) =>
        ((int)Math.Round(r * 0.6), (int)Math.Round(g * 0.6), (int)Math.Round(b * 0.6));
}
