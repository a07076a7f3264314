/*
 * Plays the particle demo scene in a real window and looks for each effect's colour near the place
 * where it should appear. The single test runs frames until the scene's triggers have fired, takes
 * a first picture as the baseline, then scripts two mouse presses and takes a picture after each.
 * Pictures and input share one sequence of frames, so the number of frames between steps decides
 * how old the particles are when they are captured.
 */
using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Quorin.Engine.Scenes;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>The particle demo drawn for real: the burst, the trail, the triggered effect, and the touch effect where the mouse presses.</summary>
public sealed class ParticlesWindowTests : IDisposable
{
    /// <summary>
    /// The first press is expected in this colour and the next one in SecondTouch, so the order of
    /// the presses matters.
    /// </summary>
    private static readonly Color FirstTouch = Color.FromHex("#7FE8FF");
    private static readonly Color SecondTouch = Color.FromHex("#FFC857");
    private static readonly Vector2 FirstPress = new(150f, 300f);
    private static readonly Vector2 SecondPress = new(420f, 230f);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-particles-" + Guid.NewGuid().ToString("N"));

    public ParticlesWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheDemosParticlesShowWhereTheirEmittersAreAndTheTouchBurstWhereTheMousePressed()
    {
        // Equal frames: a frame drawn slowly on a busy machine must not age the bursts past what is looked for.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        ParticlesScene.Register();
        SceneManager.LoadScene(ParticlesScene.Name);
        // The objects may not exist in the first frames, so they are looked up after each frame
        // until found and then kept.
        ParticleSystem? sparks = null, flower = null;
        // Until both triggers have fired: the sparks fly and the flower plays.
        for (var i = 0; i < 600 && !(sparks is { ParticleCount: > 10 } && flower is { ParticleCount: > 0 }); i++)
        {
            host.RunFrame();
            sparks ??= SceneObject.Find("Sparks")?.GetComponent<ParticleSystem>();
            flower ??= SceneObject.Find("Flower")?.GetComponent<ParticleSystem>();
        }
        // The loop also ends after 600 frames, so its condition is checked again here.
        Assert.True(sparks is { ParticleCount: > 10 } && flower is { ParticleCount: > 0 }, "the triggers did not fire");

        var scene = Shoot(window, host, "scene.png");
        // The square is 10 × 10, so at least 80 of its 100 pixels must be near the burst's colour.
        AssertShows(scene, ParticlesScene.BurstAt, 5f, ParticlesScene.BurstColor, 0.8);
        AssertSome(scene, Around(ParticlesScene.TriggeredAt, 40f), ParticlesScene.GlowColor, 150);
        AssertSome(scene, Around(ParticlesScene.TriggeredAt, 260f), ParticlesScene.SparkColor, 20);
        AssertSome(scene, Around(ParticlesScene.TriggeredAt, 200f), ParticlesScene.FlowerColor, 100);
        AssertSome(scene, Around(ParticlesScene.TrailCentre, ParticlesScene.TrailRadius + 15f), ParticlesScene.TrailColor, 200);
        // Without this baseline, scenery of the same colour could pass for the touch effect later.
        Assert.Equal(0d, Share(scene, Around(FirstPress, 40f), FirstTouch));

        window.Pointer = FirstPress;
        window.Pressed = true;
        // Three frames here and the one Shoot runs make four, about 67 milliseconds of effect
        // time: the burst is out but still young.
        for (var i = 0; i < 3; i++) host.RunFrame();
        var first = Shoot(window, host, "first-touch.png");
        AssertSome(first, Around(FirstPress, 40f), FirstTouch, 30);
        // Shows that the second colour is not yet at the second place, so its later appearance
        // comes from the second press.
        Assert.Equal(0d, Share(first, Around(SecondPress, 40f), SecondTouch));

        window.Pressed = false;
        // The release needs frames of its own. If the button went up and down between two frames,
        // the program would see one held press that moved, not a new one.
        for (var i = 0; i < 2; i++) host.RunFrame();
        window.Pointer = SecondPress;
        window.Pressed = true;
        for (var i = 0; i < 3; i++) host.RunFrame();
        var second = Shoot(window, host, "second-touch.png");
        AssertSome(second, Around(SecondPress, 40f), SecondTouch, 30);
        host.Quit();
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        // The picture is written while the next frame runs, so request, RunFrame and reading keep
        // this order. The copy in the temporary folder outlives Dispose.
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-particles-" + name), overwrite: true);
        return PngImage.Read(path);
    }

    /// <summary>
    /// For example, (150, 300) with half 40 gives the 80 × 80 rectangle whose lower-left corner is
    /// (110, 260).
    /// </summary>
    private static Rect Around(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2f * half, 2f * half);

    /// <summary>Most of the square around the point has the colour.</summary>
    private static void AssertShows(PngImage image, Vector2 at, float half, Color colour, double share, int tolerance = 24)
    {
        var found = Share(image, Around(at, half), colour, tolerance);
        Assert.True(found >= share, $"only {found:P0} of the pixels around {at} are near {colour}");
    }

    /// <summary>At least that many pixels of the area have the colour.</summary>
    private static void AssertSome(PngImage image, Rect area, Color colour, int count)
    {
        // Share gives a fraction, so multiplying by the area's pixel count restores the number of
        // matches; rounding keeps a floating-point error from turning 30 into 29.
        var found = (int)Math.Round(Share(image, area, colour) * Pixels(image, area).Count);
        Assert.True(found >= count, $"only {found} pixels of {area} are near {colour}");
    }
}
