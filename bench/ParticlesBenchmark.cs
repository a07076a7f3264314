using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// 5,000 live particles simulated and drawn each frame in a real window (run under Xvfb on a machine
/// without a display), beside the same number of plain quads of the same size, where the particles last
/// were, drawn directly by one renderer in the same run: the particles' update and draw time, the quads'
/// draw time, the ratio, and the window's own frame with nothing in it; then the same particles drawn
/// through the content's glow shader, when the content the desktop program's build writes is there.
/// </summary>
public sealed class ParticlesBenchmark : IBenchmark
{
    private const int Particles = 5000;
    private const float Size = 8f;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const double BudgetMs = 2.0;
    private const string ShaderName = "glow";

    public string Name => "particles";

    public void Run(TextWriter output)
    {
        if (BenchWindow.TryOpen("Particles benchmark", output) is not { } backend) return;
        using (backend)
        {
            using var host = new EngineHost(backend);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            backend.TargetFrameRate = 0;

            SceneObject? scene = null;
            ParticleSystem? system = null;
            host.Invoke(() => (scene, system) = BuildParticles());
            // Two seconds at the rate fill the system; from then on as many are born as die.
            for (var i = 0; i < 100_000 && system!.ParticleCount < Particles; i++) host.RunFrame();
            var particles = Measure(host, static stats => stats.LateUpdateMs + stats.DrawMs);
            var simulation = Measure(host, static stats => stats.LateUpdateMs);
            var shaded = LoadShaders(host) ? Shaded(host, system!) : null;
            var live = new Particle[system!.ParticleCount];
            system.GetParticles(live);
            var centres = live.Select(p => system.Transform.TransformPoint(p.Position)).Select(static p => new Vector2(p.X, p.Y)).ToArray();
            host.Invoke(() => EngineObject.DestroyImmediate(scene));
            host.Invoke(() => scene = BuildQuads(centres));
            var quads = Measure(host, static stats => stats.DrawMs);
            host.Invoke(() => EngineObject.DestroyImmediate(scene));
            var empty = Measure(host, static stats => stats.DrawMs);

            output.WriteLine($"live particles: {live.Length} ({Size} px, textured, rotating, under gravity); plain quads: {live.Length}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"particles, update + draw ms: median {Percentile(particles.Work, 0.5):F3}, p95 {Percentile(particles.Work, 0.95):F3}; whole frame median {Percentile(particles.Frame, 0.5):F3}");
            output.WriteLine($"  of which the simulation (LateUpdate) ms: median {Percentile(simulation.Work, 0.5):F3}");
            output.WriteLine($"plain quads, draw ms:        median {Percentile(quads.Work, 0.5):F3}, p95 {Percentile(quads.Work, 0.95):F3}; whole frame median {Percentile(quads.Frame, 0.5):F3}");
            output.WriteLine($"ratio particles / plain quads (median): {Percentile(particles.Work, 0.5) / Percentile(quads.Work, 0.5):F2}");
            output.WriteLine($"the window alone (clear and present), draw ms: median {Percentile(empty.Work, 0.5):F3}");
            output.WriteLine(shaded is { } through
                ? $"particles through the \"{ShaderName}\" shader, update + draw ms: median {Percentile(through, 0.5):F3}, p95 {Percentile(through, 0.95):F3}; ratio to the built-in look (median): {Percentile(through, 0.5) / Percentile(particles.Work, 0.5):F2}"
                : $"particles through a shader: skipped (no built content at {UnitListBenchmark.BuiltContent()}, or its shaders did not load)");
            output.WriteLine(Percentile(particles.Work, 0.5) < BudgetMs ? $"within budget ({BudgetMs} ms)" : $"OVER BUDGET ({BudgetMs} ms)");
            host.Quit();
        }
    }

    /// <summary>The content's particle shaders, loaded from the built content as the title road loads them.</summary>
    private static bool LoadShaders(EngineHost host)
    {
        var content = UnitListBenchmark.BuiltContent();
        if (!Directory.Exists(content)) return false;
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("quorin-bench-").FullName;
        AssetSystem.BuiltInFolder = content;
        // Off the engine's context, which the wait would hold up.
        SynchronizationContext.SetSynchronizationContext(null);
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        bool? loaded = null;
        ParticleShaderLoad.Run(result => loaded = result);
        for (var i = 0; i < 600 && loaded is null; i++) host.RunFrame();
        return loaded == true && ParticleShaders.Find(ShaderName) is not null;
    }

    private static double[] Shaded(EngineHost host, ParticleSystem system)
    {
        system.ShaderName = ShaderName;
        var shaded = Measure(host, static stats => stats.LateUpdateMs + stats.DrawMs).Work;
        system.ShaderName = null;
        return shaded;
    }

    private static (double[] Work, double[] Frame) Measure(EngineHost host, Func<FrameStats, double> work)
    {
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var measured = new double[MeasuredFrames];
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            host.RunFrame();
            measured[i] = work(host.LastFrame);
            frames[i] = host.LastFrame.TotalMs;
        }
        Array.Sort(measured);
        Array.Sort(frames);
        return (measured, frames);
    }

    /// <summary>One system keeping 5,000 particles alive on the screen: they fly, turn, fall and fade.</summary>
    private static (SceneObject, ParticleSystem) BuildParticles()
    {
        var emitter = new SceneObject("Emitter");
        emitter.SetActive(false);
        emitter.Transform.Position = new Vector3(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f, 0f);
        var system = emitter.AddComponent<ParticleSystem>();
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        system.MaxParticles = Particles;
        system.RateOverTime = Particles / 2f;
        system.StartLifetime = new FloatRange(2f);
        system.StartSpeed = new FloatRange(20f, 160f);
        system.StartSize = new FloatRange(Size);
        system.StartRotation = new FloatRange(0f, 360f);
        system.AngularVelocity = new FloatRange(-90f, 90f);
        system.StartColor = new ColorRange(Color.FromHex("#FF6B35"), Color.FromHex("#FFE066"));
        system.ColorOverLifetime = new ParticleGradient((0f, Color.White), (1f, Color.White.WithAlpha(0.2f)));
        system.Gravity = new Vector3(0f, -60f, 0f);
        system.Shape = ParticleShape.Circle(200f);
        emitter.SetActive(true);
        return (emitter, system);
    }

    private static SceneObject BuildQuads(Vector2[] centres)
    {
        var owner = new SceneObject("Quads");
        owner.AddComponent<PlainQuads>().Centres = centres;
        return owner;
    }

    /// <summary>The peer: untextured squares of the particles' size, recorded straight into the draw list.</summary>
    private sealed class PlainQuads : Renderer
    {
        public Vector2[] Centres { get; set; } = [];

        public override void Draw(DrawList drawList)
        {
            var half = new Vector2(Size / 2f);
            var color = Color.FromHex("#FF6B35");
            foreach (var centre in Centres)
            {
                var (min, max) = (centre - half, centre + half);
                drawList.Quad(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), color);
            }
        }
    }
}
