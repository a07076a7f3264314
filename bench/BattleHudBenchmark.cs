using Quorin.Demos;
using Quorin.Engine.Scenes;
using Velloran.Quorin;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle scene of the desktop program's arena demo at its first turn, from the content the desktop
/// program's build writes, in a real window (run it under Xvfb on a machine without a display): frames with
/// the HUD shown and with the HUD's canvas switched off, in blocks that take turns, and the ratio of the frame
/// times; and the draw stage of each frame with the HUD beside the same frame's draw list drawn again straight
/// through the library, with that ratio.
/// </summary>
public sealed class BattleHudBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;
    private const int WarmUpFrames = 60;
    private const int Rounds = 10;
    private const int BlockFrames = 60;
    private const double Goal = 1.25;

    public string Name => "battle-hud";

    public void Run(TextWriter output)
    {
        DrawTally? tally = null;
        BenchWindow.RunOnBuiltContent("Battle HUD benchmark", output, window => tally = new DrawTally(window) { Counting = false }, (backend, host) =>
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
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            // The raw replays run between frames of a series of their own, not to touch the frame times of the two screens.
            var shown = new Series("with the HUD", () => hud.SetActive(true), Series.FrameTime(host));
            var hidden = new Series("without the HUD", () => hud.SetActive(false), Series.FrameTime(host));
            var beside = new Series("with the HUD beside raw", () => hud.SetActive(true), Series.FrameBesideRaw(host, tally!));
            Alternation.Run(host, [shown, hidden, beside], Rounds, BlockFrames);

            host.Invoke(() => hud.SetActive(true));
            host.RunFrame();
            var drawnShown = tally!.TallyFrame(host);
            var largest = tally.Largest;
            host.Invoke(() => hud.SetActive(false));
            host.RunFrame();
            var drawnHidden = tally.TallyFrame(host);
            host.Invoke(() => hud.SetActive(true));

            var withHud = Alternation.Spread(shown.Column(0));
            var withoutHud = Alternation.Spread(hidden.Column(0));
            output.WriteLine($"frames measured: {shown.Samples.Count} each (uncapped), in {Rounds} rounds of blocks of {BlockFrames} taking turns, at the first turn of an on-device arena battle");
            output.WriteLine($"battle scene with the HUD frame ms:    median {withHud.Median:F2}, p95 {withHud.P95:F2}, max {withHud.Max:F2}");
            output.WriteLine($"battle scene without the HUD frame ms: median {withoutHud.Median:F2}, p95 {withoutHud.P95:F2}, max {withoutHud.Max:F2}");
            output.WriteLine($"ratio with / without: median {withHud.Median / withoutHud.Median:F2}, p95 {withHud.P95 / withoutHud.P95:F2}");
            output.WriteLine($"drawn a frame with the HUD: {DrawTally.Describe(drawnShown)}; without: {DrawTally.Describe(drawnHidden)}");
            output.WriteLine("the largest drawers with the HUD: " + DrawTally.Describe(largest));
            output.WriteLine($"goal (at most {Goal} times the frame without the HUD): {(withHud.Median / withoutHud.Median <= Goal ? "holds" : "missed")}");
            Alternation.ReportBesideRaw(output, "the scene with the HUD", beside, drawnShown.Buried);
            host.Quit();
        });
    }

    private static bool Dealt() => BattleManager.Instance?.BattleUI?._hand?._skillCards?.CardDic.Count > 0;
}
