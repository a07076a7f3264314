/*
 * Times a help dialog built from generated topics against an empty message dialog in the same
 * window and run, so that the ratios cancel out the machine's own speed. Run registers the
 * generated tables first, then passes each dialog's factory to Measure, which opens, times and
 * closes a new instance per round. Help and Details make rows whose topic numbers must agree, and
 * Body turns them into the bytes the master data is loaded from. Without a window, nothing is
 * measured.
 */
using System.Buffers;
using System.Diagnostics;
using MessagePack;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The help viewer over 40 topics of 5 entries each (every row built at the opening), in a real window (run
/// it under Xvfb): the time from the opening to its first drawn frame, and its frame time with every topic
/// unfolded, beside an empty message dialog's opening and frame, with the ratios.
/// </summary>
public sealed class HelpViewerBenchmark : IBenchmark
{
    private const int Topics = 40;
    private const int Entries = 5;
    private const int Openings = 5;
    private const int MeasuredFrames = 300;

    public string Name => "help-viewer";

    public void Run(TextWriter output)
    {
        if (BenchWindow.TryOpen("Help viewer benchmark", output) is not { } backend) return;
        using (backend)
        {
            using var host = new EngineHost(backend);
            // Continuations awaited on this thread are posted to the engine's context from here
            // on, so this comes before any game code runs.
            SynchronizationContext.SetSynchronizationContext(host.Context);
            // Zero lifts the frame cap; with a cap, the waiting would be timed as frame cost and
            // pull both dialogs' figures together.
            backend.TargetFrameRate = 0;
            MasterMemoryManager.Initialize([KeyValuePair.Create("help_m", Body(Help())), KeyValuePair.Create("help_detail_m", Body(Details()))]);
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
            });
            host.RunFrame();

            var help = Measure(host, () => new HelpModalController(), unfold: true);
            var empty = Measure(host, () => new MessageModalController(), unfold: false);

            // Each topic counts one row for itself and two per entry, plus one for the whole list:
            // 40 * (1 + 2 * 5) + 1 = 441.
            output.WriteLine($"help: {Topics} topics x {Entries} entries = {Topics * (1 + 2 * Entries) + 1} rows; {Openings} openings, {MeasuredFrames} frames each (uncapped)");
            output.WriteLine($"help viewer opening ms: median {help.Open:F1}; frame ms with every topic unfolded: median {help.Median:F2}, p95 {help.P95:F2}");
            output.WriteLine($"empty modal opening ms: median {empty.Open:F1}; frame ms: median {empty.Median:F2}, p95 {empty.P95:F2}");
            output.WriteLine($"ratio help / empty: opening {help.Open / empty.Open:F1}, frame median {help.Median / empty.Median:F2}, p95 {help.P95 / empty.P95:F2}");
            host.Quit();
        }
    }

    /// <summary>
    /// Pools the frames of all openings, 5 * 300 = 1500 samples, but keeps one opening time per
    /// round, so the opening median rests on five values.
    /// </summary>
    private static (double Open, double Median, double P95) Measure(EngineHost host, Func<IVlPrefabController> create, bool unfold)
    {
        var openings = new List<double>();
        var frames = new List<double>();
        for (var opening = 0; opening < Openings; opening++)
        {
            IVlPrefabController modal = null!;
            var start = Stopwatch.GetTimestamp();
            host.Invoke(() =>
            {
                // The parameter is stored before the controller is created and opened, and for the
                // message dialog too, which keeps the timed work around both openings alike.
                VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter());
                modal = create();
                VlSceneManager.OpenModal(modal, null);
            });
            host.RunFrame();
            openings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (unfold && modal is HelpModalController viewer)
            {
                // This frame and the unfolding fall after the opening time is taken, so neither
                // counts towards it.
                host.RunFrame();
                host.Invoke(() =>
                {
                    foreach (var topic in viewer.HelpMasterDatas.OfType<HelpMaster>()) viewer.OnToggleHelpDropDown(topic.HelpId);
                });
            }
            for (var frame = 0; frame < MeasuredFrames; frame++)
            {
                var tick = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames.Add(Stopwatch.GetElapsedTime(tick).TotalMilliseconds);
            }
            // Closing and running one more frame, both untimed, keeps this round's dialog out of
            // the next opening's time.
            host.Invoke(() => VlSceneManager.CloseController(modal, true));
            host.RunFrame();
        }
        return (Stats.Median(openings), Stats.Median(frames), Stats.PercentileOf(frames, 0.95));
    }

    private static HelpMaster[] Help() =>
        [.. Enumerable.Range(1, Topics).Select(t => new HelpMaster(t, null, null, "Topic " + t, t))];

    /// <summary>
    /// Ids are topic * 100 + entry, so topic 3's entry 2 gets 302; they stay unique only while
    /// Entries is below 100.
    /// </summary>
    private static HelpDetailMaster[] Details() =>
        [.. Enumerable.Range(1, Topics).SelectMany(t => Enumerable.Range(1, Entries).Select(e =>
            new HelpDetailMaster(t * 100 + e, t, null, null, $"Entry {t}.{e}", null, null, $"The explanation of entry {t}.{e}, two lines long so that it wraps in its row.", e)))];

    private static byte[] Body<T>(T[] rows)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        MessagePackSerializer.Serialize(typeof(T[]), ref writer, rows, MessagePackSerializerOptions.Standard);
        // The writer buffers what it writes, so without the flush the span read next could lack
        // the last bytes.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
