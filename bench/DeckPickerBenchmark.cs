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
/// same picker standing still, in blocks that take turns, and each one's draw stage beside the same
/// frame's draw list drawn again raw (the goal), with what a frame draws; then a deck tab tap until the
/// grid shows the other team's three figures beside a redraw of the same team until its figures show
/// again, each with the ratio.
/// </summary>
public sealed class DeckPickerBenchmark : IBenchmark
{
    private const int Units = 200;
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;
    private const int BlockFrames = 50;
    private const int ScrollFrames = 600;
    private const int Switches = 40;

    public string Name => "deck-picker";

    public void Run(TextWriter output)
    {
        DrawTally? tally = null;
        BenchWindow.RunOnBuiltContent("Deck picker benchmark", output, window => tally = new DrawTally(window) { Counting = false }, (backend, host) =>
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
            var picker = OpenPicker(host);
            var frame = 0;
            void Scroll()
            {
                var phase = (float)(frame++ % ScrollFrames) / ScrollFrames;
                picker.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f);
            }
            void Top() => picker.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f;
            var still = new Series("picker standing", Top, Series.FrameBesideRaw(host, tally!));
            var scrolled = new Series("picker scrolled", Top, () =>
            {
                host.Invoke(Scroll);
                return Series.FrameBesideRaw(host, tally!)();
            });
            Alternation.Run(host, [still, scrolled], Rounds, BlockFrames);
            host.Invoke(Top);
            host.RunFrame();
            var drawn = tally!.TallyFrame(host);
            var largest = tally.Largest;
            host.Invoke(() => VlSceneManager.CloseController(picker, true));
            host.RunFrame();

            var (stillMs, scrolledMs) = (Alternation.Spread(still.Column(0)), Alternation.Spread(scrolled.Column(0)));
            output.WriteLine($"units in the picker: {Units}, at most {UnitChangeModalController.ButtonPoolSize} icons; frames measured: {still.Samples.Count} each (uncapped), in {Rounds} rounds of blocks of {BlockFrames} taking turns");
            output.WriteLine($"picker scrolled frame ms:     median {scrolledMs.Median:F2}, p95 {scrolledMs.P95:F2}, max {scrolledMs.Max:F2}");
            output.WriteLine($"picker standing frame ms:     median {stillMs.Median:F2}, p95 {stillMs.P95:F2}, max {stillMs.Max:F2}");
            output.WriteLine($"ratio scrolled / standing: median {scrolledMs.Median / stillMs.Median:F2}, p95 {scrolledMs.P95 / stillMs.P95:F2}");
            output.WriteLine($"drawn a frame of the standing picker: {DrawTally.Describe(drawn)}");
            output.WriteLine("the largest drawers: " + DrawTally.Describe(largest));
            output.WriteLine($"tab tap to the other team's figures ms ({Switches} taps): median {tab.Median:F2}, p95 {tab.P95:F2}, max {tab.Max:F2}");
            output.WriteLine($"redraw of the same team to its figures ms:            median {redraw.Median:F2}, p95 {redraw.P95:F2}, max {redraw.Max:F2}");
            output.WriteLine($"ratio tab / redraw: median {tab.Median / redraw.Median:F2}");
            Alternation.ReportBesideRaw(output, "the standing picker", still, drawn.Buried);
            Alternation.ReportBesideRaw(output, "the scrolled picker", scrolled, drawn.Buried);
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

    /// <summary>The unit picker over the player's units, opened over the deck screen and settled.</summary>
    private static UnitChangeModalController OpenPicker(EngineHost host)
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
        return (UnitChangeModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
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
