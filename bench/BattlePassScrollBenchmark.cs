using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The battle pass screen from the content the desktop program's build writes, in a real window (run
/// it under Xvfb): the sample normal season's 150 columns (60 normal, 90 EX) scrolled end to end and
/// back at a steady pace, beside the same screen opened empty (no season: the modal alone), with the
/// ratio and whether the scrolled median holds a 60 frames-a-second frame.
/// </summary>
public sealed class BattlePassScrollBenchmark : IBenchmark
{
    private const int SeasonId = 1;
    private const int Level = 30;
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;
    private const double GoalMs = 1000d / 60d;

    public string Name => "battle-pass-scroll";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Battle pass scroll benchmark", output, (backend, host) =>
        {
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                BattlePassManager.Ins.UpdateBattlePassList([Season(MasterDataManager.GetBattlePassSeasonMaster(SeasonId)!)]);
            });
            var full = Measure(host, BattlePassManager.Ins.GetBattlePassSeasonModel(SeasonId), scroll: true, out var columns);
            var empty = Measure(host, null, scroll: false, out _);

            output.WriteLine($"columns: {columns}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"150 columns scrolled frame ms: median {full.Median:F2}, p95 {full.P95:F2}, max {full.Max:F2}");
            output.WriteLine($"empty pass modal frame ms:     median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            output.WriteLine($"ratio scrolled / empty: median {full.Median / empty.Median:F2}, p95 {full.P95 / empty.P95:F2}");
            output.WriteLine($"goal: scrolled median within {GoalMs:F1} ms (60 frames a second): {(full.Median <= GoalMs ? "holds" : "missed")}");
            host.Quit();
        });
    }

    /// <summary>The season as the server answers a player at level 30 with the pass, the levels below received.</summary>
    private static ProtoBattlePassData Season(BattlePassSeasonMaster master)
    {
        ProtoBattlePassPrizeData?[] Track(int group, int type) => [.. MasterDataManager.GetBattlePassPrizeMasters(group).Where(p => p.PrizeType == type).OrderBy(p => p.PassLevel).Select(p => new ProtoBattlePassPrizeData
        {
            PassLevel = p.PassLevel,
            PrizeCategoryId = p.PrizeCategoryId,
            PrizeValue = p.PrizeValue,
            PrizeNum = p.PrizeNum,
            ExValue = p.ExValue,
            isReceived = p.PassLevel < Level,
        })];
        return new ProtoBattlePassData
        {
            SeasonId = master.BattlePassSeasonId,
            BpData = new ProtoBattlePassBpData { PassLevel = Level, Bp = 100, LevelUpBp = 400 },
            FreePrizeList = Track(master.PrizeGroupId, 1),
            PaidPrizeList = Track(master.PrizeGroupId, 2),
            PaidExPrizeList = Track(master.ExPrizeGroupId, 2),
            IsPaidPass = true,
            OpenDateTime = DateTime.UtcNow.AddDays(-1),
            CloseDateTime = DateTime.UtcNow.AddDays(30),
            PurchaseCloseDateTime = DateTime.UtcNow.AddDays(30),
        };
    }

    private static (double Median, double P95, double Max) Measure(EngineHost host, BattlePassSeasonModel? season, bool scroll, out int columns)
    {
        BattlePassViewController? screen = null;
        host.Invoke(() =>
        {
            // The offer dialog is for players; it would stand over the measured frames.
            Velloran.Quorin.LocalDataManager.SetInt(Velloran.Quorin.LocalDataManager.DATA_KEY.BATTLE_PASS_RELEASE_MODAL_FLAG, 1, immediate: true);
            screen = BattlePassViewController.Open(season, null);
        });
        // The prize icons load during the warm-up.
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        columns = (screen!.RewardListArea?.RewardList.Count ?? 0) + (screen.RewardListAreaEx?.RewardList.Count ?? 0);
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => screen.PrefabScript!.ScrollView!.HorizontalNormalizedPosition = phase < 0.5f ? phase * 2f : 2f - phase * 2f);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        host.Invoke(() => VlSceneManager.CloseController(screen, true));
        for (var i = 0; i < 30; i++) host.RunFrame();
        Array.Sort(frames);
        return (Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]);
    }
}
