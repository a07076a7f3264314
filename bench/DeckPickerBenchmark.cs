using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The deck scene's screen from the content the desktop program's build writes, in a real window (run
/// it under Xvfb): the unit picker over 200 units scrolled down and back at a steady pace beside the
/// same picker standing still, and a deck tab tap until the grid shows the other team's three figures
/// beside a redraw of the same team until its figures show again, each with the ratio.
/// </summary>
public sealed class DeckPickerBenchmark : IBenchmark
{
    private const int Units = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const int Switches = 40;

    public string Name => "deck-picker";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Deck picker benchmark", output, (backend, host) =>
        {
            HoldPlayer();
            BattleDeckViewController? screen = null;
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                screen = new BattleDeckViewController();
                screen.Load(SceneCanvasTemplate.Instantiate().MainUIParent!);
                screen.SetActive(true);
            });
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();

            var (tab, redraw) = (Redraws(host, screen!, switchTeam: true), Redraws(host, screen!, switchTeam: false));
            var still = MeasurePicker(host, scroll: false);
            var scrolled = MeasurePicker(host, scroll: true);

            output.WriteLine($"units in the picker: {Units}, at most {UnitChangeModalController.ButtonPoolSize} icons; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"picker scrolled frame ms:     median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"picker standing frame ms:     median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            output.WriteLine($"tab tap to the other team's figures ms ({Switches} taps): median {tab.Median:F2}, p95 {tab.P95:F2}, max {tab.Max:F2}");
            output.WriteLine($"redraw of the same team to its figures ms:            median {redraw.Median:F2}, p95 {redraw.P95:F2}, max {redraw.Max:F2}");
            output.WriteLine($"ratio tab / redraw: median {tab.Median / redraw.Median:F2}");
            host.Quit();
        });
    }

    /// <summary>200 units of every sample class in turn; teams 1 and 2 of three members each.</summary>
    private static void HoldPlayer()
    {
        var ids = MasterDataManager.GetUnitMasters().Where(u => u.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None).Select(u => u.UnitId).ToList();
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(0, Units).Select(i => new ProtoUserNftUnitData
        {
            NftUnitId = 1000 + i,
            UnitId = ids[i % ids.Count],
            Level = 1 + i % 50,
            SpecialCardId = 20001,
            PassiveSkills = [],
        })]);
        static ProtoUserTeamData Team(int teamId, int first) => new()
        {
            TeamId = teamId,
            Type = (int)TeamType.Default,
            TeamName = "Team " + teamId,
            TeamMemberList = [.. Enumerable.Range(0, 3).Select(i => new ProtoUserTeamMemberData { UserNftUnitId = 1000 + first + i, Position = i * 4 })],
        };
        UserDataManager.Ins.OutTeamList.UpdateData([Team(1, 0), Team(2, 3)]);
    }

    private static (double Median, double P95, double Max) MeasurePicker(EngineHost host, bool scroll)
    {
        host.Invoke(() =>
        {
            VlDataManager.SetData(UnitChangeModalController.Key.Init, new UnitChangeModalController.Parameter
            {
                UnitButtonCallback = _ => { },
                UnitList = UserDataManager.Ins.GetUnitList(),
                CheckTeamIdList = [1],
            });
            VlSceneManager.OpenModal(new UnitChangeModalController(), null);
        });
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var picker = (UnitChangeModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => picker.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        host.Invoke(() => VlSceneManager.CloseController(picker, true));
        host.RunFrame();
        return Figures(frames);
    }

    /// <summary>From the tap (or the redraw) to the frame in which every member square shows its figure.</summary>
    private static (double Median, double P95, double Max) Redraws(EngineHost host, BattleDeckViewController screen, bool switchTeam)
    {
        var body = screen.DeckView!;
        var arena = (ArenaDeckView)body.CurrentDeckView!;
        var times = new double[Switches];
        for (var i = 0; i < Switches; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Invoke(() =>
            {
                if (switchTeam) body.DeckSelectTabButton(1 - body.DeckSelectTabIndex);
                else body.UpdateView();
            });
            while (arena.FormationSquares.Values.Count(s => s.OutGameUnit != null) < 3) host.RunFrame();
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var (median, p95, max) = Figures(times);
        return (median, p95, max);
    }

    private static (double Median, double P95, double Max) Figures(double[] values)
    {
        Array.Sort(values);
        return (values[values.Length / 2], values[(int)(values.Length * 0.95)], values[^1]);
    }
}
