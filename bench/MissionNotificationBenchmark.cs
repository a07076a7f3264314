using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The mission notification's count-up: ten panels slid in, each gauge and count rewritten every
/// 0.3 seconds from 0 to 10, in a real window (software GL under Xvfb) from the content the desktop
/// program's build writes; beside it, in the same run, the same overlay opened with no entry, with
/// the ratio. The goal: the count-up's median frame fits a 60 Hz frame (16.7 ms).
/// </summary>
public sealed class MissionNotificationBenchmark : IBenchmark
{
    private const int Panels = 10;
    private const int Openings = 3;
    private const double GoalMs = 1000.0 / 60.0;

    public string Name => "mission-notification";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Mission notification benchmark", output, (backend, host) =>
        {
            var roots = new List<SceneObject>();
            host.Invoke(() =>
            {
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                roots.AddRange([events, SceneCanvasTemplate.Instantiate().SceneObject]);
            });

            var full = Measure(host, Panels);
            var empty = Measure(host, 0);

            output.WriteLine($"frames measured: {full.Frames} and {empty.Frames} over {Openings} openings each (uncapped)");
            output.WriteLine($"{Panels} panels counting up, frame ms: median {full.Median:F2}, p95 {full.P95:F2}, max {full.Max:F2}");
            output.WriteLine($"empty overlay (peer), frame ms:  median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            var ratio = full.Median / empty.Median;
            output.WriteLine($"ratio count-up / empty: median {ratio:F2}, p95 {full.P95 / empty.P95:F2}");
            output.WriteLine($"goal: count-up median <= {GoalMs:F1} ms: {(full.Median <= GoalMs ? "holds" : "missed")}");
            host.Invoke(() => roots.ForEach(EngineObject.Destroy));
            host.Quit();
        });
    }

    private static (int Frames, double Median, double P95, double Max) Measure(EngineHost host, int panels)
    {
        var frames = new List<double>();
        for (var opening = 0; opening < Openings; opening++)
        {
            AchievementNotificationComponentController? overlay = null;
            host.Invoke(() =>
            {
                VlDataManager.SetData(AchievementNotificationComponentController.Key.Init, new AchievementNotificationComponentController.Parameter { MissionClearModels = Entries(panels) });
                overlay = new AchievementNotificationComponentController();
                VlSceneManager.OpenOverlay(overlay, null);
            });
            // The slide-in, then the count-up to its end (ten steps of 0.3 seconds).
            var opened = Time.UnscaledTime;
            while (Time.UnscaledTime - opened < 1.2f) host.RunFrame();
            var counting = Time.UnscaledTime;
            while (Time.UnscaledTime - counting < 2.7f)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            host.Invoke(() => VlSceneManager.CloseController(overlay, true));
            host.RunFrame();
        }
        frames.Sort();
        return (frames.Count, frames[frames.Count / 2], frames[(int)(frames.Count * 0.95)], frames[^1]);
    }

    private static List<MissionClearModel> Entries(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new MissionClearModel(new BattleResultResponce.ProtoMissionProgressData
        {
            Type = i % 3 == 2 ? 2 : 1, PeriodType = i % 3 == 0 ? 1 : 5, Message = "MISSION_TITLE_DAILY_BATTLE", ProgressBeforeCount = 0, ProgressAfterCount = 10, CcompleteCount = 10,
        }))];
}
