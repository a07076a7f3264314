using System.Diagnostics;

namespace Quorin.Benchmarks;

/// <summary>
/// The desktop program's cold start to its first frame on the display (under Xvfb on a machine
/// without one): from starting the process to the screenshot its first frame writes, in fresh
/// processes; beside it, the start of a program that prints a line and ends (the runtime's own part).
/// </summary>
public sealed class DesktopStartBenchmark : IBenchmark
{
    private const int Starts = 5;
    private const double GoalMs = 1000;

    public string Name => "desktop-start";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: needs a display (run it under xvfb-run)");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("quorin-start-");
        try
        {
            var firstFrames = Enumerable.Range(0, Starts).Select(i => FirstFrameMs(Path.Combine(folder.FullName, $"start{i}.png"))).Order().ToArray();
            var runtime = Enumerable.Range(0, Starts).Select(_ => RuntimeStartMs()).Order().ToArray();
            var median = firstFrames[Starts / 2];
            output.WriteLine($"desktop program, placeholder scene, to its first frame: median {median:F0} ms of {Starts} starts (min {firstFrames[0]:F0}, max {firstFrames[^1]:F0})");
            output.WriteLine($"peer, a program that starts the runtime and ends: median {runtime[Starts / 2]:F0} ms");
            output.WriteLine(median < GoalMs ? $"first frame within {GoalMs} ms" : $"first frame OVER {GoalMs} ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Starts the program for one frame and times the screenshot of that frame appearing.</summary>
    private static double FirstFrameMs(string screenshot)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(Path.Combine(AppContext.BaseDirectory, "Quorin.Desktop.dll"), "--frames", "1", "--screenshot", screenshot);
        var drain = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        while (!File.Exists(screenshot) && !process.HasExited) Thread.Sleep(1);
        var elapsed = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        drain.Wait();
        if (process.ExitCode != 0 || !File.Exists(screenshot)) throw new InvalidOperationException($"The desktop program failed with {process.ExitCode}.");
        return elapsed;
    }

    private static double RuntimeStartMs()
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(typeof(DesktopStartBenchmark).Assembly.Location, "--version");
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static Process Start(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException($"{assembly} did not start.");
    }
}
