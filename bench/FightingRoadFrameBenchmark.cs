using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The fighting road screen of a class-6 player with two of three lives, in a real window (Xvfb),
/// with the development server in the process: the time from home's move to the road to its usable
/// screen, then the screen's frame time while its countdown to the next life and the road's time
/// left are redrawn every frame, beside the same screen with every life back (the countdown standing)
/// and the bare scene (the same scene with the road's view and footer switched off), in blocks that take turns, their ratio and whether the road keeps a 60 Hz frame. Run
/// with LIBGL_ALWAYS_SOFTWARE=1 for the software GL figure.
/// </summary>
public sealed class FightingRoadFrameBenchmark : IBenchmark
{
    private const int MeasuredFrames = 900;
    private const int Rounds = 10;
    private const double FrameBudgetMs = 1000.0 / 60.0;

    public string Name => "fighting-road-frame";

    public void Run(TextWriter output) => GameAtHome.Run("Fighting road benchmark", output, (backend, host, _, _) =>
    {
        backend.TargetFrameRate = 0;
        TwoLivesLeft();
        var move = Stopwatch.StartNew();
        host.Invoke(() => SceneFactory.MoveScene(SceneKey.FightingRoad));
        if (!RunUntil(host, () => Road() is { } road && road.CanFinishTransition() && !SceneUtil.IsMoveScene && FightingRoadManager.Ins.Response is not null))
        {
            output.WriteLine($"failed: no usable road screen (screen {VlSceneManager.CurrentMainUI})");
            return;
        }
        var toRoad = move.Elapsed;
        // The road's one-time guide comes a moment after the screen: it is closed before the measurement.
        var shown = Stopwatch.StartNew();
        while (Guide() is null && shown.Elapsed < TimeSpan.FromSeconds(1)) host.RunFrame();
        if (Guide() is { } guide) host.Invoke(() => VlSceneManager.ClosePrefab(guide, true));
        RunUntil(host, () => Guide() is null);
        var countdown = Road()!.PrefabScript!.BattleRecoverRemainingTimeText!;
        var before = countdown.text;
        var parts = Road()!.PrefabObj!.Transform.Children.Select(child => child.SceneObject).ToList();
        void Show(int lives, bool view)
        {
            FightingRoadManager.Ins.Response!.RemainChallengeCount = lives;
            parts.ForEach(part => part.SetActive(view));
        }
        // Every life back: the countdown stands at "--:--:--" and nothing of the lives changes a frame.
        var frame = Series.FrameTime(host);
        var ran = false;
        var roadSeries = new Series("countdown running", () => Show(2, true), () =>
        {
            var times = frame();
            ran |= countdown.text != before && countdown.text != FightingRoadViewController.FullCountdownText;
            return times;
        });
        var stillSeries = new Series("every life back", () => Show(3, true), frame);
        var bareSeries = new Series("bare scene", () => Show(3, false), frame);
        Alternation.Run(host, [roadSeries, stillSeries, bareSeries], Rounds, MeasuredFrames / Rounds);
        if (!ran)
        {
            output.WriteLine($"failed: the countdown did not run (it reads {countdown.text})");
            return;
        }
        var (road, still, bare) = (Alternation.Spread(roadSeries.Column(0)), Alternation.Spread(stillSeries.Column(0)), Alternation.Spread(bareSeries.Column(0)));
        var software = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1";
        output.WriteLine($"GL: {(software ? "software (LIBGL_ALWAYS_SOFTWARE=1)" : "the display's own")}");
        output.WriteLine($"move to a usable road screen: {toRoad.TotalMilliseconds:F0} ms");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped), in {Rounds} rounds of blocks taking turns");
        output.WriteLine($"road screen, countdown running, frame ms: median {road.Median:F2}, p95 {road.P95:F2}, max {road.Max:F2}");
        output.WriteLine($"road screen, every life back, frame ms:   median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
        output.WriteLine($"peer, bare scene frame ms:                median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
        output.WriteLine($"ratio road / bare: median {road.Median / bare.Median:F2}, p95 {road.P95 / bare.P95:F2}; countdown running / every life back: median {road.Median / still.Median:F2}");
        output.WriteLine($"goal, the road's median frame within a 60 Hz frame ({FrameBudgetMs:F1} ms): {(road.Median <= FrameBudgetMs ? "holds" : "missed")}");
    }, options => options with { NewPlayersArenaClass = 6 });

    private static TutorialModalController? Guide() => VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false);

    private static FightingRoadViewController? Road() => VlSceneManager.CurrentMainUI as FightingRoadViewController;

    /// <summary>Leaves the one player two of the road's three lives, the last spent a minute ago, in the server's store.</summary>
    private static void TwoLivesLeft()
    {
        var file = Path.Combine(Application.PersistentDataPath, DevServerOptions.DataFolderName, "players.db");
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO fighting_road_runs (user_id, road_id, now_stage_id, highest_cleared_stage_id, won_last, lives, last_recover_at) "
            + "SELECT user_id, 1, 1, 0, 0, 2, unixepoch() - 60 FROM players";
        command.ExecuteNonQuery();
    }
}
