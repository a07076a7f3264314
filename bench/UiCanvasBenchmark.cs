/*
 * Times whole engine frames against replays of the draw list they produced, and prints medians,
 * 95th percentiles, their ratio, allocations and label layouts. Run wraps the window backend in
 * LastDrawList, gives that wrapper to the engine host and builds one canvas that the measurements
 * share. Measure runs twice per window size, first with still text, then with changing text. An
 * engine frame must come before a peer replay, because the replay reads the list that frame left
 * in LastDrawList.Last.
 */
using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// A canvas of 2,000 images and 500 labels in a real window (run under Xvfb on a machine without a
/// display, with a screen of at least 1080×1920: <c>xvfb-run -a -s "-screen 0 1200x2000x24"</c>):
/// the whole engine frame beside the same draw list replayed through the library's own calls in the same window
/// (the peer), in alternating blocks, at 540×960 and at 1080×1920, with still text and with a tenth
/// of the labels changing their text every frame; the ratio, the bytes the engine allocates a
/// frame and how often the labels lay their text out.
/// </summary>
public sealed class UiCanvasBenchmark : IBenchmark
{
    private const int Images = 2000;
    private const int Labels = 500;
    private const int ChangingEvery = 10;
    private const int WarmUpFrames = 120;
    private const int Rounds = 20;
    private const int FramesPerBlock = 20;
    private const double GoalRatio = 1.05;

    public string Name => "ui-canvas";

    public void Run(TextWriter output)
    {
        if (BenchWindow.TryOpen("UI benchmark", output) is not { } backend) return;
        using (backend)
        {
            var keeper = new LastDrawList(backend);
            // Drawing through the wrapper captures each frame's list on its way to the screen.
            // Declared inside the using block, the host is disposed before the backend.
            using var host = new EngineHost(keeper);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            var labels = new List<Label>();
            host.Invoke(() => labels = Build());
            // Measure what a frame costs, not the 60 Hz cap.
            backend.TargetFrameRate = 0;
            output.WriteLine($"images: {Images}, labels: {Labels}; {Rounds} rounds of {FramesPerBlock} engine frames and {FramesPerBlock} peer frames");
            foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
            {
                backend.SetWindowSize(width, height);
                // Runs up to ten frames until the backend reports the requested size. If it never
                // does, the measurements still run, labelled with the size the window really has.
                for (var i = 0; i < 10 && (backend.ScreenWidth != width || backend.ScreenHeight != height); i++) host.RunFrame();
                var size = $"{backend.ScreenWidth}x{backend.ScreenHeight}";
                if (backend.ScreenWidth != width || backend.ScreenHeight != height)
                    output.WriteLine($"{width}x{height}: the window took {size} (the screen is too small?)");
                Measure(output, host, keeper, labels, size, changing: false);
                Measure(output, host, keeper, labels, size, changing: true);
            }
            host.Quit();
        }
    }

    private static void Measure(TextWriter output, EngineHost host, LastDrawList keeper, List<Label> labels, string size, bool changing)
    {
        // The labels outlive each call, and a changing run leaves texts such as "Label 10 520"
        // behind, so the starting text is restored.
        for (var i = 0; i < labels.Count; i++)
            labels[i].Text = $"Label {i}";
        var frame = 0;
        // Frame 1 rewrites labels 1, 11, 21 up to 491 and frame 10 starts at label 0, so 50 of the
        // 500 labels change per frame and each changes once in ten. The frame number makes the
        // text differ from the label's previous one.
        void Change()
        {
            if (!changing) return;
            frame++;
            for (var i = frame % ChangingEvery; i < labels.Count; i += ChangingEvery)
                labels[i].Text = $"Label {i} {frame}";
        }

        // Exercises both paths so that first-use costs such as JIT compilation stay mostly out of
        // the samples. The frame counter carries on, so the first measured change is frame 121.
        for (var i = 0; i < WarmUpFrames; i++)
        {
            host.Invoke(Change);
            host.RunFrame();
            keeper.Backend.RenderRaw(keeper.Last!);
        }
        // Read after the warm-up, so the later subtraction leaves just the layouts of the measured
        // rounds.
        var layoutsBefore = labels.Sum(l => l.LayoutCount);
        var engine = new List<double>();
        var peer = new List<double>();
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.Invoke(Change);
                host.RunFrame();
                engine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            // The peer repeats the last frame of the block just timed. Alternating the blocks
            // spreads slow drift of the machine over both sample lists.
            var list = keeper.Last!;
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                keeper.Backend.RenderRaw(list);
                peer.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        var frames = Rounds * FramesPerBlock;
        var layouts = labels.Sum(l => l.LayoutCount) - layoutsBefore;
        var engineMs = Median(engine);
        var peerMs = Median(peer);
        var ratio = engineMs / peerMs;
        var what = changing ? $"a tenth of the labels change text every frame" : "still text";
        output.WriteLine($"{size}, {what}: engine frame {engineMs:F2} ms (p95 {PercentileOf(engine, 0.95):F2}), peer {peerMs:F2} ms (p95 {PercentileOf(peer, 0.95):F2}): "
            + $"{ratio:F2}x; {keeper.Last!.Commands.Count} quads; {bytes / frames} bytes allocated a frame; {layouts} label layouts in {frames} frames");
        output.WriteLine(ratio <= GoalRatio ? $"  within {GoalRatio}x of the peer" : $"  OVER {GoalRatio}x of the peer");
    }

    private static List<Label> Build()
    {
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.Transform;
        // The fixed seed repeats the same sequence in each run. Positions end at 519 and 939, so a
        // 20-unit image stays within 540 by 960.
        var random = new Random(7);
        for (var i = 0; i < Images; i++)
        {
            var image = Place($"image{i}", root, new Vector2(random.Next(0, 520), random.Next(0, 940)), new Vector2(20, 20)).AddComponent<Image>();
            image.Color = Color.FromBytes((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        }
        var labels = new List<Label>(Labels);
        for (var i = 0; i < Labels; i++)
        {
            // Five columns 108 apart and a hundred rows 9.6 apart; i / 5 is integer division, so
            // label 7 lands in column 2, row 1, at (216, 9.6).
            var label = Place($"label{i}", root, new Vector2(i % 5 * 108, i / 5 * 9.6f), new Vector2(108, 20)).AddComponent<Label>();
            label.Text = $"Label {i}";
            label.FontSize = 12;
            labels.Add(label);
        }
        return labels;
    }

    private static SceneObject Place(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var rect = sceneObject.RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        // With both anchors on one point, the size delta is the whole size rather than a
        // difference from the parent's.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return sceneObject;
    }

    /// <summary>The window backend, keeping the draw list of the last frame for the peer to draw.</summary>
    private sealed class LastDrawList(RaylibBackend backend) : IEngineBackend
    {
        public RaylibBackend Backend => backend;

        /// <summary>
        /// Null until the first Render, so Measure reads it only after RunFrame. It holds a
        /// reference to the list, not a copy.
        /// </summary>
        public DrawList? Last { get; private set; }

        public long NowTicks => backend.NowTicks;

        public int ScreenWidth => backend.ScreenWidth;

        public int ScreenHeight => backend.ScreenHeight;

        public Rect SafeArea => backend.SafeArea;

        public float Dpi => backend.Dpi;

        public bool IsFocused => backend.IsFocused;

        public bool IsPaused => backend.IsPaused;

        public bool IsCloseRequested => backend.IsCloseRequested;

        public void ReadInput(InputSnapshot snapshot) => backend.ReadInput(snapshot);

        public void Render(DrawList drawList)
        {
            Last = drawList;
            backend.Render(drawList);
        }
    }
}
