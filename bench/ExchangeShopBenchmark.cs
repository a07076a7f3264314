using System.Diagnostics;
using Quorin.DevServer.Game.Shop;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// A class-3 player's home from the built content in a real window (run it under Xvfb), with the
/// development server's made-up exchange shop of 200, 2,000 and 5,000 offers in one category, taken
/// in turn over several rounds (each starting at another count, every opening on a collected heap):
/// the shop opened as the header's button opens it, from the call to the end of the first frame that
/// shows its rows (the list asked of the server and answered through the whole client), then a
/// scrolled frame: the list moved at one pace, the same for every count, over the length of the 200
/// offers' list around its middle and back (the frame that moves it to the middle first is timed
/// apart). Each count beside the 200 offers of its round (a first opening, which compiles the shop's
/// code, is not counted); the ratios are the medians of the rounds' ratios.
/// </summary>
public sealed class ExchangeShopBenchmark : IBenchmark
{
    private const int Peer = 200;
    // One opening a count a round: enough rounds that a single slow opening on a busy machine does not decide the median.
    private const int Rounds = 7;
    private const int WarmUpFrames = 30;
    private const int ScrolledFrames = 480;
    private const double Goal = 1.2;

    private static readonly int[] Counts = [Peer, 2000, 5000];

    public string Name => "exchange-shop";

    public void Run(TextWriter output)
    {
        GeneratedExchangeShop? generated = null;
        GameAtHome.Run("Exchange shop benchmark", output, (backend, host, _, _) =>
        {
            backend.TargetFrameRate = 0;
            var open = Counts.ToDictionary(n => n, _ => new List<double>());
            var scrolled = Counts.ToDictionary(n => n, _ => new List<(double Median, double P95, double Max)>());
            var jump = Counts.ToDictionary(n => n, _ => new List<double>());
            var views = Counts.ToDictionary(n => n, _ => 0);
            // The first opening compiles the shop's code; it is not counted.
            generated!.Offers = Peer;
            Measure(host, Peer);
            for (var round = 0; round < Rounds; round++)
            {
                // Each round starts at another count, so that none always follows the largest.
                foreach (var count in Counts.Skip(round % Counts.Length).Concat(Counts.Take(round % Counts.Length)))
                {
                    generated.Offers = count;
                    var (opened, jumped, frames, rowViews) = Measure(host, count);
                    open[count].Add(opened);
                    jump[count].Add(jumped);
                    scrolled[count].Add(frames);
                    views[count] = rowViews;
                }
            }

            output.WriteLine($"offers in one category: {string.Join(", ", Counts)}, in turn over {Rounds} rounds; scrolled frames: {ScrolledFrames} a round (uncapped, software GL under Xvfb)");
            foreach (var count in Counts)
            {
                var frames = scrolled[count];
                output.WriteLine($"{count,5} offers: open to first frame ms median {Stats.Median(open[count]):F1} ({string.Join(", ", open[count].Select(t => t.ToString("F1")))}); "
                    + $"scrolled frame ms median {Stats.Median(frames.Select(f => f.Median)):F2}, p95 {Stats.Median(frames.Select(f => f.P95)):F2}, max {frames.Max(f => f.Max):F2}; "
                    + $"the frame that moves it to the middle ms median {Stats.Median(jump[count]):F1}; row views {views[count]}");
            }
            foreach (var count in Counts.Skip(1))
            {
                var opening = Stats.Median(Enumerable.Range(0, Rounds).Select(r => open[count][r] / open[Peer][r]));
                var frame = Stats.Median(Enumerable.Range(0, Rounds).Select(r => scrolled[count][r].Median / scrolled[Peer][r].Median));
                var p95 = Stats.Median(Enumerable.Range(0, Rounds).Select(r => scrolled[count][r].P95 / scrolled[Peer][r].P95));
                output.WriteLine($"ratio {count} / {Peer} offers: open {opening:F2}, scrolled frame median {frame:F2} (p95 {p95:F2}); goal (both within {Goal}): {(opening <= Goal && frame <= Goal ? "holds" : "missed")}");
            }
        }, options =>
        {
            generated = options.GeneratedExchangeShop;
            return options;
        });
    }

    /// <summary>One shop of <paramref name="count"/> offers: the time from opening to its first frame with the rows, the frame that moves it to the middle, its scrolled frames, and the row views it made; closed afterwards.</summary>
    private static (double Open, double Jump, (double Median, double P95, double Max) Scrolled, int RowViews) Measure(EngineHost host, int count)
    {
        ExchangeShopModalController? shop = null;
        // Every opening starts on a collected heap: none pays for the garbage of the one before.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var clock = Stopwatch.StartNew();
        host.Invoke(() => shop = ExchangeShopModalController.Open());
        if (!GameAtHome.RunUntil(host, () => Rows(shop!) is { } rows && rows.Rows.Count == count && rows._exchangeItemScrollView is { IsReady: true }))
        {
            throw new InvalidOperationException($"The exchange shop of {count} offers did not show its rows.");
        }
        var opened = clock.Elapsed.TotalMilliseconds;
        var scroll = Rows(shop!)!._exchangeItemScrollView!;
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();

        // The 200 offers' scroll range, centred on the middle of this list, down and back at one pace; the
        // move to its start is one frame of its own, timed apart.
        var viewport = scroll.ViewSpace.Rect.Height;
        var range = scroll.itemTotalSize - viewport;
        var stretch = Math.Min(range, scroll.itemTotalSize / count * Peer - viewport);
        var from = (range - stretch) / 2f;
        host.Invoke(() => scroll.vhNormalizedPosition = 1f - from / range);
        var jump = Stopwatch.GetTimestamp();
        host.RunFrame();
        var jumped = Stopwatch.GetElapsedTime(jump).TotalMilliseconds;
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[ScrolledFrames];
        for (var i = 0; i < ScrolledFrames; i++)
        {
            var phase = (float)i / ScrolledFrames;
            var down = from + stretch * (phase < 0.5f ? phase * 2f : 2f - phase * 2f);
            host.Invoke(() => scroll.vhNormalizedPosition = 1f - down / range);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var rowViews = scroll.ScrollSpace.ChildCount;
        host.Invoke(() => VlSceneManager.CloseController(shop, true));
        host.RunFrame();
        return (opened, jumped, Stats.Spread(frames), rowViews);
    }

    private static ExchangeShopItemRecordManager? Rows(ExchangeShopModalController shop) => shop.PrefabScript?._exchangeShopItemRecordManager;
}
