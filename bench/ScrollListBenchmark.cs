/*
 * Measures how smoothly a recycling list scrolls by building a small scene, dragging it with a
 * scripted pointer and timing each frame. Run opens the window and puts PointerScript between it
 * and the engine host, so input comes from the script while drawing still reaches the window.
 * Build then makes the scene inside the host's context, and the fling loop changes the pointer's
 * state before each TimedFrame call. Two lists gather whole-frame and logic times, and they must
 * be sorted before the percentiles and maxima are read.
 */
using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// A recycling list of 1,000 items over 14 cell views in a real window (run it under Xvfb on a machine
/// without a display), flung by a scripted drag: the frame times from the press until it stops coasting.
/// </summary>
public sealed class ScrollListBenchmark : IBenchmark
{
    private const int Items = 1000;
    /// <summary>
    /// At 80 units a cell, the 880-unit list shows 11 whole rows, so 14 views leave three to spare
    /// for recycling.
    /// </summary>
    private const int Pool = 14;
    private const float CellHeight = 80f;
    private const double DragSeconds = 0.3;
    /// <summary>
    /// Over DragSeconds this moves the pointer about 450 units per fling (1500 × 0.3).
    /// </summary>
    private const float DragSpeed = 1500f;
    private const int Flings = 5;
    /// <summary>
    /// Compared with the 95th percentile for the verdict, so a few slower frames can still end in
    /// "within budget".
    /// </summary>
    private const double BudgetMs = 8.0;

    public string Name => "ui-scroll-list";

    public void Run(TextWriter output)
    {
        // Without a window nothing is measured and no verdict is printed.
        if (BenchWindow.TryOpen("Scroll list benchmark", output) is not { } window) return;
        using (window)
        {
            var pointer = new PointerScript(window);
            using var host = new EngineHost(pointer);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            VlScrollViewBase? list = null;
            var recycled = 0;
            // The next line uses the list at once, so Build has to have finished when Invoke
            // returns.
            host.Invoke(() => list = Build());
            // Attached after Build, so updates raised during Setup are not counted, while those
            // from the untimed frames below are.
            list!.infiniteScroll!.onUpdateItem.AddListener((_, _) => recycled++);
            window.TargetFrameRate = 0;
            // Untimed frames let the new scene settle before its screen rectangle is read and the
            // first fling starts.
            for (var i = 0; i < 60; i++) host.RunFrame();

            var frames = new List<double>();
            var logic = new List<double>();
            var area = UIGeometry.ScreenRect(list.SceneObject.RectTransform!);
            for (var fling = 0; fling < Flings; fling++)
            {
                // Up the list on even flings, back down on odd ones.
                var sign = fling % 2 == 0 ? 1f : -1f;
                // An even fling starts 200 below the centre and ends about 250 above it; an odd
                // one mirrors that.
                var start = new Vector2(area.Center.X, area.Center.Y - sign * 200f);
                pointer.Pressed = true;
                pointer.Position = start;
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < DragSeconds)
                {
                    // The position follows elapsed time, not the frame count, so the drag has the
                    // same speed at any frame rate.
                    pointer.Position = start + new Vector2(0f, sign * DragSpeed * (float)clock.Elapsed.TotalSeconds);
                    frames.Add(TimedFrame(host, logic));
                }
                pointer.Pressed = false;
                // The engine has to run a frame with the button up before the velocity is checked,
                // since coasting begins with the release. The loop after it ends only when the
                // velocity is exactly zero.
                frames.Add(TimedFrame(host, logic));
                while (list.Velocity != Vector2.Zero) frames.Add(TimedFrame(host, logic));
            }

            // Sorting makes the last element the maximum. It also breaks the pairing by index
            // between the two lists, so nothing after this may match a frame with its logic time.
            frames.Sort();
            logic.Sort();
            var content = list.ScrollSpace;
            output.WriteLine($"items: {Items}, cell views: {content.ChildCount}, flings: {Flings}, frames measured: {frames.Count} (uncapped), views recycled: {recycled}");
            output.WriteLine($"frame ms while scrolling: median {Percentile(frames, 0.5):F2}, p95 {Percentile(frames, 0.95):F2}, max {frames[^1]:F2} (budget {BudgetMs} ms)");
            output.WriteLine($"of which Update and LateUpdate (drag, inertia, recycling) ms: median {Percentile(logic, 0.5):F3}, p95 {Percentile(logic, 0.95):F3}, max {logic[^1]:F3}");
            // A frame of exactly 8 ms counts as over, matching the strict comparison in the
            // verdict.
            output.WriteLine($"frames over {BudgetMs} ms: {frames.Count(ms => ms >= BudgetMs)} of {frames.Count}");
            output.WriteLine(Percentile(frames, 0.95) < BudgetMs ? "within budget" : "OVER BUDGET");
            host.Quit();
        }
    }

    /// <summary>Runs a frame; its wall time, and the time of its Update and LateUpdate stages (input, drag, recycling) into <paramref name="logic"/>.</summary>
    private static double TimedFrame(EngineHost host, List<double> logic)
    {
        var start = Stopwatch.GetTimestamp();
        host.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // LastFrame describes the frame just run, so it is read after RunFrame and before another
        // one starts.
        logic.Add(host.LastFrame.UpdateMs + host.LastFrame.LateUpdateMs);
        return elapsed;
    }

    /// <summary>
    /// Assembles canvas, list, masked viewport and content, then calls Setup last, once the
    /// viewport and the scroll component on the content are in place. It has to run in the engine's
    /// context, which Run ensures through Invoke.
    /// </summary>
    private static VlScrollViewBase Build()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var list = new SceneObject("List", rect: true);
        var rect = list.RectTransform!;
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(20f, 40f);
        rect.SizeDelta = new Vector2(500f, 880f);
        list.AddComponent<Image>().Color = Color.FromHex("#2E4A6B");
        var viewport = new SceneObject("Viewport", rect: true);
        viewport.Transform.SetParent(rect, worldPositionStays: false);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Mask>();
        var content = new SceneObject("Content", rect: true);
        content.Transform.SetParent(viewport.Transform, worldPositionStays: false);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        content.RectTransform.SizeDelta = Vector2.Zero;
        content.AddComponent<VlInfiniteScroll>();
        var view = list.AddComponent<VlScrollViewBase>();
        view.Viewport = viewport.RectTransform;
        // All the pooled cells share this one template; its factory describes a single view with
        // the label as first child, which UpdateDataByIndex relies on.
        var cell = new Template("Cell", () =>
        {
            var root = new SceneObject("Cell", rect: true);
            var cellRect = root.RectTransform!;
            cellRect.AnchorMin = cellRect.AnchorMax = cellRect.Pivot = new Vector2(0.5f, 1f);
            cellRect.SizeDelta = new Vector2(480f, CellHeight);
            root.AddComponent<Image>();
            var text = new SceneObject("Text", rect: true);
            text.Transform.SetParent(cellRect, worldPositionStays: false);
            text.RectTransform!.Stretch();
            text.AddComponent<Label>().Color = Color.Black;
            return root;
        });
        var setting = new VlScrollViewSetting();
        setting.SetControlType(VlScrollViewControlType.LIMITED);
        view.Setup([.. Enumerable.Range(0, Pool).Select(_ => (IVlListItemController)new Cell(cell))], Items, Pool, 0, setting);
        return view;
    }

    /// <summary>The window with its pointer set by the benchmark.</summary>
    private sealed class PointerScript(RaylibBackend window) : IEngineBackend
    {
        public Vector2 Position { get; set; }

        public bool Pressed { get; set; }

        public long NowTicks => window.NowTicks;

        public int ScreenWidth => window.ScreenWidth;

        public int ScreenHeight => window.ScreenHeight;

        public Rect SafeArea => window.SafeArea;

        public float Dpi => window.Dpi;

        /// <summary>
        /// Fixed answers keep the run independent of the window's own focus, pause and close state.
        /// </summary>
        public bool IsFocused => true;

        public bool IsPaused => false;

        public bool IsCloseRequested => false;

        public void ReadInput(InputSnapshot snapshot)
        {
            // Only scripted values are written here, so the real mouse does not disturb the drag.
            snapshot.PointerPosition = Position;
            snapshot.Buttons = Pressed ? 1 : 0;
        }

        public void Render(DrawList drawList) => window.Render(drawList);
    }

    /// <summary>A cell that shows its item's number on a colour of its own.</summary>
    private sealed class Cell(Template template) : IVlListItemController
    {
        private SceneObject? _view;

        public Template? CreatePrefab() => template;

        /// <summary>
        /// A view that is already held is kept, so a repeated Load creates no second one.
        /// </summary>
        public void Load(Transform parent) => _view ??= template.Instantiate(parent);

        public void SetPrefab(SceneObject view) => _view = view;

        /// <summary>
        /// Only drops the reference; the view itself is not destroyed here.
        /// </summary>
        public void ReleasePrefab() => _view = null;

        public void SetLocalPosition(Vector3 position)
        {
        }

        public void SetAnchorMin(Vector2 anchor)
        {
        }

        public void SetAnchorMax(Vector2 anchor)
        {
        }

        /// <summary>
        /// Needs a view from Load or SetPrefab first. The index is zero-based: 7 shows "Item 8"
        /// with red 3 (259 % 256) and green 125 (637 % 256).
        /// </summary>
        public void UpdateDataByIndex(int itemCount)
        {
            _view!.GetComponent<Image>()!.Color = Color.FromBytes((byte)(itemCount * 37 % 256), (byte)(itemCount * 91 % 256), 200);
            _view.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Text = $"Item {itemCount + 1}";
        }

        public void Update()
        {
        }
    }
}
