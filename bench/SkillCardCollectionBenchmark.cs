using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The skill card collection from the content the desktop program's build writes, in a real window (run it
/// under Xvfb, with software GL for the figure): 200 held cards on the grid's 42 recycled cells scrolled down
/// and back at a steady pace beside the same grid standing still, with the ratio and whether scrolling stays
/// within one and a half times the standing frame.
/// </summary>
public sealed class SkillCardCollectionBenchmark : IBenchmark
{
    private const int Cards = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    /// <summary>Scrolling may cost at most this much more than the grid standing still.</summary>
    private const double GoalRatio = 1.5;

    public string Name => "skill-card-collection";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Skill card collection benchmark", output, (_, host) =>
        {
            HoldCards();
            var collection = new SkillCardViewController();
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                VlDataManager.SetData(SkillCardViewController.Key.Init, new SkillCardViewController.Parameter { DispNotHoldCard = false });
                collection.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
                collection.SetActive(true);
            });
            for (var i = 0; i < 4 * WarmUpFrames; i++) host.RunFrame();
            var (listed, cells) = (collection.ListData.Count, collection.Cells.Count);

            var still = Frames(host, collection, scroll: false);
            var scrolled = Frames(host, collection, scroll: true);

            output.WriteLine($"GL: {(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1" ? "software" : "default")}; cards listed: {listed}, live cells: {cells}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"grid scrolled frame ms:  median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"grid standing frame ms (peer): median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            var holds = cells <= SkillCardViewController.LiveCells && scrolled.P95 <= GoalRatio * still.P95;
            output.WriteLine($"goal (42 live cells at most, scrolled p95 within {GoalRatio:F1} x standing p95): {(holds ? "holds" : "missed")}");
            host.Quit();
        });
    }

    /// <summary>200 held cards over the content's card masters, at levels spread from 1 to 5.</summary>
    private static void HoldCards()
    {
        var masters = MasterDataManager.GetSkillCardMasters().Where(m => m.Rarity != 100).ToList();
        UserDataManager.Ins.SkillCardList.UpdateData([.. Enumerable.Range(0, Cards).Select(i => new ProtoUserSkillCardData
        {
            UserSkillCardId = 1000 + i,
            SkillCardId = masters[i % masters.Count].SkillCardId,
            Level = 1 + i % 5,
        })]);
        UserDataManager.Ins.OutTeamList.UpdateData([]);
    }

    private static (double Median, double P95, double Max) Frames(EngineHost host, SkillCardViewController collection, bool scroll)
    {
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => collection.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]);
    }
}
