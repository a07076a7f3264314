/*
 * Puts a small marker in each corner of a 540 × 960 design, resizes the real window and checks
 * that the markers land where a fitted, centred design would have them. Both tests only supply a
 * way to build the design; RunAtEverySize does the rest in one running window, so each size is
 * reached by resizing from the one before. The expected places are computed here from the window's
 * size alone, independently of the engine's layout.
 */
using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>A 540×960 design in a window resized while it runs: all of it stays on the window, fitted and centred.</summary>
public sealed class ResizeWindowTests : IDisposable
{
    /// <summary>
    /// In design units, so a marker shrinks with the design: at the smallest scale used, 0.625, it
    /// is 7.5 pixels wide and its middle can still be sampled.
    /// </summary>
    private const int Marker = 12;
    private static readonly Color MarkerColour = Color.FromHex("#FF00FF");
    /// <summary>
    /// The design's own size, then a window too wide for its shape and one too tall, so the free
    /// margin falls once at the sides and once above and below.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (900, 600), (400, 1000)];

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-resize-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheGallerysDesignKeepsItsFourCornersOnTheWindowAtEverySize()
    {
        RunAtEverySize(() =>
        {
            GalleryScene.Build(SceneManager.ActiveScene);
            return SceneObject.Find(DesignCanvas.DesignName)!.Transform;
        }, "gallery");
    }

    [EngineFact]
    public void AViewOfTheDesignsSizeOnTheGamesSceneCanvasKeepsItsFourCornersOnTheWindowAtEverySize()
    {
        RunAtEverySize(() =>
        {
            var canvas = SceneCanvasTemplate.Instantiate();
            var centre = new Vector2(0.5f, 0.5f);
            // Exactly the design's size and centred, so the view's corners are the corners that
            // the markers check.
            var view = UILayout.Place("View", canvas.MainUIParent!.SceneObject, centre, centre, Vector2.Zero, new Vector2(Screen.DefaultWidth, Screen.DefaultHeight));
            view.AddComponent<Image>().Color = Color.FromHex("#1B2A41");
            return view.Transform;
        }, "scene-canvas");
    }

    private void RunAtEverySize(Func<Transform> build, string name)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        host.Invoke(() =>
        {
            // Building happens inside Invoke, and the markers are added after the design exists,
            // as its children.
            var design = build();
            foreach (var (x, y) in Corners()) UILayoutMarker(design, x, y);
        });
        host.RunFrame();

        foreach (var (width, height) in Sizes)
        {
            window.Window.SetWindowSize(width, height);
            // The first frame that sees the new size is drawn fitted to it: the screen keeps the design's shape,
            // as large as the window holds.
            var scale = Math.Min(width / 540f, height / 960f);
            var path = Path.Combine(_folder, $"{name}-{width}x{height}.png");
            var frames = 0;
            // The new size may take some frames to arrive. A picture is requested for each of
            // them, so the file finally read comes from the very frame in which the screen first
            // fitted.
            do
            {
                window.Window.RequestScreenshot(path);
                host.RunFrame();
            }
            while (++frames < 30 && !Fitted());
            Assert.True(Fitted(), $"The screen is {Screen.Width}×{Screen.Height} in a window of {width}×{height}.");
            var image = PngImage.Read(path);
            File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-resize-" + Path.GetFileName(path)), overwrite: true);
            Assert.Equal((width, height), (image.Width, image.Height));

            // The margins that centre the design. For 900 × 600 the scale is 0.625, so left is
            // (900 - 337.5) / 2 = 281.25 and bottom is 0.
            var left = (width - 540f * scale) / 2f;
            var bottom = (height - 960f * scale) / 2f;
            foreach (var (x, y) in Corners())
            {
                // The marker's middle, in pixels from the window's top-left corner.
                var px = (int)(left + (x + Marker / 2f) * scale);
                // For 400 × 1000 the scale is 0.741 and bottom 144.4; a lower marker's middle is
                // at 148.9, cut to 148, which is row 1000 - 1 - 148 = 851.
                var py = height - 1 - (int)(bottom + (y + Marker / 2f) * scale);
                AssertColour(image, px, py, Bytes(MarkerColour), 8);
            }

            // A difference below one is accepted because the exact size can be fractional: 337.5
            // is met by 337 or 338.
            bool Fitted() => Math.Abs(Screen.Width - 540f * scale) < 1f && Math.Abs(Screen.Height - 960f * scale) < 1f;
        }
    }

    /// <summary>The lower-left corners of the markers in the design's four corners.</summary>
    private static IEnumerable<(float X, float Y)> Corners() =>
        [(0, 0), (540 - Marker, 0), (0, 960 - Marker), (540 - Marker, 960 - Marker)];

    private static void UILayoutMarker(Transform design, float x, float y)
    {
        var marker = GalleryScene.Place("Marker", design, x, y, Marker, Marker).AddComponent<Image>();
        marker.Color = MarkerColour;
    }
}
