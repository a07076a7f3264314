using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;

namespace Quorin.Benchmarks;

/// <summary>
/// A canvas of 2,000 images and 500 labels in a real window (run under Xvfb on a machine without a
/// display): frames per second with the frame cap lifted, and how often the labels lay their text out.
/// </summary>
public sealed class UiCanvasBenchmark : IBenchmark
{
    private const int Images = 2000;
    private const int Labels = 500;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "ui-canvas";

    public void Run(TextWriter output)
    {
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "UI benchmark");
        }
        catch (InvalidOperationException failure)
        {
            output.WriteLine($"skipped: {failure.Message} (run it under xvfb-run)");
            return;
        }
        using (backend)
        {
            using var host = new EngineHost(backend);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            var labels = new List<Label>();
            host.Invoke(() => labels = Build());
            // Measure what a frame costs, not the 60 Hz cap.
            backend.TargetFrameRate = 0;
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var layoutsAfterWarmUp = labels.Sum(l => l.LayoutCount);

            var frames = new double[MeasuredFrames];
            var draws = new double[MeasuredFrames];
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                draws[i] = host.LastFrame.DrawMs;
            }
            var seconds = clock.Elapsed.TotalSeconds;
            var layoutsAfterRun = labels.Sum(l => l.LayoutCount);
            host.Invoke(() => labels[0].Text = "changed");
            host.RunFrame();
            var layoutsAfterChange = labels.Sum(l => l.LayoutCount);

            Array.Sort(frames);
            Array.Sort(draws);
            var fps = MeasuredFrames / seconds;
            output.WriteLine($"images: {Images}, labels: {Labels}, frames measured: {MeasuredFrames} (uncapped)");
            output.WriteLine($"frames per second: {fps:F1}; frame ms median {Percentile(frames, 0.5):F2}, p95 {Percentile(frames, 0.95):F2}, max {frames[^1]:F2}");
            output.WriteLine($"draw stage ms (collect + render): median {Percentile(draws, 0.5):F2}, p95 {Percentile(draws, 0.95):F2}");
            output.WriteLine($"label layouts: {layoutsAfterWarmUp} after warm-up, {layoutsAfterRun - layoutsAfterWarmUp} during the {MeasuredFrames} frames, {layoutsAfterChange - layoutsAfterRun} after one text change");
            output.WriteLine(Percentile(frames, 0.95) <= 1000d / 60d ? "keeps 60 fps" : "BELOW 60 FPS");
            host.Quit();
        }
    }

    private static List<Label> Build()
    {
        var canvasObject = new SceneObject("Canvas", rect: true);
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var random = new Random(7);
        for (var i = 0; i < Images; i++)
        {
            var image = Place($"image{i}", root, new Vector2(random.Next(0, 520), random.Next(0, 940)), new Vector2(20, 20)).AddComponent<Image>();
            image.Color = Color.FromBytes((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        }
        var labels = new List<Label>(Labels);
        for (var i = 0; i < Labels; i++)
        {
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
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return sceneObject;
    }

    private static double Percentile(double[] sorted, double fraction) => sorted[(int)Math.Min(sorted.Length - 1, fraction * sorted.Length)];
}
