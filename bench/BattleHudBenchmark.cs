using System.Diagnostics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle scene of the desktop program's arena demo at its first turn, from the content the desktop
/// program's build writes, in a real window (run it under Xvfb on a machine without a display): frames with
/// the HUD shown, then in the same run with the HUD's canvas switched off, and the ratio of the frame times.
/// </summary>
public sealed class BattleHudBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const double Goal = 1.25;

    public string Name => "battle-hud";

    public void Run(TextWriter output)
    {
        DrawTally? tally = null;
        BenchWindow.RunOnBuiltContent("Battle HUD benchmark", output, window => tally = new DrawTally(window), (backend, host) =>
        {
            BattleScene.Register();
            host.Invoke(() => SceneManager.LoadScene(BattleScene.ArenaName));
            for (var i = 0; i < MaxWaitFrames && !Dealt(); i++) host.RunFrame();
            if (!Dealt())
            {
                output.WriteLine("skipped: the arena demo dealt no hand");
                return;
            }
            var hud = BattleManager.Instance!.BattleUI!.SceneObject;

            var (shown, drawnShown) = Measure(host, tally!);
            var largest = tally!.Largest;
            host.Invoke(() => hud.SetActive(false));
            var (hidden, drawnHidden) = Measure(host, tally);

            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped), at the first turn of an on-device arena battle");
            output.WriteLine($"battle scene with the HUD frame ms:    median {shown.Median:F2}, p95 {shown.P95:F2}, max {shown.Max:F2}");
            output.WriteLine($"battle scene without the HUD frame ms: median {hidden.Median:F2}, p95 {hidden.P95:F2}, max {hidden.Max:F2}");
            output.WriteLine($"ratio with / without: median {shown.Median / hidden.Median:F2}, p95 {shown.P95 / hidden.P95:F2}");
            output.WriteLine($"drawn a frame with the HUD: {DrawTally.Describe(drawnShown)}; without: {DrawTally.Describe(drawnHidden)}");
            output.WriteLine("the largest drawers with the HUD: " + DrawTally.Describe(largest));
            output.WriteLine($"goal (at most {Goal} times the frame without the HUD): {(shown.Median / hidden.Median <= Goal ? "holds" : "missed")}");
            host.Quit();
        });
    }

    private static bool Dealt() => BattleManager.Instance?.BattleUI?._hand?._skillCards?.CardDic.Count > 0;

    /// <summary>The frames' times, untallied (the tally's own work would count in them), then one tallied frame.</summary>
    private static ((double Median, double P95, double Max) Times, (int Commands, double Screens, int Passes, int Captures, int Unseen) Drawn) Measure(EngineHost host, DrawTally tally)
    {
        tally.Counting = false;
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var drawn = tally.TallyFrame(host);
        Array.Sort(frames);
        return ((Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]), drawn);
    }
}
