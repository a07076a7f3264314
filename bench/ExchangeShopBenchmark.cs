using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The exchange shop from the content the desktop program's build writes, in a real window (run it
/// under Xvfb): one category of 200 offers, each a row with its reward icon, limits and cost,
/// scrolled down and back at a steady pace, beside the same modal with an empty category list,
/// with the ratio of the frame times and whether a scrolled frame stays within 16.7 ms.
/// </summary>
public sealed class ExchangeShopBenchmark : IBenchmark
{
    private const int Offers = 200;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;
    private const double FrameBudgetMs = 1000.0 / 60.0;

    private static readonly int[] RewardItems = [3, 12, 14, 21, 23, 24, 71, 101];

    public string Name => "exchange-shop";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Exchange shop benchmark", output, (backend, host) =>
        {
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
            });
            var empty = Measure(host, []);
            var full = Measure(host, [Category(Offers)]);

            output.WriteLine($"offers: {Offers} rows in one category; frames measured: {MeasuredFrames} each (uncapped, software GL under Xvfb)");
            output.WriteLine($"200 rows scrolled frame ms:  median {full.Median:F2}, p95 {full.P95:F2}, max {full.Max:F2}");
            output.WriteLine($"empty modal frame ms (peer): median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            output.WriteLine($"ratio rows / empty: median {full.Median / empty.Median:F2}, p95 {full.P95 / empty.P95:F2}");
            output.WriteLine($"goal (scrolled p95 within {FrameBudgetMs:F1} ms): {(full.P95 <= FrameBudgetMs ? "holds" : "missed")}");
            host.Quit();
        });
    }

    private static ExchangeViewCategoryInfo Category(int offers) => new()
    {
        ExchangeId = 1,
        Priority = 1,
        TextKey = "EXCHANGE_TAB_MEDALS",
        OpenTime = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        CloseTime = new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        ExchangeViewItemInfoList = [.. Enumerable.Range(1, offers).Select(id => new ExchangeViewItemInfo
        {
            ExchangeProductId = id,
            Priority = offers - id,
            TargetItemData = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = RewardItems[id % RewardItems.Length], PrizeNum = 1 + id % 10 },
            UseItemData = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 23, PrizeNum = 10 + id },
            AllLimitNum = id % 3 == 0 ? 50 : 0,
            AllLimitItemRemainingNum = id % 3 == 0 ? 20 : -1,
            UserLimitNum = id % 2 == 0 ? 5 : 0,
            UserLimitItemRemainingNum = id % 2 == 0 ? 3 : 0,
            CloseTime = id % 4 == 0 ? new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc) : new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            PossibleExchange = id % 7 != 0,
        })],
    };

    /// <summary>A fresh shop holding the categories, scrolled down its rows over the first half and back over the second.</summary>
    private static (double Median, double P95, double Max) Measure(EngineHost host, ExchangeViewCategoryInfo[] categories)
    {
        ExchangeShopModalController? shop = null;
        host.Invoke(() =>
        {
            shop = ExchangeShopModalController.Open();
            UserDataManager.Ins.UpdateExchangeShopItemList(new ExchangeProductResponse { ExchangeViewCategoryInfoList = categories });
            shop.InitExchangeModalSetting();
        });
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var scroll = shop!.PrefabScript!._exchangeShopItemRecordManager!._exchangeItemScrollView!;
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            host.Invoke(() => scroll.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        host.Invoke(() => shop.Destroy(true));
        host.RunFrame();
        Array.Sort(frames);
        return (Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]);
    }
}
