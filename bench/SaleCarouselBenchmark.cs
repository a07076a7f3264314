using System.Diagnostics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Tweening;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The time sale's carousel on the shop screen, in a real window (run it under Xvfb, where GL is
/// software), over the built content with the development server in the process: the frame time
/// while its banners slide page after page, beside the same screen standing still, in the same run.
/// </summary>
public sealed class SaleCarouselBenchmark : IBenchmark
{
    private const int MeasuredFrames = 120;
    private const int Blocks = 6;
    private const int BlockFrames = 100;
    private const double GoalRatio = 1.5;

    public string Name => "sale-carousel";

    public void Run(TextWriter output) => GameAtHome.Run("Sale carousel benchmark", output, (backend, host, _) =>
    {
        backend.TargetFrameRate = 0;
        host.Invoke(() => ShopViewController.StoreFirstTab(ShopViewController.Tab.TimeSale));
        host.Invoke(() => SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Shop)!));
        if (!RunUntil(host, () => VlSceneManager.CurrentMainUI is ShopViewController { Tabs.Count: > 0 } shop && !SceneUtil.IsMoveScene && shop.Section(ShopViewController.Tab.TimeSale) is not null))
        {
            output.WriteLine("failed: the shop did not open with a time sale");
            return;
        }
        var shop = (ShopViewController)VlSceneManager.CurrentMainUI!;
        var sale = (ShopSaleComponentController)shop.Section(ShopViewController.Tab.TimeSale)!;
        var strip = sale.PrefabScript!.BannerRoot!;
        var list = shop.PrefabScript!.ShopScrollView!.Content!;
        RunUntil(host, () => !Tweens.IsTweening(list));
        Frames(host, MeasuredFrames);
        // Blocks of each in turn, so that a change in the machine's load falls on both alike.
        var still = new List<double>();
        var sliding = new List<double>();
        for (var block = 0; block < Blocks; block++)
        {
            still.AddRange(Timed(host, () => { }));
            sliding.AddRange(Timed(host, () =>
            {
                if (!Tweens.IsTweening(strip)) sale.RightButton();
            }));
        }
        var (slideMedian, slideP95, slideMax) = Stats(sliding);
        var (stillMedian, stillP95, stillMax) = Stats(still);
        output.WriteLine($"banners: {sale.BannerCount}, slide {sale.PrefabScript.BannerDuration:F2} s, a new slide as soon as the last has ended");
        output.WriteLine($"frames measured: {Blocks} blocks of {BlockFrames} each, taken in turn (uncapped)");
        output.WriteLine($"carousel sliding frame ms: median {slideMedian:F2}, p95 {slideP95:F2}, max {slideMax:F2}");
        output.WriteLine($"still shop frame ms (peer): median {stillMedian:F2}, p95 {stillP95:F2}, max {stillMax:F2}");
        var ratio = slideMedian / stillMedian;
        output.WriteLine($"ratio sliding / still: median {ratio:F2}, p95 {slideP95 / stillP95:F2}");
        output.WriteLine($"goal (a sliding frame's median at most {GoalRatio:F1} times the still one's): {(ratio <= GoalRatio ? "holds" : "fails")}");
    });

    /// <summary>One block of frames, each after <paramref name="beforeFrame"/> ran in the engine's context.</summary>
    private static double[] Timed(EngineHost host, Action beforeFrame)
    {
        var frames = new double[BlockFrames];
        for (var i = 0; i < BlockFrames; i++)
        {
            host.Invoke(beforeFrame);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return frames;
    }

    private static (double Median, double P95, double Max) Stats(List<double> frames)
    {
        frames.Sort();
        return (frames[frames.Count / 2], frames[(int)(frames.Count * 0.95)], frames[^1]);
    }
}
