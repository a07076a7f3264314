using System.Diagnostics;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Benchmarks;

/// <summary>
/// The matching screen of a lone arena player, in a real window (under Xvfb: software GL) against the
/// development server in the process: the frame time of the complete view, both panels' three animated
/// figures over the filling gauge until the move to the battle, beside the frame time of the waiting view
/// (the own panel alone) in the same run; then the time from the computer team's arrival to the battle
/// scene's first usable frame on loopback.
/// </summary>
public sealed class MatchingFrameBenchmark : IBenchmark
{
    private const int WaitingFrames = 400;

    public string Name => "matching-frame";

    private static MatchingViewController? Screen => VlSceneManager.CurrentMainUI as MatchingViewController;

    public void Run(TextWriter output) => GameAtHome.Run("Matching benchmark", output, (backend, host, _) =>
    {
        backend.TargetFrameRate = 0;
        BattleLogicManager.Ins!.BattleType = BattleType.Arena;
        host.Invoke(() => SceneFactory.MoveScene(SceneKey.Matching));
        if (!RunUntil(host, () => Screen?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene))
        {
            output.WriteLine("failed: no waiting view");
            return;
        }
        var waiting = Frames(host, WaitingFrames);
        if (!RunUntil(host, () => Screen?.PrefabScript?.EnemyPlayerStatusView?.SceneObject.ActiveInHierarchy == true))
        {
            output.WriteLine("failed: no computer team within " + Patience.TotalSeconds + " s");
            return;
        }
        var arrival = Stopwatch.StartNew();
        var complete = FramesWhile(host, () => Screen is not null && !SceneUtil.IsMoveScene);
        if (!RunUntil(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene))
        {
            output.WriteLine("failed: no battle scene");
            return;
        }
        var toBattle = arrival.Elapsed;
        host.Invoke(() => BattleLogicManager.Ins!.Leave(null));
        var (median, p95, max) = (complete.Median, complete.P95, complete.Max);
        output.WriteLine($"waiting view ({WaitingFrames} frames, uncapped) frame ms:  median {waiting.Median:F2}, p95 {waiting.P95:F2}, max {waiting.Max:F2}");
        output.WriteLine($"complete view ({complete.Count} frames until the move) frame ms: median {median:F2}, p95 {p95:F2}, max {max:F2}");
        output.WriteLine($"ratio complete / waiting: median {median / waiting.Median:F2}, p95 {p95 / waiting.P95:F2}");
        output.WriteLine($"computer team's arrival to the battle scene (gauge {MatchingViewController.LoadingSeconds} s included): {toBattle.TotalMilliseconds:F0} ms");
    });
}
