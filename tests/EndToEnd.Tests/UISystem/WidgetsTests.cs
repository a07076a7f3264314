/*
 * Starts the demo program once per test, has it save a screenshot of a scene after a number of
 * frames, and judges the picture by its pixels. `Screenshot` runs the program and reads the PNG
 * from a folder that the constructor makes and `Dispose` deletes. The tests then measure the
 * places where the demo scenes' own constants put the labels and the background, so the checks
 * follow those constants. `Ink` counts the pixels that stand out from a given ground colour.
 */
using Quorin.Demos;
using Quorin.Engine;
using System.Text;
using Quorin.Engine.Text;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>The game's labels in five scripts and the fade curtain held half closed, in a real window.</summary>
public sealed class WidgetsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-widgets-" + Guid.NewGuid().ToString("N"));

    public WidgetsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryLanguageLabelDrawsItsTextWithRealGlyphs()
    {
        var image = Screenshot(WidgetsScene.Name, 30);

        for (var i = 0; i < WidgetsScene.Languages.Length; i++)
        {
            var (name, _, text) = WidgetsScene.Languages[i];
            // Each character has a glyph in a face the label draws with, so none shows as a missing-glyph box.
            var faces = name == "LabelArabic" ? [SystemFonts.Face(FontLanguage.Latin), SystemFonts.Face(FontLanguage.Arabic)] : CjkFaces;
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune)) continue;
                Assert.True(faces.Any(face => face?.HasGlyph(rune.Value) == true), $"{name}: no face has U+{rune.Value:X4}.");
            }
            var (ink, total) = Ink(image, WidgetsScene.LanguageLabelRect(i), WidgetsScene.Background, threshold: 120);
            // Integer division sets the floor at a fortieth of the area: a label of 8000 pixels
            // needs more than 200 inked. An empty rectangle fails too, since 0 is not above 0.
            Assert.True(ink > total / 40, $"{name} has {ink} of {total} pixels inked.");
        }
    }

    [Fact]
    public void TheFadeCurtainDarkensTheWholeScreenHalfway()
    {
        var image = Screenshot(WidgetsScene.CurtainName, 60);

        var (br, bg, bb, _) = WidgetsScene.Background.ToBytes();
        foreach (var (x, y) in new[] { (10, 10), (270, 800), (500, 940), (20, 480) })
        {
            var (r, g, b) = image[x, y];
            // Black laid over a colour scales each channel by one minus its opacity, so every
            // channel gives the same figure: 100 dimmed to 40 gives 0.6. The background's channels
            // must not be zero for this division.
            var opacity = new[] { 1f - r / (float)br, 1f - g / (float)bg, 1f - b / (float)bb };
            Assert.All(opacity, a => Assert.InRange(a, 0.45f, 0.85f));
            Assert.True(opacity.Max() - opacity.Min() < 0.03f, $"Pixel ({x}, {y}) is ({r}, {g}, {b}): not the background under black.");
        }
        // The labels still show through the curtain.
        var (ink, total) = Ink(image, WidgetsScene.LanguageLabelRect(0), WidgetsScene.Background * new Color(0.5f, 0.5f, 0.5f), threshold: 50);
        Assert.True(ink > total / 40, $"{ink} of {total} pixels inked under the curtain.");
    }

    private static IFontFace?[] CjkFaces =>
    [
        SystemFonts.Face(FontLanguage.Latin), SystemFonts.Face(FontLanguage.ChineseSimplified), SystemFonts.Face(FontLanguage.ChineseTraditional),
        SystemFonts.Face(FontLanguage.Japanese), SystemFonts.Face(FontLanguage.Korean),
    ];

    private PngImage Screenshot(string scene, int frames)
    {
        var file = Path.Combine(_folder, scene + ".png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", scene, "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        // The sample points and label rectangles are used as pixel positions, so they hold only at
        // this size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }

    /// <summary>Pixels of the rectangle (from the lower-left corner) that differ from the ground colour by more than the threshold.</summary>
    private static (int Ink, int Total) Ink(PngImage image, Rect rect, Color ground, int threshold)
    {
        var (gr, gg, gb, _) = ground.ToBytes();
        var ink = 0;
        var total = 0;
        for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                // The rectangle counts y from the bottom and the image counts rows from the top:
                // at height 960, y 0 reads row 959.
                var (r, g, b) = image[x, image.Height - 1 - y];
                total++;
                // The three channel differences are summed: 50 in each makes 150 and passes a
                // threshold of 120, while 40 in each makes exactly 120 and does not.
                if (Math.Abs(r - gr) + Math.Abs(g - gg) + Math.Abs(b - gb) > threshold) ink++;
            }
        }
        return (ink, total);
    }
}
