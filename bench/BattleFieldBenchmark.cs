using System.Diagnostics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Velloran.Quorin;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle scene of the self-playing demo (--scene battle-cpu) from the content the desktop program's build
/// writes, in a real window (under Xvfb the GL is software): every one of the 18 cells given a unit view of the
/// demo's with its skeleton, shadow and effect while the battle plays its skills, then in the same run with
/// every unit view switched off (what it draws hidden, the view itself left running, as the playback's routines
/// start on it); frame time mean and 99th percentile of each, and their ratio.
/// </summary>
public sealed class BattleFieldBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;
    private const double GoalMeanRatio = 1.3;
    private const double GoalP99Ratio = 1.5;

    public string Name => "battle-field";

    public void Run(TextWriter output)
    {
        DrawTally? tally = null;
        BenchWindow.RunOnBuiltContent("Battle field benchmark", output, window => tally = new DrawTally(window), (backend, host) =>
        {
            BattleCpuScene.Register();
            host.Invoke(() => SceneManager.LoadScene(BattleCpuScene.Name));
            for (var i = 0; i < MaxWaitFrames && BattleCore_View.Instance is not { CurrentTurn: >= 1 }; i++) host.RunFrame();
            if (BattleCore_View.Instance is not { CurrentTurn: >= 1 } driver)
            {
                output.WriteLine("skipped: the self-playing battle did not reach its first turn");
                return;
            }
            var added = 0;
            host.Invoke(() => added = FillField(driver));
            var views = driver.BattleUnits.Values.Where(v => v != null).Concat(Added).ToList();

            var full = Measure(host, driver, tally!, out var skillFrames);
            var drawnFull = tally!.Last;
            var largest = tally.Largest;
            host.Invoke(() => views.ForEach(HideView));
            var empty = Measure(host, driver, tally, out _);
            var drawnEmpty = tally.Last;

            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped), from the first turn of the self-playing demo battle");
            output.WriteLine($"full field ({views.Count} unit views, {added} of them added; a skill timeline playing in {skillFrames} frames) frame ms: mean {full.Mean:F2}, p99 {full.P99:F2}");
            output.WriteLine($"empty field (every unit view off) frame ms: mean {empty.Mean:F2}, p99 {empty.P99:F2}");
            output.WriteLine($"drawn a frame of the full field: {drawnFull.Commands} commands covering {drawnFull.Screens:F2} screens; of the empty field: {drawnEmpty.Commands} commands covering {drawnEmpty.Screens:F2} screens");
            output.WriteLine("the largest drawers of the full field: " + string.Join("; ", largest.Select(d => $"{d.Drawer} {d.Screens:F2}")));
            output.WriteLine($"ratio full / empty: mean {full.Mean / empty.Mean:F2}, p99 {full.P99 / empty.P99:F2}");
            var held = full.Mean / empty.Mean <= GoalMeanRatio && full.P99 / empty.P99 <= GoalP99Ratio;
            output.WriteLine($"goal: mean within {GoalMeanRatio}x and p99 within {GoalP99Ratio}x of the field with its views off: {(held ? "held" : "NOT held")}");
            host.Quit();
        });
    }

    private static readonly List<BattleUnit> Added = [];

    /// <summary>Hides everything the unit view draws, its children and its own renderers, and leaves the view running.</summary>
    private static void HideView(BattleUnit view)
    {
        foreach (var child in view.Transform.Children.ToList()) child.SceneObject.SetActive(false);
        foreach (var renderer in view.GetComponents<Renderer>()) renderer.Enabled = false;
    }

    /// <summary>A copy of a demo unit's view on every empty cell of both sides, shown with its effect.</summary>
    private static int FillField(BattleCore_View driver)
    {
        var models = driver.BattleUnits.Values.Where(v => v != null && v.UnitParameter?.UnitPrefab is not null).ToList();
        if (models.Count == 0) return 0;
        var taken = driver.BattleUnits.Values.Where(v => v != null).Select(v => v.Transform.Parent).ToHashSet();
        var next = 0;
        foreach (var anchor in driver.PlayerCellTransforoms.Concat(driver.EnemyCellTransforoms).Where(a => !taken.Contains(a)))
        {
            var model = models[next++ % models.Count];
            if (model.UnitParameter!.UnitPrefab!.Instantiate(anchor).GetComponent<BattleUnit>() is not { } view) continue;
            view.Initialize(model.UnitParameter);
            view.InitializeSpine(3000);
            view.SetEffect();
            view.StartCoroutine(view.ShowSpine());
            Added.Add(view);
        }
        return Added.Count;
    }

    /// <summary>The frames' times, untallied, then one tallied frame.</summary>
    private static (double Mean, double P99) Measure(EngineHost host, BattleCore_View driver, DrawTally tally, out int skillFrames)
    {
        tally.Counting = false;
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        skillFrames = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (driver.BattleUnits.Values.Any(v => v != null && v.IsPlayingAnimation)) skillFrames++;
        }
        tally.Counting = true;
        host.RunFrame();
        var mean = frames.Average();
        Array.Sort(frames);
        return (mean, Stats.Percentile(frames, 0.99));
    }
}
