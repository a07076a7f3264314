using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The shop screen as the footer's shop tab opens it, in a real window (run it under Xvfb), over the
/// built content with the development server in the process: the frame time while the list scrolls
/// through every section, top to bottom and back, beside the empty engine scene once the shop is
/// cleared away, in the same run.
/// </summary>
public sealed class ShopFrameBenchmark : IBenchmark
{
    private const int MeasuredFrames = 900;
    private const float ScrollPerFrame = 12f;

    public string Name => "shop-frame";

    public void Run(TextWriter output) => GameAtHome.Run("Shop benchmark", output, (backend, host, _) =>
    {
        backend.TargetFrameRate = 0;
        host.Invoke(HomeFooterComponentController.MoveShop);
        if (!RunUntil(host, () => VlSceneManager.CurrentMainUI is ShopViewController { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene)) throw new InvalidOperationException("The shop did not open.");
        var shop = (ShopViewController)VlSceneManager.CurrentMainUI!;
        var content = shop.PrefabScript!.ShopScrollView!.Content!;
        var viewport = shop.PrefabScript.ShopScrollView.Viewport!;
        var sections = shop.Tabs.Count;
        var step = ScrollPerFrame;
        void Scroll()
        {
            var end = Math.Max(0f, content.Rect.Height - viewport.Rect.Height);
            var y = content.AnchoredPosition.Y + step;
            if (y > end || y < 0f) step = -step;
            content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(y, 0f, end) };
        }
        var scrolling = ScrollingFrames(host, Scroll);
        EmptyScene(host);
        var empty = Frames(host, MeasuredFrames);
        output.WriteLine($"sections: {sections}, list height {content.Rect.Height:F0} units, scrolled {ScrollPerFrame} units a frame end to end");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped)");
        output.WriteLine($"shop scrolling frame ms: median {scrolling.Median:F2}, p95 {scrolling.P95:F2}, max {scrolling.Max:F2}");
        output.WriteLine($"empty scene frame ms:    median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
        output.WriteLine($"ratio shop scrolling / empty: median {scrolling.Median / empty.Median:F2}, p95 {scrolling.P95 / empty.P95:F2}");
    });

    /// <summary>Like <see cref="GameAtHome.Frames"/>, the list moved before each frame.</summary>
    private static (double Median, double P95, double Max) ScrollingFrames(EngineHost host, Action scroll)
    {
        for (var i = 0; i < 60; i++)
        {
            scroll();
            host.RunFrame();
        }
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            scroll();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }
}
