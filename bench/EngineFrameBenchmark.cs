/*
 * Times frames of a headless engine in which a large set of objects each move a little. Run builds
 * the hierarchies, steps unmeasured frames, then copies the engine's own timings for each measured
 * frame into two arrays and sorts them for the report. Each Mover records the frame it last ran
 * in, which lets the report show how many took part.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>The cost of a frame over 10,000 objects, every one with an active behaviour that moves it in the measured frame.</summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const int ObjectsPerRoot = 100;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1000;
    private const double BudgetMs = 2.0;

    public string Name => "engine-frame";

    public void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        SceneObject? root = null;
        var movers = new List<Mover>(Objects);
        for (var i = 0; i < Objects; i++)
        {
            var sceneObject = new SceneObject($"object{i}");
            // Index 0 is a multiple, so a root exists before any child needs one; objects 1 to 99
            // hang directly under object 0, 101 to 199 under object 100.
            if (i % ObjectsPerRoot == 0) root = sceneObject;
            else sceneObject.Transform.SetParent(root!.Transform, worldPositionStays: false);
            movers.Add(sceneObject.AddComponent<Mover>());
        }

        host.StepFrames(WarmUpFrames);
        var update = new double[MeasuredFrames];
        var total = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            host.Step();
            update[i] = host.Engine.LastFrame.UpdateMs;
            total[i] = host.Engine.LastFrame.TotalMs;
        }
        // Ascending order makes the last element the maximum; sorted separately, equal indexes no
        // longer mean the same frame.
        Array.Sort(update);
        Array.Sort(total);

        var lastFrame = movers.Max(m => m.LastFrame);
        var moved = movers.Count(m => m.LastFrame == lastFrame);
        output.WriteLine($"objects: {Objects} in {Objects / ObjectsPerRoot} hierarchies, each with an active behaviour; {moved} moved in the last measured frame; frames measured: {MeasuredFrames}");
        output.WriteLine($"Update stage ms: median {Percentile(update, 0.5):F3}, p95 {Percentile(update, 0.95):F3}, max {update[^1]:F3} (budget {BudgetMs} ms)");
        output.WriteLine($"whole headless frame ms: median {Percentile(total, 0.5):F3}, p95 {Percentile(total, 0.95):F3}");
        // Only the Update stage's median decides; exactly 2.0 ms counts as over.
        output.WriteLine(Percentile(update, 0.5) < BudgetMs ? "within budget" : "OVER BUDGET");
    }

    /// <summary>A typical small per-frame job: move a little and wrap around.</summary>
    private sealed class Mover : Behaviour
    {
        private float _phase;

        /// <summary>The frame this behaviour last ran in.</summary>
        public int LastFrame { get; private set; }

        protected override void Update()
        {
            LastFrame = Time.FrameCount;
            _phase += Time.DeltaTime;
            // Subtracting keeps the overshoot: 0.99 plus 0.02 becomes 0.01, not 0.
            if (_phase > 1f) _phase -= 1f;
            Transform.LocalPosition = new Vector3(_phase * 100f, 0f, 0f);
        }
    }
}
