using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Point = Velloran.Quorin.ChampionshipDeckExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Benchmarks;

/// <summary>
/// The championship equipment exchange from the content the desktop program's build writes, in a real
/// window (run it under Xvfb, software GL): a limited member's weapon list over 200 weapons scrolled down
/// and back beside the same list standing still, and the rebuild after a rarity filter beside a rebuild
/// in place without one, each with the ratio and whether the goal holds (scrolling at most a fifth over
/// standing, a filtered rebuild within two rebuilds in place).
/// </summary>
public sealed class ChampionshipExchangeListBenchmark : IBenchmark
{
    private const int Weapons = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const int Rebuilds = 40;
    private const double FrameBudgetMs = 1000.0 / 60.0;

    public string Name => "championship-exchange-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Championship exchange list benchmark", output, (backend, host) =>
        {
            var member = HoldPlayer();
            // Outside a championship the Limited editor's settings cap the player's units, as its deck tab sets them.
            ChampionshipUtil.ChangePreEditDeckType(ChampionshipDeckType.Limited);
            ChampionshipDeckExchangeEquipCardModalController? modal = null;
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                VlDataManager.SetData(ChampionshipDeckExchangeEquipCardModalController.Key.Init, new ChampionshipDeckExchangeEquipCardModalController.Parameter
                {
                    TeamMemberModel = member,
                    CheckTeamIdList = [1],
                    EquipChangeCallBack = () => { },
                    EquipPointType = Point.Weapon,
                    EquipedListFunc = type => UserDataManager.Ins.OutTeamList.MakeEquipedList(type, [1]),
                    ChampionshipDeckType = ChampionshipDeckType.Limited,
                });
                modal = new ChampionshipDeckExchangeEquipCardModalController();
                VlSceneManager.OpenModal(modal, null);
            });
            for (var i = 0; i < 4 * WarmUpFrames; i++) host.RunFrame();
            var (listed, cells) = (modal!.EquipEntries.Count, modal.EquipCells.Count);

            var still = Frames(host, modal, scroll: false);
            var scrolled = Frames(host, modal, scroll: true);
            var filtered = Rebuild(host, () => modal.ApplyFilter(new EquipFilterModalController.EquipFilter([Rarity.Common, Rarity.Rare], [])));
            var plain = Rebuild(host, modal.CreateEquipList);

            output.WriteLine($"weapons listed: {listed}, cells: {cells}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"list scrolled frame ms:  median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"list standing frame ms:  median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2} (peer)");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            output.WriteLine($"goal, scrolling costs at most a fifth over standing (median): {(scrolled.Median <= 1.2 * still.Median ? "holds" : "missed")}");
            output.WriteLine($"a scrolled frame's median within a 60 Hz frame ({FrameBudgetMs:F1} ms): {(scrolled.Median <= FrameBudgetMs ? "yes" : "no")}");
            output.WriteLine($"rebuild after a filter to its frame ms ({Rebuilds}): median {filtered.Median:F2}, p95 {filtered.P95:F2}, max {filtered.Max:F2}");
            output.WriteLine($"rebuild in place to its frame ms (peer):     median {plain.Median:F2}, p95 {plain.P95:F2}, max {plain.Max:F2}");
            output.WriteLine($"ratio filtered / in place: median {filtered.Median / plain.Median:F2}");
            output.WriteLine($"goal, a filtered rebuild within two rebuilds in place: {(filtered.Median <= 2 * plain.Median ? "holds" : "missed")}");
            host.Quit();
        });
    }

    /// <summary>A Samurai in team 1 and 200 Samurai weapons of the content, of the arm's three rarities.</summary>
    private static OutGameTeamMemberModel HoldPlayer()
    {
        var samurai = MasterDataManager.GetUnitMasters().First(u => u.UnitClass == BattleLogicDefine.UnitClass.Samurai).UnitId;
        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = samurai, Level = 10, SpecialCardId = 20001, PassiveSkills = [] }]);
        // The content's Samurai arm, one line of rarities 1 to 3 under its rarity-1 id.
        var arms = MasterDataManager.GetWeaponMastersByWeaponGroup(3011).Select(w => w.WeaponId).ToArray();
        UserDataManager.Ins.WeaponList.UpdateData([.. Enumerable.Range(0, Weapons).Select(i => new ProtoUserNftWeaponData { NftWeaponId = 1000 + i, WeaponId = arms[i % arms.Length], Level = 1 })]);
        UserDataManager.Ins.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = (int)TeamType.Default,
            TeamName = "Team 1",
            TeamMemberList = [new ProtoUserTeamMemberData { UserNftUnitId = 1, Position = 4 }],
        }]);
        return UserDataManager.Ins.OutTeamList.GetTeam(1)!.TeamMemberList[0];
    }

    private static (double Median, double P95, double Max) Frames(EngineHost host, ChampionshipDeckExchangeEquipCardModalController modal, bool scroll)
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
        return Stats.Spread(frames);
    }

    /// <summary>From the rebuild's call to the end of the frame that shows the list.</summary>
    private static (double Median, double P95, double Max) Rebuild(EngineHost host, Action rebuild)
    {
        var times = new double[Rebuilds];
        for (var i = 0; i < Rebuilds; i++)
        {
            host.RunFrame();
            var start = Stopwatch.GetTimestamp();
            host.Invoke(rebuild);
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Stats.Spread(times);
    }
}
