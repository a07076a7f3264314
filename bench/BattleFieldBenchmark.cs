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
/// start on it). The two fields take turns in blocks over the same stretch of the playback, so that each sees
/// the same skills, camera moves and dims; frame time mean and 99th percentile of each, and their ratio.
/// </summary>
public sealed class BattleFieldBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;
    private const int WarmUpFrames = 60;
    private const int Blocks = 10;
    private const int BlockFrames = 90;
    private const int MeasuredFrames = Blocks * BlockFrames;

    /// <summary>Frames after each switch left out: what the switch itself costs is not the field's frame.</summary>
    private const int SettleFrames = 5;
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

            var hidden = new HiddenViews(views);
            var full = new List<double>(MeasuredFrames);
            var empty = new List<double>(MeasuredFrames);
            int skillFull = 0, skillEmpty = 0;
            (int Commands, double Screens, int Passes, int Captures) drawnFull = default, drawnEmpty = default;
            IReadOnlyList<(string Drawer, double Screens)> largest = [];
            tally!.Counting = false;
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            for (var block = 0; block < 2 * Blocks; block++)
            {
                // Full and empty in turn, each first in every other pair.
                var showing = block % 4 is 0 or 3;
                host.Invoke(() => { if (showing) hidden.Show(); else hidden.Hide(); });
                for (var i = 0; i < SettleFrames; i++) host.RunFrame();
                var skills = Measure(host, driver, showing ? full : empty);
                if (showing) skillFull += skills;
                else skillEmpty += skills;
                tally.Counting = true;
                host.RunFrame();
                tally.Counting = false;
                if (showing) (drawnFull, largest) = (tally.Last, tally.Largest);
                else drawnEmpty = tally.Last;
            }
            var (fullMean, fullP99) = Summary(full);
            var (emptyMean, emptyP99) = Summary(empty);
            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped), in {Blocks} blocks of {BlockFrames} each taking turns, from the first turn of the self-playing demo battle");
            output.WriteLine($"full field ({views.Count} unit views, {added} of them added; a skill timeline playing in {skillFull} frames) frame ms: mean {fullMean:F2}, p99 {fullP99:F2}");
            output.WriteLine($"empty field (every unit view off; a skill timeline playing in {skillEmpty} frames) frame ms: mean {emptyMean:F2}, p99 {emptyP99:F2}");
            output.WriteLine($"drawn a frame of the full field: {drawnFull.Commands} commands covering {drawnFull.Screens:F2} screens; of the empty field: {drawnEmpty.Commands} commands covering {drawnEmpty.Screens:F2} screens");
            output.WriteLine("the largest drawers of the full field: " + string.Join("; ", largest.Select(d => $"{d.Drawer} {d.Screens:F2}")));
            output.WriteLine($"ratio full / empty: mean {fullMean / emptyMean:F2}, p99 {fullP99 / emptyP99:F2}");
            var held = fullMean / emptyMean <= GoalMeanRatio && fullP99 / emptyP99 <= GoalP99Ratio;
            output.WriteLine($"goal: mean within {GoalMeanRatio}x and p99 within {GoalP99Ratio}x of the field with its views off: {(held ? "held" : "NOT held")}");
            host.Quit();
        });
    }

    private static readonly List<BattleUnit> Added = [];

    /// <summary>
    /// Hides everything the unit views draw, their children and their own renderers, and leaves the views running;
    /// shows again what it hid.
    /// </summary>
    private sealed class HiddenViews(List<BattleUnit> views)
    {
        private readonly List<SceneObject> _children = [];
        private readonly List<Renderer> _renderers = [];

        public void Hide()
        {
            foreach (var view in views.Where(v => v != null))
            {
                foreach (var child in view.Transform.Children.Select(c => c.SceneObject).Where(c => c.ActiveSelf).ToList())
                {
                    child.SetActive(false);
                    _children.Add(child);
                }
                foreach (var renderer in view.GetComponents<Renderer>().Where(r => r.Enabled))
                {
                    renderer.Enabled = false;
                    _renderers.Add(renderer);
                }
            }
        }

        public void Show()
        {
            foreach (var child in _children.Where(c => c != null)) child.SetActive(true);
            foreach (var renderer in _renderers.Where(r => r != null)) renderer.Enabled = true;
            _children.Clear();
            _renderers.Clear();
        }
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

    /// <summary>A block's frame times added to <paramref name="frames"/>; gives in how many a skill timeline played.</summary>
    private static int Measure(EngineHost host, BattleCore_View driver, List<double> frames)
    {
        var skillFrames = 0;
        for (var i = 0; i < BlockFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (driver.BattleUnits.Values.Any(v => v != null && v.IsPlayingAnimation)) skillFrames++;
        }
        return skillFrames;
    }

    private static (double Mean, double P99) Summary(List<double> frames) => (frames.Average(), Stats.PercentileOf(frames, 0.99));
}
