using Quorin.Demos;
using Quorin.Engine;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>Labels drawn from distance fields in a real window: scaled four times, their glyphs' edges are as sharp as at their size.</summary>
public sealed class TextScaleWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    public TextScaleWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void LabelsScaledFourTimesAreFourTimesAsLargeAndTheirGlyphEdgesStaySharp()
    {
        var file = Path.Combine(_folder, "text-scale.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", TextScaleScene.Name, "--screenshot", file, "--frames", "5");
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));

        foreach (var (name, _, _, plain, scaled) in TextScaleScene.Labels)
        {
            var (plainInk, plainEdges) = Measure(image, plain);
            var (scaledInk, scaledEdges) = Measure(image, scaled);
            Assert.InRange(scaledInk.Width / plainInk.Width, 3.7f, 4.3f);
            Assert.InRange(scaledInk.Height / plainInk.Height, 3.5f, 4.5f);
            // From the background to full ink in one or two pixels, as at the label's own size; a picture
            // of the glyphs drawn four times larger would take four.
            Assert.True(scaledEdges.Count > 100, $"{name}: {scaledEdges.Count} edges.");
            var widths = scaledEdges.Order().ToList();
            Assert.True(widths[widths.Count / 2] <= 1 && widths[widths.Count * 9 / 10] <= 2,
                $"{name} scaled: edges {string.Join(",", widths.GroupBy(w => w).Select(g => $"{g.Key}px×{g.Count()}"))}; at its size {string.Join(",", plainEdges.GroupBy(w => w).OrderBy(g => g.Key).Select(g => $"{g.Key}px×{g.Count()}"))}.");
        }
    }

    /// <summary>
    /// The inked box of a rectangle given from the lower-left corner, and the width of each edge met along
    /// its rows: how many pixels lie between one of the background and one of full ink.
    /// </summary>
    private static (Rect Ink, List<int> Edges) Measure(PngImage image, Rect rect)
    {
        var background = Luminance(PixelChecks.Bytes(TextScaleScene.Background));
        var edges = new List<int>();
        var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = image.Height - (int)rect.YMax; y < image.Height - (int)rect.Y; y++)
        {
            var last = -1;
            var lastLevel = 0;
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                var pixel = image[x, y];
                var ink = (Luminance((pixel.R, pixel.G, pixel.B)) - background) / (255.0 - background);
                var level = ink <= 0.1 ? -1 : ink >= 0.9 ? 1 : 0;
                if (ink > 0.5) (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                if (level == 0) continue;
                if (last >= 0 && level != lastLevel) edges.Add(x - last - 1);
                (last, lastLevel) = (x, level);
            }
        }
        Assert.True(right >= left, $"Nothing is drawn in {rect}.");
        return (new Rect(left, top, right - left + 1, bottom - top + 1), edges);
    }

    private static double Luminance((int R, int G, int B) c) => 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
}
