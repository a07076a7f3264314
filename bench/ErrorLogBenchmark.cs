using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// The cost of one log line with the developer's on-screen error log listening (the stack taken, the
/// entry queued, handed to the main thread and kept in its list) beside the same line with no overlay.
/// The goal: with the overlay listening, a burst of a hundred lines fits in one 60 Hz frame (16.7 ms).
/// </summary>
public sealed class ErrorLogBenchmark : IBenchmark
{
    private const int LinesPerFrame = 200;
    private const int Frames = 50;
    private const int Blocks = 9;
    private const double GoalMicroseconds = 1e6 / 60 / 100;

    public string Name => "error-log";

    public void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-bench-errorlog-" + Guid.NewGuid().ToString("N"));
        var standardError = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            using var host = new HeadlessHost(dataPath: folder);
            host.FailOnErrors = false;
            Measure(host, 1);
            var off = new List<double>();
            var on = new List<double>();
            BlueScreen? overlay = null;
            for (var block = 0; block < Blocks; block++)
            {
                off.Add(Measure(host, Frames));
                overlay ??= BlueScreen.Place();
                overlay.SceneObject.SetActive(true);
                on.Add(Measure(host, Frames));
                // Off again: the overlay stops listening while its object is gone.
                EngineObject.Destroy(overlay.SceneObject);
                host.Step();
                overlay = null;
            }
            var offMedian = Median(off);
            var onMedian = Median(on);
            output.WriteLine($"lines: {LinesPerFrame} a frame over {Frames} frames, {Blocks} blocks taking turns, from one place (its stack's text taken once); each line written to standard error (here discarded) and to the game log");
            output.WriteLine($"per line, overlay off (peer): median {offMedian:F2} µs");
            output.WriteLine($"per line, overlay on: median {onMedian:F2} µs");
            output.WriteLine($"ratio on/off: {onMedian / offMedian:F2}");
            output.WriteLine($"goal: a line with the overlay on <= {GoalMicroseconds:F0} µs (100 lines in a 60 Hz frame): {(onMedian <= GoalMicroseconds ? "holds" : "missed")}");
        }
        finally
        {
            Console.SetError(standardError);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // Microseconds per line, the frames that take the lines to the list included.
    private static double Measure(HeadlessHost host, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            for (var line = 0; line < LinesPerFrame; line++) Debug.Log("bench line");
            host.Step();
        }
        return clock.Elapsed.TotalMicroseconds / (frames * LinesPerFrame);
    }
}
