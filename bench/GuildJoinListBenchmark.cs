using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The guild join list from the content the desktop program's build writes, in a real window (run
/// it under Xvfb): 45 guilds in the list's 30 recycled rows, each with its built-in icon, scrolled
/// down and back at a steady pace beside the same list standing still, with the ratio.
/// </summary>
public sealed class GuildJoinListBenchmark : IBenchmark
{
    private const int Guilds = 45;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "guild-join-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Guild join list benchmark", output, (backend, host) =>
        {
            GuildJoinModalController? modal = null;
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                UserDataManager.Ins.Guild.UpdateJoinGuildDataList([.. Enumerable.Range(1, Guilds).Select(id => new GuildRankingData
                {
                    GuildId = id,
                    GuildName = "Guild " + id,
                    GuildIconId = 1 + id % 4,
                    MemberNum = 1 + id % 30,
                    EntryType = id % 3,
                    TrophyCount = 1000 * id,
                })]);
                VlDataManager.SetData(GuildJoinModalController.Key.Init, new GuildJoinModalController.Parameter());
                modal = new GuildJoinModalController();
                VlSceneManager.OpenModal(modal, null);
            });
            // The icons of the rows load during the warm-up.
            for (var i = 0; i < 4 * WarmUpFrames; i++) host.RunFrame();

            var (still, _) = Frames(host, modal!, scroll: false);
            var (scrolled, lastRow) = Frames(host, modal!, scroll: true);

            output.WriteLine($"guilds listed: {Guilds}, rows: {modal!.Panels.Count}, last guild a row showed while scrolling: {lastRow + 1}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"list scrolled frame ms:  median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"list standing frame ms:  median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            host.Quit();
        });
    }

    /// <summary>The frames' figures and the last list index a row was bound to.</summary>
    private static ((double Median, double P95, double Max) Figures, int LastRow) Frames(EngineHost host, GuildJoinModalController modal, bool scroll)
    {
        var frames = new double[MeasuredFrames];
        var lastRow = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => modal.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            lastRow = Math.Max(lastRow, modal.Panels.Max(panel => panel.Index));
        }
        Array.Sort(frames);
        return ((Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]), lastRow);
    }
}
