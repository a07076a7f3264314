using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The owned-item list from the content the desktop program's build writes, in a real window (run it under
/// Xvfb): 200 items on the list's 32 recycled icons scrolled down and back at a steady pace, beside the same
/// list of 32 items, one icon each, standing still, with the ratio of the frame times.
/// </summary>
public sealed class ItemListBenchmark : IBenchmark
{
    private const int Items = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;

    public string Name => "item-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Item list benchmark", output, (backend, host) =>
        {
            // The items that show one icon each: every kind but the free and paid pairs.
            var ids = MasterDataManager.GetItemMasters().Select(m => new ItemModel(m.ItemId, 1)).Where(i => !i.IsPaidType).Select(i => i.ItemId).ToList();
            List<ItemModel> Items(int count) => [.. Enumerable.Range(0, count).Select(i => new ItemModel(ids[i % ids.Count], 1 + i))];
            ItemListModalController? modal = null;
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                VlDataManager.SetData(ItemListModalController.Key.Init, new ItemListModalController.Parameter());
                modal = new ItemListModalController();
                VlSceneManager.OpenModal(modal, null);
            });
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var list = modal!.PrefabScript!.ItemList!;

            var scrolled = Measure(host, list, Items(ItemListBenchmark.Items), scroll: true);
            var standing = Measure(host, list, Items(ItemScrollList.CellPoolSize), scroll: false);

            output.WriteLine($"items: {ItemListBenchmark.Items} in {ItemListModal.Columns} columns over {ItemScrollList.CellPoolSize} icons; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"200 items scrolled frame ms:    median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"32 icons standing frame ms:     median {standing.Median:F2}, p95 {standing.P95:F2}, max {standing.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / standing.Median:F2}, p95 {scrolled.P95 / standing.P95:F2}");
            host.Quit();
        });
    }

    private static (double Median, double P95, double Max) Measure(EngineHost host, ItemScrollList list, List<ItemModel> items, bool scroll)
    {
        host.Invoke(() => list.UpdateItemList(items, isCenter: false));
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // Down the list over the first half, back up over the second.
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => list.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }
}
