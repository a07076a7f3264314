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
/// start on it). The two fields take turns in blocks over the same stretch of the playback while the battle is in
/// its turns (a round that reaches its finish is dropped), so that each sees the same skills, camera moves and dims;
/// frame time mean (frames with and without a skill playing weighed alike for both) and 99th percentile of each, and
/// their ratio; and the full field's draw stage beside the same frame's draw list drawn again straight through the library.
/// </summary>
public sealed class BattleFieldBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;
    private const int WarmUpFrames = 60;
    private const int Rounds = 10;
    private const int BlockFrames = 40;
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
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var drawnFull = tally!.TallyFrame(host);
            var largest = tally.Largest;
            host.Invoke(hidden.Hide);
            host.RunFrame();
            var drawnEmpty = tally.TallyFrame(host);
            var full = new Series("full field", hidden.Show, Marked(Series.FrameTime(host), driver));
            var empty = new Series("empty field", hidden.Hide, Marked(Series.FrameTime(host), driver));
            var beside = new Series("full field beside raw", hidden.Show, Series.FrameBesideRaw(host, tally!));
            var rounds = Alternation.Run(host, [full, empty, beside], Rounds, BlockFrames, () => InTurns(driver));
            if (rounds == 0)
            {
                output.WriteLine("skipped: the self-playing battle left its turns within the first round");
                return;
            }

            // The skills that play fall unevenly on the blocks: each field's mean weighs its frames with and without a
            // skill playing by their shares of both fields' frames together, so that both see the same playback.
            var skillShare = (double)(Count(full) + Count(empty)) / (full.Samples.Count + empty.Samples.Count);
            var (fullMean, fullP99) = Summary(full, skillShare);
            var (emptyMean, emptyP99) = Summary(empty, skillShare);
            output.WriteLine($"frames measured: {full.Samples.Count} each (uncapped), in {rounds} rounds of blocks of {BlockFrames} taking turns, from the first turn of the self-playing demo battle while it is in its turns");
            output.WriteLine($"full field ({views.Count} unit views, {added} of them added; a skill timeline playing in {Count(full)} frames) frame ms: mean {fullMean:F2}, p99 {fullP99:F2}");
            output.WriteLine($"empty field (every unit view off; a skill timeline playing in {Count(empty)} frames) frame ms: mean {emptyMean:F2}, p99 {emptyP99:F2}");
            output.WriteLine($"the means weigh frames with a skill playing at {skillShare:P0}, their share of both fields' frames");
            output.WriteLine($"drawn a frame of the full field: {DrawTally.Describe(drawnFull)}; of the empty field: {DrawTally.Describe(drawnEmpty)}");
            output.WriteLine("the largest drawers of the full field: " + DrawTally.Describe(largest));
            output.WriteLine($"ratio full / empty: mean {fullMean / emptyMean:F2}, p99 {fullP99 / emptyP99:F2}");
            var held = fullMean / emptyMean <= GoalMeanRatio && fullP99 / emptyP99 <= GoalP99Ratio;
            output.WriteLine($"goal: mean within {GoalMeanRatio}x and p99 within {GoalP99Ratio}x of the field with its views off: {(held ? "held" : "NOT held")}");
            Alternation.ReportBesideRaw(output, "the full field", beside, drawnFull.Buried);
            host.Quit();
        });
    }

    /// <summary>Whether the battle still plays its turns: the finish and the result are other screens.</summary>
    private static bool InTurns(BattleCore_View driver) =>
        driver != null && driver.Step is not (BattleCore_View.BattleStep.BattleEnd or BattleCore_View.BattleStep.BattleResult);

    /// <summary>A frame's measure with, last, 1 when a skill timeline played in it and 0 when none did.</summary>
    private static Func<double[]> Marked(Func<double[]> measure, BattleCore_View driver) => () =>
    {
        var values = measure();
        var skill = driver.BattleUnits.Values.Any(v => v != null && v.IsPlayingAnimation);
        return [.. values, skill ? 1 : 0];
    };

    private static int Count(Series series) => series.Samples.Count(s => s[^1] == 1);

    /// <summary>The mean of the frames with and without a skill playing, weighed by <paramref name="skillShare"/>, and the 99th percentile of all.</summary>
    private static (double Mean, double P99) Summary(Series series, double skillShare)
    {
        double MeanOf(bool skill) => series.Samples.Where(s => s[^1] == 1 == skill).Select(s => s[0]).DefaultIfEmpty(0).Average();
        var mean = skillShare * MeanOf(true) + (1 - skillShare) * MeanOf(false);
        return (mean, Stats.PercentileOf(series.Column(0), 0.99));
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
}
