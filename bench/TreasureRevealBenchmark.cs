/*
 * Compares the frame times of the treasure chest modal with those of a plain message modal, both
 * opened repeatedly on one engine host. Run creates the event system and canvas, then hands
 * Measure one of two factories, Reveal or Bare. Each factory stores its modal's Init parameter
 * before returning a new controller, which Measure opens, times for a fixed span and closes. Run
 * prints both sets of figures and their ratios, then destroys the scene objects and quits the
 * host.
 */
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The full chest opening's frame from the content the desktop program's build writes, in a real window
/// (software GL under Xvfb): the silver chest's opening and its first reveal, gold counting up under its
/// glow; beside it, in the same run, the frame of the bare message modal, with the ratio.
/// </summary>
public sealed class TreasureRevealBenchmark : IBenchmark
{
    private const int Openings = 5;
    /// <summary>
    /// Length of one timed opening on the engine's unscaled clock. It fixes the time and not the
    /// frame count: at 10 ms a frame, one opening gives about 300 frames and five give about 1500.
    /// </summary>
    private const float Seconds = 3f;

    public string Name => "treasure-reveal";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Treasure reveal benchmark", output, (backend, host) =>
        {
            var roots = new List<SceneObject>();
            host.Invoke(() =>
            {
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                roots.AddRange([events, SceneCanvasTemplate.Instantiate().SceneObject]);
            });

            var reveal = Measure(host, Reveal);
            var bare = Measure(host, Bare);

            output.WriteLine($"frames measured: {reveal.Frames} and {bare.Frames} over {Openings} openings of {Seconds} s each (uncapped)");
            output.WriteLine($"chest opening and reveal frame ms: median {reveal.Median:F2}, p95 {reveal.P95:F2}, max {reveal.Max:F2}");
            output.WriteLine($"bare message modal frame ms:       median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
            output.WriteLine($"ratio reveal / bare: median {reveal.Median / bare.Median:F2}, p95 {reveal.P95 / bare.P95:F2}");
            host.Invoke(() => roots.ForEach(EngineObject.Destroy));
            host.Quit();
        });
    }

    /// <summary>
    /// PrizeNum is the amount that the reveal counts up to, here 1500.
    /// </summary>
    private static IVlPrefabController Reveal()
    {
        VlDataManager.SetData(TreasureOpenModalController.Key.Init, new TreasureOpenModalController.Parameter
        {
            TreasureChestModel = new TreasureChestModel(2),
            RewardList = [new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 1500 })],
        });
        return new TreasureOpenModalController();
    }

    private static IVlPrefabController Bare()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Message = "Bench" });
        return new MessageModalController();
    }

    /// <summary>
    /// Takes a factory instead of a controller because every opening needs a new one, with its Init
    /// data stored again just before.
    /// </summary>
    private static (int Frames, double Median, double P95, double Max) Measure(EngineHost host, Func<IVlPrefabController> make)
    {
        var frames = new List<double>();
        for (var opening = 0; opening < Openings; opening++)
        {
            IVlPrefabController? modal = null;
            host.Invoke(() =>
            {
                // The factory runs inside Invoke with the opening, so storing the data, creating
                // the controller and showing it happen in one step on the host.
                modal = make();
                VlSceneManager.OpenModal(modal, null);
            });
            var opened = Time.UnscaledTime;
            // Timing starts with the first frame after the opening, so the cost of bringing the
            // modal up is included and can show in the maximum. The clock is checked between
            // frames, so the last one may end past the span.
            while (Time.UnscaledTime - opened < Seconds)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            host.Invoke(() => VlSceneManager.CloseController(modal, true));
            host.RunFrame();
        }
        // Sorting turns positions into percentiles over all openings together: of 1500 frames,
        // index 750 is the median and index 1425 is p95.
        frames.Sort();
        return (frames.Count, frames[frames.Count / 2], frames[(int)(frames.Count * 0.95)], frames[^1]);
    }
}
