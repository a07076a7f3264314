using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The championship top screen as a class-3 player reaches it from home, in a real window (Xvfb),
/// with the development server in the process: the time from a tap on the Arena Cup's row of the
/// list to its usable top screen (request done, team's three figures in), the screen's frame time
/// with the figures beside the empty scene (every root object switched off) in blocks that take turns,
/// and the frames of the explosion a loss recorded by the server plays on the next visit.
/// </summary>
public sealed class ChampionshipFrameBenchmark : IBenchmark
{
    private const int MeasuredFrames = 900;
    private const int Rounds = 10;
    private const int ArenaCup = 3;

    public string Name => "championship-frame";

    public void Run(TextWriter output) => GameAtHome.Run("Championship benchmark", output, (backend, host, _) =>
    {
        backend.TargetFrameRate = 0;
        host.Invoke(() => ChampionshipListModalController.Open(null));
        if (!RunUntil(host, () => List() is { Items.Count: > 0 } list && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)))
        {
            output.WriteLine("failed: the list's rows did not become tappable");
            return;
        }
        var tap = Stopwatch.StartNew();
        host.Invoke(() => Enter());
        if (!RunUntil(host, Usable))
        {
            output.WriteLine($"failed: no usable top screen (screen {VlSceneManager.CurrentMainUI})");
            return;
        }
        var toTop = tap.Elapsed;
        var sceneSwitch = SceneSwitch(host);
        var topSeries = new Series("top screen", () => sceneSwitch(true), Series.FrameTime(host));
        var emptySeries = new Series("empty", () => sceneSwitch(false), Series.FrameTime(host));
        Alternation.Run(host, [topSeries, emptySeries], Rounds, MeasuredFrames / Rounds);
        host.Invoke(() => sceneSwitch(true));
        var (top, empty) = (Alternation.Spread(topSeries.Column(0)), Alternation.Spread(emptySeries.Column(0)));

        RecordLoss();
        host.Invoke(() => Enter());
        if (!RunUntil(host, () => Usable() && Top()!.IsExploding))
        {
            output.WriteLine("failed: the recorded loss did not explode");
            return;
        }
        var explosion = FramesWhile(host, () => Top()!.IsExploding);
        output.WriteLine($"list row tap to usable top screen (three figures in): {toTop.TotalMilliseconds:F0} ms");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped) in {Rounds} rounds of blocks taking turns, explosion {explosion.Count}");
        output.WriteLine($"top screen with three figures frame ms: median {top.Median:F2}, p95 {top.P95:F2}, max {top.Max:F2}");
        output.WriteLine($"top screen during an explosion frame ms: median {explosion.Median:F2}, p95 {explosion.P95:F2}, max {explosion.Max:F2}");
        output.WriteLine($"empty scene frame ms:                    median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
        output.WriteLine($"ratio top screen / empty: median {top.Median / empty.Median:F2}, p95 {top.P95 / empty.P95:F2}; explosion / empty: median {explosion.Median / empty.Median:F2}");
    });

    private static ChampionshipListModalController? List() => VlSceneManager.GetController<ChampionshipListModalController>(VlSceneLayer.Modal, false);

    private static ChampionshipViewController? Top() => VlSceneManager.CurrentMainUI as ChampionshipViewController;

    private static bool Usable() => Top() is { OutGameUnits.Count: 3 } top && top.CanFinishTransition() && !SceneUtil.IsMoveScene;

    /// <summary>What the Arena Cup's row does when tapped.</summary>
    private static void Enter()
    {
        ChampionshipManager.Ins.SetData(ArenaCup);
        SceneFactory.MoveScene(SceneKey.Championship);
    }

    /// <summary>Gives the one player a loss in the cup in the server's store, as a settled battle would.</summary>
    private static void RecordLoss()
    {
        var file = Path.Combine(Application.PersistentDataPath, DevServerOptions.DataFolderName, "players.db");
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO championship_records (user_id, championship_id, total_lose) SELECT user_id, $cup, 1 FROM players";
        command.Parameters.AddWithValue("$cup", ArenaCup);
        command.ExecuteNonQuery();
    }
}
