/*
 * Compares two ways of getting one battle log into the replay, then measures the battle history
 * while it scrolls. The log's part addresses are requested first, and the parts are fetched once
 * untimed to write the joined file that the second way reads. Each round then times a download
 * with import and a file read with import on the same replay object, resetting it after each. Home
 * is timed before the history modal opens, so its figure is free of the modal. A wait that fails
 * for the paths or the history prints a failed line and ends the run there.
 */
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

namespace Quorin.Benchmarks;

/// <summary>
/// The replays in the game at home over the built content (run it under Xvfb), the development server's
/// sample battles switched on: a kept battle's log downloaded in its parts from the server's delivery
/// network and imported, beside reading the same log joined in one file and importing it; then the
/// battle history of 100 battles scrolled from end to end and back beside home's frame under it.
/// </summary>
public sealed class ReplaysBenchmark : IBenchmark
{
    private const int Rounds = 20;
    private const int HistoryRows = 100;
    private const int ScrollFrames = 240;

    public string Name => "replays";

    public void Run(TextWriter output) => GameAtHome.Run("Replays benchmark", output, (backend, host, _, _) =>
    {
        // Frames are run while a download is pending, so a frame cap would add its waiting to the
        // download times as well as to the scroll figures.
        backend.TargetFrameRate = 0;
        var replay = BattleLogicManager.Ins!.Replay;
        // Stays null until the callback below delivers the paths, which is what the wait tests.
        string[]? urls = null;
        var api = new APiConnectComponent(isRetry: false);
        // Two requests in a chain: the first fills the battle replay list, and its callback asks
        // for the log paths of the first battle in it. That entry has to exist, which is why the
        // sample battles are switched on.
        host.Invoke(() => api.AccessApi(BattleReplayRequestGroup.Request,
            new BattleReplayRequestGroup.Parameter { Request = new BattleReplayRequest { RequestBf = (int)BattleReplayRequest.RequestFlg.GetBattleReplay } },
            _ => BattleReplayRequestGroup.GetBattleLogPathList(api, UserDataManager.Ins.BattleReplay.BattleReplayList[0]!.BattleId!, found => urls = found, isBattle: false), null));
        if (!RunUntil(host, () => urls is not null))
        {
            output.WriteLine("failed: no log paths");
            return;
        }
        var joined = Path.Combine(Application.PersistentDataPath, "joined.log");
        var parts = new List<string>();
        // Fetched one after another, so the joined text keeps the order of the paths.
        foreach (var url in urls!) parts.Add(Await(host, replay.DownloadBattleLogAsync(url)));
        File.WriteAllText(joined, string.Concat(parts));
        var downloads = new List<double>();
        var reads = new List<double>();
        for (var i = 0; i < Rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            // The time includes the frames Await runs until the task ends, whereas the file below
            // is read and imported within a single Invoke.
            Await(host, replay.DownloadBattleLogAsync(urls, null));
            downloads.Add(clock.Elapsed.TotalMilliseconds);
            // Comes after the clock is read, so resetting counts in neither figure, and the next
            // import starts from a reset replay.
            host.Invoke(replay.Reset);
            clock.Restart();
            host.Invoke(() => replay.ImportBattleLog(File.ReadAllText(joined)));
            reads.Add(clock.Elapsed.TotalMilliseconds);
            host.Invoke(replay.Reset);
        }
        // Sorting puts both lists in the ascending order Percentile is given throughout; the
        // pairing of download and read by round is lost, so the ratio is one of medians.
        downloads.Sort();
        reads.Sort();
        var size = new FileInfo(joined).Length;
        output.WriteLine($"log: {urls.Length} parts, {size / 1024.0:F1} KB, {Rounds} rounds each");
        output.WriteLine($"download of the parts and import ms: median {Stats.Percentile(downloads, 0.5):F2}, p95 {Stats.Percentile(downloads, 0.95):F2}");
        output.WriteLine($"read of the joined file and import ms: median {Stats.Percentile(reads, 0.5):F2}, p95 {Stats.Percentile(reads, 0.95):F2}");
        output.WriteLine($"ratio download / file: {Stats.Percentile(downloads, 0.5) / Stats.Percentile(reads, 0.5):F2}");

        var home = Frames(host, ScrollFrames);
        BattleHistoryModalController? history = null;
        host.Invoke(() =>
        {
            // Stored before the modal opens, so the controller finds its battles when it starts.
            VlDataManager.SetData(BattleHistoryModalController.Key.Init, new BattleHistoryModalController.Parameter { UserBattleHistoryList = [.. Enumerable.Range(0, HistoryRows).Select(Record)] });
            VlSceneManager.OpenModal(history = new BattleHistoryModalController(), null);
        });
        // Rows are tested first, so the scroll view is looked at only once the list has some.
        if (!RunUntil(host, () => history!.Rows.Count > 0 && history.PrefabScript?.ScrollView is not null))
        {
            output.WriteLine("failed: no history");
            return;
        }
        var scroll = history!.PrefabScript!.ScrollView!;
        // Frames for the opened modal to settle, left out of the figures.
        for (var i = 0; i < 60; i++) host.RunFrame();
        var frames = new List<double>();
        for (var i = 0; i < ScrollFrames; i++)
        {
            // End to end and back, evenly.
            var t = i < ScrollFrames / 2 ? i / (ScrollFrames / 2f) : 2f - i / (ScrollFrames / 2f);
            // Of 240 frames, frame 0 gives position 1, frame 60 gives 0.5, frame 120 gives 0 and
            // frame 180 gives 0.5 again. It is set before the timestamp, so just the frame is
            // timed.
            host.Invoke(() => scroll.VerticalNormalizedPosition = 1f - t);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        frames.Sort();
        output.WriteLine($"history of {HistoryRows} battles on {history.Rows.Count} rows, scrolled end to end and back over {ScrollFrames} frames (uncapped)");
        output.WriteLine($"history scrolling frame ms: median {Stats.Percentile(frames, 0.5):F2}, p95 {Stats.Percentile(frames, 0.95):F2}, max {frames[^1]:F2}");
        output.WriteLine($"home under it frame ms:     median {home.Median:F2}, p95 {home.P95:F2}, max {home.Max:F2}");
        output.WriteLine($"ratio history scrolling / home: median {Stats.Percentile(frames, 0.5) / home.Median:F2}");
    }, options => options with { SampleBattles = true });

    /// <summary>
    /// Varies the rows by index so that they do not all look alike: row 4 has type 1, status 2,
    /// report status 1 and a gain of 30, row 5 a loss of 20. Type and status both follow i % 3, so
    /// type 8 comes only with status 1. End times step back a minute per row from a fixed moment,
    /// which puts the newest first and makes the data the same on each run.
    /// </summary>
    private static ProtoUserBattleHistoryData Record(int i) => new()
    {
        BattleId = "battle-" + i,
        BattleType = i % 3 == 0 ? 8 : 1,
        BattleStatus = 1 + i % 3,
        TargetUserId = 1000 + i,
        TargetName = "Rival " + i,
        TargetTrophyCount = 100 + i,
        ReportStatus = i % 4 == 0 ? 1 : 0,
        BattleEndTime = new DateTime(2024, 3, 31, 15, 30, 0, DateTimeKind.Utc).AddMinutes(-i),
        ChangeTrophyCount = i % 2 == 0 ? 30 : -20,
    };

    /// <summary>Runs frames until the task has ended and gives its result.</summary>
    private static T Await<T>(EngineHost host, Task<T> task)
    {
        // The cast selects the overload without a result; without it this method would call itself
        // endlessly.
        Await(host, (Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the task has ended; its failure is thrown.</summary>
    private static void Await(EngineHost host, Task task)
    {
        RunUntil(host, () => task.IsCompleted);
        // Rethrows the task's own exception, where Wait would wrap it in an AggregateException.
        task.GetAwaiter().GetResult();
    }
}
