/*
 * Checks from screenshots that the gallery's widgets get drawn, once with the machine's fonts and
 * once with none. The demos program writes the picture, while WidgetRectangles builds the same
 * scene headless in the test to learn where each widget should be. CountDrawn then counts the
 * pixels in such a rectangle that differ from the background. The two halves agree only while the
 * picture has the size the headless scene is laid out for.
 */
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests.Rendering;

public sealed class GalleryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-gallery-" + Guid.NewGuid().ToString("N"));

    public GalleryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheGalleryScreenshotShowsEveryWidgetInItsRectangle()
    {
        var file = Path.Combine(_folder, "gallery.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", GalleryScene.Name, "--screenshot", file, "--frames", "10");
        // The program's output is the failure message, so a crash in it can be read from the
        // test's result.
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((540, 960), (image.Width, image.Height));

        foreach (var (name, rect) in WidgetRectangles())
        {
            // A widget is present when a good share of its rectangle differs from the background.
            var (drawn, total) = CountDrawn(image, rect);
            // Integer division: a 100×50 rectangle has 5000 pixels and needs more than 250 drawn.
            // An empty rectangle fails, since 0 > 0 is false.
            Assert.True(drawn > total / 20, $"{name} at {rect} has {drawn} of {total} pixels drawn.");
        }
    }

    [EngineFact]
    public void OnAMachineWithoutFontsTheTextDrawsInTheBuiltInFontAndEachMissingScriptIsNamedOnce()
    {
        var file = Path.Combine(_folder, "gallery.png");
        var noFonts = Path.Combine(_folder, "fonts.conf");
        // A configuration that lists no font folders; FONTCONFIG_FILE makes fontconfig read it in
        // place of the system's own.
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        var environment = new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts };

        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, environment, "--scene", GalleryScene.Name, "--screenshot", file, "--frames", "10");

        Assert.True(exitCode == 0, output);
        foreach (var script in Enum.GetValues<FontLanguage>())
        {
            // Fails when a script's line is missing as well as when it is repeated.
            Assert.Single(output.Split('\n'), line => line.Contains($"No font for the {script} script", StringComparison.Ordinal));
        }
        var image = PngImage.Read(file);
        foreach (var name in new[] { "Title", "LabelEnglish", "LabelKorean" })
        {
            var rect = WidgetRectangles().Single(w => w.Name == name).Rect;
            var (drawn, total) = CountDrawn(image, rect);
            Assert.True(drawn > total / 30, $"{name} at {rect} has {drawn} of {total} pixels drawn.");
        }
    }

    /// <summary>The widgets' screen rectangles, found by name in the same scene run headless at the window's size.</summary>
    private static List<(string Name, Rect Rect)> WidgetRectangles()
    {
        using var host = new HeadlessHost(dataPath: Path.GetTempPath());
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        SceneManager.LoadScene(GalleryScene.Name);
        host.StepFrames(2);
        // The list is built before the return disposes the host; a lazy query would look the
        // objects up after that.
        return GalleryScene.Widgets.Select(name => (name, UIGeometry.ScreenRect(SceneObject.Find(name)!.RectTransform!))).ToList();
    }

    private static (int Drawn, int Total) CountDrawn(PngImage image, Rect rect)
    {
        var (br, bg, bb, _) = GalleryScene.Background.ToBytes();
        var drawn = 0;
        var total = 0;
        // Rounding the lower edge up and the upper edge down leaves out pixels the rectangle only
        // partly covers.
        for (var y = (int)MathF.Ceiling(rect.Y); y < (int)rect.YMax; y++)
        {
            for (var x = (int)MathF.Ceiling(rect.X); x < (int)rect.XMax; x++)
            {
                // Rectangles count y from the bottom and image rows from the top, so in a picture
                // 960 high y = 0 reads row 959.
                var (r, g, b) = image[x, image.Height - 1 - y];
                total++;
                // The channel differences are summed: 10 + 10 + 10 = 30 still counts as
                // background, 31 as drawn.
                if (Math.Abs(r - br) + Math.Abs(g - bg) + Math.Abs(b - bb) > 30) drawn++;
            }
        }
        return (drawn, total);
    }
}
