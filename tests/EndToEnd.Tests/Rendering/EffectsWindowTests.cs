using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>The UI materials drawn for real: a picture as it is, grey-scaled, inverted and half-way grey, and the inverted snapshot of the screen.</summary>
public sealed class EffectsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public EffectsWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ThePictureShowsAsItIsGreyScaledInvertedAndHalfGreyAndTheSnapshotInvertsTheScreen()
    {
        var file = Path.Combine(_folder, "effects.png");

        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", EffectsScene.Name, "--screenshot", file, "--frames", "10");

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
        var quarters = EffectsScene.Quarters.Select(Bytes).ToArray();
        for (var q = 0; q < 4; q++)
        {
            var (r, g, b) = quarters[q];
            var grey = Luminance(quarters[q]);
            AssertColour(image, QuarterCentre(EffectsScene.Normal, q), (r, g, b));
            AssertColour(image, QuarterCentre(EffectsScene.Grey, q), (grey, grey, grey));
            AssertColour(image, QuarterCentre(EffectsScene.Inverted, q), (255 - r, 255 - g, 255 - b));
            (int R, int G, int B) halfGrey = (Blend(r, grey), Blend(g, grey), Blend(b, grey));
            AssertColour(image, QuarterCentre(EffectsScene.HalfGrey, q), halfGrey);
            // In the half-size snapshot everything is inverted once more: the inverted picture shows as it was.
            AssertColour(image, InSnapshot(QuarterCentre(EffectsScene.Normal, q)), (255 - r, 255 - g, 255 - b));
            AssertColour(image, InSnapshot(QuarterCentre(EffectsScene.Grey, q)), (255 - grey, 255 - grey, 255 - grey));
            AssertColour(image, InSnapshot(QuarterCentre(EffectsScene.Inverted, q)), (r, g, b));
            AssertColour(image, InSnapshot(QuarterCentre(EffectsScene.HalfGrey, q)), (255 - halfGrey.R, 255 - halfGrey.G, 255 - halfGrey.B));
        }
        var background = Bytes(EffectsScene.Background);
        AssertColour(image, new Vector2(60, 400), background);
        AssertColour(image, InSnapshot(new Vector2(270, 400)), (255 - background.R, 255 - background.G, 255 - background.B));
    }

    /// <summary>The middle of quarter <paramref name="q"/> (lower left, lower right, upper left, upper right) of a picture.</summary>
    private static Vector2 QuarterCentre(Rect picture, int q) =>
        new(picture.X + picture.Width * (q % 2 == 0 ? 0.25f : 0.75f), picture.Y + picture.Height * (q < 2 ? 0.25f : 0.75f));

    /// <summary>Where a screen point shows in the snapshot.</summary>
    private static Vector2 InSnapshot(Vector2 screen) =>
        EffectsScene.Snapshot.Min + screen * (EffectsScene.Snapshot.Width / Screen.DefaultWidth);

    private static int Luminance((int R, int G, int B) c) => (int)Math.Round(0.299 * c.R + 0.587 * c.G + 0.114 * c.B);

    /// <summary>A channel mixed with the grey by the half-grey picture's factor.</summary>
    private static int Blend(int channel, int grey) => (int)Math.Round(channel + (grey - channel) * EffectsScene.HalfGreyFactor);

    /// <summary>Checks a pixel given from the lower-left corner, as the scene places things.</summary>
    private static void AssertColour(PngImage image, Vector2 point, (int R, int G, int B) expected) =>
        PixelChecks.AssertColour(image, (int)point.X, image.Height - 1 - (int)point.Y, expected);
}
