using System.Diagnostics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Benchmarks;

/// <summary>
/// The result modal's fade-in over the desktop program's arena demo at its first turn, from the content the
/// desktop program's build writes, in a real window (run it under Xvfb): the bare battle scene's frames,
/// then in the same run the frames of the result of a win, which stands the player's three units as figures
/// while the modal fades in over a second, and the ratio of the frame times.
/// </summary>
public sealed class ResultModalBenchmark : IBenchmark
{
    private const int MaxWaitFrames = 3000;

    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(90);
    private const int WarmUpFrames = 60;
    private const int PeerFrames = 300;

    public string Name => "result-modal";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Result modal benchmark", output, (backend, host) =>
        {
            BattleScene.Register();
            host.Invoke(() => SceneManager.LoadScene(BattleScene.ArenaName));
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < MaxWait && !Dealt()) host.RunFrame();
            if (BattleLogicManager.Ins is not { } manager || !Dealt())
            {
                output.WriteLine("skipped: the arena demo did not reach its first turn");
                return;
            }
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var bare = Frames(host, PeerFrames, () => true);

            var result = new BattleResultResponce { PlayerResults = [new() { UserId = manager.MyUserId, BattleResult = eBattleUserResult.Win, AddRate = 30, DropBoxes = [] }] };
            host.Invoke(() => BattleUtil.OpenResultModal(result));
            host.RunFrame();
            var modal = VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
            var fade = Frames(host, MaxWaitFrames, () => modal?.FadeAlpha < 1f || modal?.PrefabScript?.AnimatorObject?.ActiveSelf != true);
            var figures = modal?.PrefabScript?.MyPlayerStatusView?.QuorinPositionList.Sum(p => p.ChildCount) ?? 0;

            output.WriteLine($"battle type {manager.BattleType}, unit figures standing on the result: {figures}");
            output.WriteLine($"bare battle scene frame ms ({bare.Count} frames, uncapped): {Line(bare)}");
            output.WriteLine($"result fade-in frame ms ({fade.Count} frames to full alpha):  {Line(fade)}");
            output.WriteLine($"ratio fade-in / bare: median {Stats.Percentile(fade, 0.5) / Stats.Percentile(bare, 0.5):F2}, p95 {Stats.Percentile(fade, 0.95) / Stats.Percentile(bare, 0.95):F2}");
            host.Quit();
        });
    }

    private static bool Dealt() => BattleManager.Instance?.BattleUI?._hand?._skillCards?.CardDic.Count > 0;

    /// <summary>Times frames while the condition holds, at most <paramref name="limit"/> of them; sorted.</summary>
    private static List<double> Frames(EngineHost host, int limit, Func<bool> going)
    {
        var frames = new List<double>();
        while (frames.Count < limit && going())
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        frames.Sort();
        return frames;
    }

    private static string Line(List<double> frames) =>
        $"median {Stats.Percentile(frames, 0.5):F2}, p95 {Stats.Percentile(frames, 0.95):F2}, max {frames[^1]:F2}";
}
