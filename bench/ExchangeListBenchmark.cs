using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Point = Velloran.Quorin.ExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Benchmarks;

/// <summary>
/// The equipment exchange from the content the desktop program's build writes, in a real window (run
/// it under Xvfb): the bracelet list over 300 charms scrolled down and back at a steady pace beside the
/// same list standing still, and a tap from the weapon tab to the bracelet tab until the frame that
/// shows the rebuilt list beside a rebuild of the weapon list in place, each with the ratio.
/// </summary>
public sealed class ExchangeListBenchmark : IBenchmark
{
    private const int Charms = 300;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const int Switches = 40;

    public string Name => "exchange-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Exchange list benchmark", output, (backend, host) =>
        {
            var member = HoldPlayer();
            ExchangeEquipCardModalController? modal = null;
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                VlDataManager.SetData(ExchangeEquipCardModalController.Key.Init, new ExchangeEquipCardModalController.Parameter
                {
                    OutGameTeamMemberModel = member,
                    CheckTeamIdList = [1],
                    EquipChangeCallBack = () => { },
                    EquipPointType = Point.CharmBody,
                });
                modal = new ExchangeEquipCardModalController();
                VlSceneManager.OpenModal(modal, null);
            });
            // The icons of the first cells load during the warm-up.
            for (var i = 0; i < 4 * WarmUpFrames; i++) host.RunFrame();
            var (listed, cells) = (modal!.EquipEntries.Count, modal.EquipCells.Count);

            var still = Frames(host, modal!, scroll: false);
            var scrolled = Frames(host, modal!, scroll: true);
            var tab = Rebuilds(host, modal!, switchTab: true);
            var rebuild = Rebuilds(host, modal!, switchTab: false);

            output.WriteLine($"bracelets listed: {listed}, cells: {cells}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"list scrolled frame ms:  median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"list standing frame ms:  median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            output.WriteLine($"tab tap to the rebuilt bracelet list ms ({Switches} taps): median {tab.Median:F2}, p95 {tab.P95:F2}, max {tab.Max:F2}");
            output.WriteLine($"rebuild of the weapon list in place ms:           median {rebuild.Median:F2}, p95 {rebuild.P95:F2}, max {rebuild.Max:F2}");
            output.WriteLine($"ratio tab / rebuild: median {tab.Median / rebuild.Median:F2}");
            host.Quit();
        });
    }

    /// <summary>A Samurai in team 1 and 300 charms of the content, bracelets among them.</summary>
    private static OutGameTeamMemberModel HoldPlayer()
    {
        var samurai = MasterDataManager.GetUnitMasters().First(u => u.UnitClass == BattleLogicDefine.UnitClass.Samurai).UnitId;
        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = samurai, Level = 10, SpecialCardId = 20001, PassiveSkills = [] }]);
        var bracelet = MasterDataManager.GetCharmInSeriesMaster(1, BattleLogicDefine.CharmKind.Bracelet).First().CharmId;
        UserDataManager.Ins.CharmList.UpdateData([.. Enumerable.Range(0, Charms).Select(i => new ProtoUserNftCharmData { NftCharmId = 1000 + i, CharmId = bracelet })]);
        UserDataManager.Ins.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = (int)TeamType.Default,
            TeamName = "Team 1",
            TeamMemberList = [new ProtoUserTeamMemberData { UserNftUnitId = 1, Position = 4 }],
        }]);
        return UserDataManager.Ins.OutTeamList.GetTeam(1)!.TeamMemberList[0];
    }

    private static (double Median, double P95, double Max) Frames(EngineHost host, ExchangeEquipCardModalController modal, bool scroll)
    {
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => modal.PrefabScript!.EquipScroll!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Figures(frames);
    }

    /// <summary>From the tap (weapon tab to bracelets, or the weapon tab again) to the end of the frame that shows the list.</summary>
    private static (double Median, double P95, double Max) Rebuilds(EngineHost host, ExchangeEquipCardModalController modal, bool switchTab)
    {
        var times = new double[Switches];
        for (var i = 0; i < Switches; i++)
        {
            host.Invoke(() => modal.EquipTypeButton(Point.Weapon));
            host.RunFrame();
            var start = Stopwatch.GetTimestamp();
            host.Invoke(() => modal.EquipTypeButton(switchTab ? Point.CharmBody : Point.Weapon));
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Figures(times);
    }

    private static (double Median, double P95, double Max) Figures(double[] values)
    {
        Array.Sort(values);
        return (Stats.Percentile(values, 0.5), Stats.Percentile(values, 0.95), values[^1]);
    }
}
