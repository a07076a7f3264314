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
/// The box opening's open-all from the content the desktop program's build writes, in a real window (software
/// GL under Xvfb): fifteen cards flipping over their two seconds; beside it, in the same run, the frame of the
/// same grid standing face down before the tap, with the ratio; the goal is that the flips cost the frame at
/// most half again the standing grid's (p95), so the open-all plays as smoothly as the grid it turns.
/// </summary>
public sealed class OpenAllBenchmark : IBenchmark
{
    private const int Openings = 4;
    private const int Cards = 15;
    private const double Goal = 1.5;

    public string Name => "open-all";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Open-all benchmark", output, (backend, host) =>
        {
            var roots = new List<SceneObject>();
            host.Invoke(() =>
            {
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                roots.AddRange([events, SceneCanvasTemplate.Instantiate().SceneObject]);
            });
            var (flipping, standing) = (new List<double>(), new List<double>());
            for (var opening = 0; opening < Openings; opening++) Open(host, flipping, standing);
            var (open, bare) = (Summary(flipping), Summary(standing));

            output.WriteLine($"frames measured: {flipping.Count} flipping and {standing.Count} standing over {Openings} openings of {Cards} cards (uncapped)");
            output.WriteLine($"open-all frame ms:          median {open.Median:F2}, p95 {open.P95:F2}, max {open.Max:F2}");
            output.WriteLine($"bare grid frame ms (peer):  median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
            output.WriteLine($"ratio open-all / bare grid: median {open.Median / bare.Median:F2}, p95 {open.P95 / bare.P95:F2}");
            output.WriteLine($"goal: open-all p95 at most {Goal:F1} × the bare grid's: {(open.P95 <= Goal * bare.P95 ? "holds" : "does not hold")}");
            host.Invoke(() => roots.ForEach(EngineObject.Destroy));
            host.Quit();
        });
    }

    /// <summary>One opening: the box passed by its touch, the grid timed standing for as long as the flips then take, then the open-all timed.</summary>
    private static void Open(EngineHost host, List<double> flipping, List<double> standing)
    {
        var modal = new NftBoxOpenAnimModalController();
        host.Invoke(() =>
        {
            VlDataManager.SetData(NftBoxOpenAnimModalController.Key.Init, new NftBoxOpenAnimModalController.Parameter
            {
                RewardList = [.. Enumerable.Range(0, Cards).Select(_ => new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 10 }))],
                GachaEffectData = new ProtoGachaEffectData(),
                TreasureChestModel = new TreasureChestModel(11),
                StartCallBack = static () => { },
                EndCallBack = static () => { },
            });
            VlSceneManager.OpenModal(modal, null);
        });
        Until(host, () => modal.BoxStage is { NextButton.SceneObject.ActiveSelf: true } || modal.RewardGrid is { SceneObject.ActiveSelf: true });
        if (modal.BoxStage is { NextButton: { } touch }) host.Invoke(() => touch.SendClickListener(false));
        Until(host, () => modal.RewardGrid is { SceneObject.ActiveSelf: true } && modal.PrefabScript!.FlashAnimator!.Layers[0].NormalizedTime >= 1f);
        Measure(host, standing, NftBoxOpenAnimModalController.OpenAllSeconds);
        host.Invoke(() => modal.RewardGrid!.OpenAllButton!.SendClickListener(false));
        Measure(host, flipping, NftBoxOpenAnimModalController.OpenAllSeconds);
        host.Invoke(() => VlSceneManager.CloseController(modal, true));
        host.RunFrame();
    }

    private static void Measure(EngineHost host, List<double> frames, float seconds)
    {
        var started = Time.UnscaledTime;
        while (Time.UnscaledTime - started < seconds)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static void Until(EngineHost host, Func<bool> condition)
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(30)) throw new TimeoutException("The opening did not reach its grid.");
            host.RunFrame();
        }
    }

    private static (double Median, double P95, double Max) Summary(List<double> frames)
    {
        frames.Sort();
        return (frames[frames.Count / 2], frames[(int)(frames.Count * 0.95)], frames[^1]);
    }
}
