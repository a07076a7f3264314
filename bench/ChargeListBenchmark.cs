/*
 * Compares the frame time of the charge modal's scrolled material list with that of a plain image
 * list in the same window. Run fills the player's unit list first, loads the deck screen, lets
 * some frames pass unmeasured, then measures the modal and after it the plain list. The work sits
 * in the callback of BenchWindow, which skips it without built content or a display and has lifted
 * the frame rate cap by the time the callback starts.
 */
using System.Diagnostics;
using Quorin.Engine;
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
/// The charge modal from the content the desktop program's build writes, in a real window (run it under
/// Xvfb): its material list over 200 NFT units scrolled down and back at a steady pace, beside the same
/// pace over a list of 200 plain images, with the ratio of the frame times.
/// </summary>
public sealed class ChargeListBenchmark : IBenchmark
{
    private const int Units = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "charge-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Charge list benchmark", output, (backend, host) =>
        {
            var baseUnit = HoldUnits();
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                var screen = new BattleDeckViewController();
                screen.Load(SceneCanvasTemplate.Instantiate().MainUIParent!);
                screen.SetActive(true);
            });
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();

            var charge = MeasureCharge(host, baseUnit);
            var plain = UnitListBenchmark.Measure(host, UnitListBenchmark.PlainList);

            // The material count comes from the constant, not from the modal: 200 units held less
            // the one being charged gives 199.
            output.WriteLine($"materials: {Units - 1} NFT units on at most {QuorinChargeModalController.ButtonPoolSize} icons; frames measured: {MeasuredFrames} (uncapped), scrolled down and back");
            output.WriteLine($"charge list frame ms:  median {charge.Median:F2}, p95 {charge.P95:F2}, max {charge.Max:F2}");
            output.WriteLine($"plain images frame ms: median {plain.Median:F2}, p95 {plain.P95:F2}, max {plain.Max:F2}");
            output.WriteLine($"ratio charge list / plain images: median {charge.Median / plain.Median:F2}, p95 {charge.P95 / plain.P95:F2}");
            host.Quit();
        });
    }

    /// <summary>200 NFT units of the sample's NFT kinds in turn; the first is the one charged.</summary>
    private static UnitModel HoldUnits()
    {
        // The units take these ids in turn through i % ids.Count, so the content must hold at
        // least one rarity-1 unit with a class; with none the remainder would throw a
        // DivideByZeroException.
        var ids = MasterDataManager.GetUnitMasters().Where(u => u.UnitClass != Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.None && u.Rarity == 1).Select(u => u.UnitId).ToList();
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(0, Units).Select(i => new ProtoUserNftUnitData
        {
            NftUnitId = 1000 + i,
            UnitId = ids[i % ids.Count],
            Type = 1,
            Level = 1 + i % 50,
            SpecialCardId = 20001,
            GetToken = i % 3 * 100,
            PassiveSkills = [],
        })]);
        return UserDataManager.Ins.GetUnitList()[0];
    }

    private static (double Median, double P95, double Max) MeasureCharge(EngineHost host, UnitModel baseUnit)
    {
        host.Invoke(() =>
        {
            // The modal's constructor takes no argument, so the unit to charge is handed over
            // under the Init key before the modal is opened.
            VlDataManager.SetData(QuorinChargeModalController.Key.Init, new QuorinChargeModalController.Parameter { UnitModel = baseUnit });
            VlSceneManager.OpenModal(new QuorinChargeModalController(), null);
        });
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        // The cast relies on the charge modal still being the latest one on the modal layer after
        // the warm-up.
        var modal = (QuorinChargeModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            // Position 1 is the start and 0 the far end. Frame 0 gives 1, frame 150 gives 0.5,
            // frame 300 gives 0 and frame 450 is back at 0.5. The position is set before the clock
            // starts, so the time covers the frame and not the call that moves the list.
            host.Invoke(() => modal.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Closing the modal and running one more frame keeps it out of the plain list's figures,
        // which Run measures next.
        host.Invoke(() => VlSceneManager.CloseController(modal, true));
        host.RunFrame();
        // The picks below need ascending order: of 600 frames, index 300 is the median, index 570
        // the 95th percentile and the last one the maximum.
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }
}
