/*
 * Draws particle effects in a real window and compares squares of one screenshot, so an effect
 * with named shaders is judged against the same effect without them. Both tests build a window and
 * an EngineHost, make the host's context the current one, load shaders inside Invoke, place
 * effects and step frames by hand until the bursts are out, then capture. What loading reports is
 * read from the engine's log, which the constructor routes into a list. The log sink and the asset
 * system are static state, so Dispose puts them back after each test.
 */
using System.Numerics;
using System.Text;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Velloran.Quorin;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// Particle shaders compiled and drawn by the window: the content's shaders, loaded as the title road loads
/// them, draw an effect otherwise than its built-in look; a shader that does not compile leaves its
/// particles in the built-in look and the other shaders of its file drawing.
/// </summary>
public sealed class ParticleShaderWindowTests : IDisposable
{
    /// <summary>
    /// Half the side of the square compared around an effect. Sparks start up to 110 from the
    /// centre and are 56 in size, so they reach about 110 + 28 = 138, inside 150. Effects that are
    /// compared must stand at least 300 apart, or their squares overlap.
    /// </summary>
    private const float Half = 150f;
    /// <summary>
    /// Must stay equal to the halo's colour in the Effect text, since the unshaded halo is checked
    /// against it.
    /// </summary>
    private static readonly Color Orange = Color.FromHex("#FF7A30");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-particle-shaders-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds what the engine logs from the constructor on. The tests look for exact level and text
    /// pairs, so rewording a message in the engine fails them.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> _log = [];

    public ParticleShaderWindowTests()
    {
        Directory.CreateDirectory(_folder);
        // Set before a test creates its window and host, so messages from their start are
        // collected too.
        EngineLog.Sink = (level, message) => _log.Add((level, message));
    }

    public void Dispose()
    {
        // The sink is static: left in place, it would go on filling this finished test's list.
        EngineLog.Sink = null;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A still halo and eight still sparks around it; <paramref name="glow"/> and <paramref name="spark"/> name their shaders, none for the built-in look.</summary>
    private static string Effect(string? glow, string? spark) => $$"""
        {
          "version": 1,
          "objects": [
            { "name": "Halo", "particles": { "duration": 1, "loop": false, "rate": 0, "bursts": [ { "time": 0, "count": 1 } ], "lifetime": 100,
                "speed": 0, "size": 200, "shape": { "type": "point" }, "color": "#FF7A30", "seed": 1{{Shader(glow)}} } },
            { "name": "Sparks", "particles": { "duration": 1, "loop": false, "rate": 0, "bursts": [ { "time": 0, "count": 8 } ], "lifetime": 100,
                "speed": 0, "size": 56, "shape": { "type": "circle", "radius": 110 }, "color": "#FFE066", "seed": 2{{Shader(spark)}} } }
          ]
        }
        """;

    /// <summary>
    /// The text follows the seed's number directly, so it brings its own comma: "glow" gives ,
    /// "shader": "glow" and null gives nothing, which leaves valid JSON in both cases.
    /// </summary>
    private static string Shader(string? name) => name is null ? "" : $", \"shader\": \"{name}\"";

    [EngineFact]
    public void TheContentsShadersDrawAnEffectOtherwiseThanItsBuiltInLook()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = new EngineHost(window);
        Application.PersistentDataPath = _folder;
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        // Blocks until the content is installed, and comes before the host's context is made
        // current: a continuation bound to that context could wait for a frame that this blocked
        // thread cannot run.
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        // Null means the callback has not come yet, false that loading failed. The loop below
        // stops at either answer or after 600 frames, and the assertion rejects both null and
        // false.
        bool? loaded = null;
        host.Invoke(() => ParticleShaderLoad.Run(result => loaded = result));
        for (var i = 0; i < 600 && loaded is null; i++) host.RunFrame();
        Assert.True(loaded, "the content's particle shaders did not load");
        Assert.Contains("glow", ParticleShaders.Names);
        Assert.Contains("spark", ParticleShaders.Names);
        Assert.Contains((LogLevel.Info, "Particle shaders loaded: spark, glow."), _log);

        // The centres are 470 apart in one column, so the two 300-wide squares share no pixel.
        var (shadedAt, plainAt) = (new Vector2(270f, 720f), new Vector2(270f, 250f));
        var shaded = Place(host, Effect("glow", "spark"), shadedAt);
        var plain = Place(host, Effect(null, null), plainAt);
        var image = Shoot(window, host, [shaded, plain], "content.png");

        // The halo's heart is white through the shader, the particle's own colour without it.
        AssertColour(image, (int)shadedAt.X, image.Height - 1 - (int)shadedAt.Y, (255, 255, 255), tolerance: 12);
        // Positions count upwards from the bottom and image rows downwards from the top, hence the
        // flip: in an image 960 high, y = 250 is row 960 - 1 - 250 = 709.
        AssertColour(image, (int)plainAt.X, image.Height - 1 - (int)plainAt.Y, Bytes(Orange), tolerance: 12);
        var differing = Differing(image, shadedAt, plainAt);
        // A share of 0.3 of a 300 × 300 square means more than 27,000 changed pixels, far more
        // than stray edge differences.
        Assert.True(differing > 0.3, $"only {differing:P0} of the effect's square differ with its shaders");
        Assert.DoesNotContain(_log, entry => entry.Level != LogLevel.Info);
        host.Quit();
    }

    [EngineFact]
    public void AShaderThatDoesNotCompileLeavesItsParticlesInTheBuiltInLookAndTheOthersOfItsFileDraw()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        // The first shader uses an undeclared name, so it cannot compile. The second is valid and
        // keeps the incoming alpha, changing the colour alone.
        const string file = """
            {
              "shaders": [
                { "name": "broken", "fragment": "void main() { finalColor = notDeclared; }" },
                { "name": "green", "fragment": "void main() { finalColor = vec4(0.0, 1.0, 0.0, fragColor.a); }" }
              ]
            }
            """;
        var loaded = false;
        host.Invoke(() => loaded = ParticleShaders.Load(Encoding.UTF8.GetBytes(file), "ParticleShaders/Test"));
        // Load answers true although one of the two shaders failed; the failure shows in the names
        // and the warnings checked next.
        Assert.True(loaded);
        Assert.Equal(["green"], ParticleShaders.Names);
        Assert.Contains((LogLevel.Warning, "The shader program \"Particles/broken\" did not compile; what it draws is drawn without it."), _log);
        Assert.Contains((LogLevel.Warning, "The particle shader \"broken\" did not compile; its particles draw with the built-in look."), _log);

        // Neighbours are 310 apart, which leaves 10 between their squares.
        var (brokenAt, plainAt, greenAt) = (new Vector2(270f, 790f), new Vector2(270f, 480f), new Vector2(270f, 170f));
        var broken = Place(host, Effect("broken", "broken"), brokenAt);
        var plain = Place(host, Effect(null, null), plainAt);
        var green = Place(host, Effect("green", null), greenAt);
        var image = Shoot(window, host, [broken, plain, green], "broken.png");

        // Zero can be demanded because both effects have the same seeds, so their particles lie
        // alike, and whole-number offsets put them on the pixel grid alike.
        Assert.Equal(0d, Differing(image, brokenAt, plainAt));
        AssertColour(image, (int)greenAt.X, image.Height - 1 - (int)greenAt.Y, (0, 255, 0), tolerance: 12);
        host.Quit();
    }

    /// <summary>
    /// Relies on Invoke having run its action before it returns; otherwise the result would still
    /// be null.
    /// </summary>
    private static ParticleEffect Place(EngineHost host, string json, Vector2 at)
    {
        ParticleEffect? effect = null;
        host.Invoke(() =>
        {
            effect = EffectTemplate.Parse("Shaded", Encoding.UTF8.GetBytes(json)).Instantiate();
            effect.Transform.Position = new Vector3(at, 0f);
        });
        return effect!;
    }

    /// <summary>A screenshot once every system of the effects holds its particles.</summary>
    private PngImage Shoot(ScriptedWindow window, EngineHost host, ParticleEffect[] effects, string name)
    {
        var systems = effects.SelectMany(e => e.Systems).ToList();
        // A system is ready when it holds the sum of its bursts: 1 for the halo, 8 for the sparks.
        // The count stays there, as the rate is 0 and a lifetime of 100 seconds outlasts the 600
        // frames, which are 10 seconds.
        for (var i = 0; i < 600 && !systems.All(s => s.ParticleCount == s.Bursts.Sum(b => b.Count)); i++) host.RunFrame();
        Assert.True(systems.All(s => s.ParticleCount == s.Bursts.Sum(b => b.Count)), "the effects' particles were not all emitted");
        var path = Path.Combine(_folder, name);
        // The request only marks the next frame for saving, so it has to precede RunFrame.
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        // Dispose deletes the test's folder; this copy remains for looking at the picture
        // afterwards.
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-particle-shaders-" + name), overwrite: true);
        return PngImage.Read(path);
    }

    /// <summary>The share of the square around <paramref name="a"/> whose pixels differ by more than 24 in a channel from those around <paramref name="b"/>.</summary>
    private static double Differing(PngImage image, Vector2 a, Vector2 b)
    {
        var first = Pixels(image, new Rect(a.X - Half, a.Y - Half, 2f * Half, 2f * Half));
        var second = Pixels(image, new Rect(b.X - Half, b.Y - Half, 2f * Half, 2f * Half));
        // Zip would silently drop the surplus of a longer list, for instance if a square ran off
        // the image.
        Assert.Equal(first.Count, second.Count);
        return first.Zip(second).Count(p => Math.Abs(p.First.R - p.Second.R) > 24 || Math.Abs(p.First.G - p.Second.G) > 24 || Math.Abs(p.First.B - p.Second.B) > 24) / (double)first.Count;
    }
}
