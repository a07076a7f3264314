using System.Diagnostics;
using Quorin.DeckFixture;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The deck screen's grid with a member on each of its nine squares, each an animated unit figure under
/// its status panel, from the content the desktop program's build writes, in a real window (run it under
/// Xvfb on a machine without a display); beside it, in the same run, the same deck screen with its grid
/// empty, with the ratio of the frame times.
/// </summary>
public sealed class DeckGridBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;

    public string Name => "deck-grid";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Deck grid benchmark", output, (backend, host) =>
        {
            var members = HoldUnits();

            var full = Measure(host, members);
            var empty = Measure(host, []);

            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"nine figures with status panels frame ms: median {full.Median:F2}, p95 {full.P95:F2}, max {full.Max:F2}; figures drawn: {full.Figures}");
            output.WriteLine($"empty grid frame ms:                      median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            output.WriteLine($"ratio full / empty: median {full.Median / empty.Median:F2}, p95 {full.P95 / empty.P95:F2}");
            host.Quit();
        });
    }

    /// <summary>Nine units of the sample classes, each a member of its own square.</summary>
    private static List<OutGameTeamMemberModel> HoldUnits()
    {
        var ids = MasterDataManager.GetUnitMasters().Where(u => u.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None).Select(u => u.UnitId).ToList();
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(0, 9).Select(i => new ProtoUserNftUnitData
        {
            NftUnitId = 100 + i,
            UnitId = ids[i * 3 % ids.Count],
            Level = 10 + i,
            Hp = 1000 + i,
            Attack = 300 + i,
            Speed = 10 + i,
            SpecialCardId = 20001,
            PassiveSkills = [],
        })]);
        return [.. Enumerable.Range(0, 9).Select(i => new OutGameTeamMemberModel(i % 3, 100 + i, i))];
    }

    private static (double Median, double P95, double Max, int Figures) Measure(EngineHost host, List<OutGameTeamMemberModel> members)
    {
        FixtureDeckView? view = null;
        var roots = new List<SceneObject>();
        host.Invoke(() =>
        {
            var events = new SceneObject("EventSystem");
            events.AddComponent<EventSystem>();
            var canvas = SceneCanvasTemplate.Instantiate();
            roots.AddRange([events, canvas.SceneObject]);
            view = new FixtureDeckView();
            new DeckScreenHost().Open(canvas.MainUIParent!, view);
            foreach (var member in members)
            {
                var square = view.FormationSquares[member.Position];
                square.SetUnit(member, 1, -1);
                square.SetStatusView(true);
            }
        });
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var figures = view!.FormationSquares.Values.Count(s => s.OutGameUnit != null);
        host.Invoke(() => roots.ForEach(EngineObject.Destroy));
        host.RunFrame();
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1], figures);
    }
}
