using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The shop screen as the footer's shop tab opens it, in a real window (run it under Xvfb), over the
/// built content with the development server in the process: the frame time while the list scrolls
/// through every section, top to bottom and back, beside the empty engine scene (every root object
/// switched off), in blocks that take turns.
/// </summary>
public sealed class ShopFrameBenchmark : IBenchmark
{
    private const int MeasuredFrames = 900;
    private const int Rounds = 10;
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
        var sceneSwitch = SceneSwitch(host);
        var frame = Series.FrameTime(host);
        var scrollingSeries = new Series("scrolling", () => sceneSwitch(true), () =>
        {
            Scroll();
            return frame();
        });
        var emptySeries = new Series("empty", () => sceneSwitch(false), frame);
        for (var i = 0; i < 60; i++)
        {
            Scroll();
            host.RunFrame();
        }
        Alternation.Run(host, [scrollingSeries, emptySeries], Rounds, MeasuredFrames / Rounds);
        var (scrolling, empty) = (Alternation.Spread(scrollingSeries.Column(0)), Alternation.Spread(emptySeries.Column(0)));
        output.WriteLine($"sections: {sections}, list height {content.Rect.Height:F0} units, scrolled {ScrollPerFrame} units a frame end to end");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped), in {Rounds} rounds of blocks taking turns");
        output.WriteLine($"shop scrolling frame ms: median {scrolling.Median:F2}, p95 {scrolling.P95:F2}, max {scrolling.Max:F2}");
        output.WriteLine($"empty scene frame ms:    median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
        output.WriteLine($"ratio shop scrolling / empty: median {scrolling.Median / empty.Median:F2}, p95 {scrolling.P95 / empty.P95:F2}");
    });
}
