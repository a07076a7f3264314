/*
 * Measures what an open skill selection adds to the frame time of an otherwise bare canvas. Run
 * sets up the event system and canvas, warms up and measures, then opens the selection over two
 * made-up units, warms up again and measures the same number of frames. The bare figures must be
 * taken first, because the selection stays open until the host quits. Unit builds the models and
 * Measure reduces the frame times to three figures.
 */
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
/// The inheritance skill selection with its four rows (level, special skill, two passives) and the two
/// unit figures of its level row, from the content the desktop program's build writes, in a real window;
/// beside it, in the same run, the same screen before the selection opens, with the ratio.
/// </summary>
public sealed class InheritanceSelectBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public string Name => "inheritance-select";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Inheritance selection benchmark", output, (backend, host) =>
        {
            host.Invoke(() =>
            {
                GameEngineScenes.Register();
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                // Keeps the event system alive across scene loads, which would otherwise destroy
                // it with the scene it was created in.
                EngineObject.DontDestroyOnLoad(events);
                GameEngineScenes.CreateCanvas();
            });
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var bare = Measure(host);

            InheritanceSkillSelectModalController? select = null;
            host.Invoke(() =>
            {
                // The parameter goes in under the Init key before the controller is created and
                // opened; the two units differ in id, level and passives.
                VlDataManager.SetData(InheritanceSkillSelectModalController.Key.Init, new InheritanceSkillSelectModalController.Parameter
                {
                    BaseUnitModel = Unit(1, 1011, 20, (301, 3), (302, 2)),
                    MaterialUnitModel = Unit(2, 1012, 40, (303, 2), (304, 5)),
                });
                select = new InheritanceSkillSelectModalController();
                VlSceneManager.OpenModal(select, null);
            });
            // The second warm-up keeps the frames right after the opening, with their one-time
            // work, out of the samples.
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var open = Measure(host);
            // A row without a prefab object counts as zero figures, so the printed count shows
            // whether the figures were really there while the frames were timed.
            var figures = select!.Rows.Sum(r => r.PrefabObj?.GetComponentsInChildren<OutGameUnit>().Count() ?? 0);

            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped); rows {select.Rows.Count}, unit figures drawn: {figures}");
            output.WriteLine($"selection open frame ms: median {open.Median:F2}, p95 {open.P95:F2}, max {open.Max:F2}");
            output.WriteLine($"bare screen frame ms:    median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
            output.WriteLine($"ratio open / bare: median {open.Median / bare.Median:F2}, p95 {open.P95 / bare.P95:F2}");
            host.Quit();
        });
    }

    /// <summary>
    /// The id doubles as the special skill's level, so units 1 and 2 get levels 1 and 2 of the same
    /// card; unit 1012 gets type 1 and any other type 2.
    /// </summary>
    private static UnitModel Unit(long id, int unitId, int level, params (int Id, int Level)[] passives) => new(new ProtoUserNftUnitData
    {
        NftUnitId = id,
        UnitId = unitId,
        Level = level,
        Type = unitId == 1012 ? 1 : 2,
        SpecialCardId = 1100,
        SpecialLevel = (int)id,
        PassiveSkills = [.. passives.Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.Id, ParameterLv = p.Level })],
    });

    private static (double Median, double P95, double Max) Measure(EngineHost host)
    {
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        // Picks by index from the sorted times: with 600 frames the median is element 300, the
        // 95th percentile element 570 and the maximum element 599.
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }
}
