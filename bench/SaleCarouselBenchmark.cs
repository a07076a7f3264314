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
    private const int MeasuredFrames = 600;
    private const double GoalRatio = 1.5;
    private const double GoalMilliseconds = 1000d / 60d;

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
        var still = Frames(host, MeasuredFrames);
        var sliding = SlidingFrames(host, sale, strip);
        output.WriteLine($"banners: {sale.BannerCount}, slide {sale.PrefabScript.BannerDuration:F2} s, a new slide as soon as the last has ended");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped)");
        output.WriteLine($"carousel sliding frame ms: median {sliding.Median:F2}, p95 {sliding.P95:F2}, max {sliding.Max:F2}");
        output.WriteLine($"still shop frame ms (peer): median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
        var ratio = sliding.Median / still.Median;
        output.WriteLine($"ratio sliding / still: median {ratio:F2}, p95 {sliding.P95 / still.P95:F2}");
        var holds = ratio <= GoalRatio && sliding.P95 <= GoalMilliseconds;
        output.WriteLine($"goal (median ratio at most {GoalRatio:F1}, p95 within a 60 Hz frame): {(holds ? "holds" : "fails")}");
    });

    /// <summary>Frames while the strip slides: the next page starts as soon as the strip stands.</summary>
    private static (double Median, double P95, double Max) SlidingFrames(EngineHost host, ShopSaleComponentController sale, object strip)
    {
        void Next()
        {
            if (!Tweens.IsTweening(strip)) sale.RightButton();
        }
        for (var i = 0; i < 60; i++)
        {
            host.Invoke(Next);
            host.RunFrame();
        }
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            host.Invoke(Next);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }
}
