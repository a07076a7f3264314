using System.Diagnostics;
using System.Globalization;

namespace Quorin.Benchmarks;

/// <summary>
/// Peak resident memory of the demo program over 300 frames of the widget gallery (labels in six
/// scripts), with the placeholder scene (no fallback scripts) measured in the same run as the peer.
/// Each runs in its own process on the display (under Xvfb on a machine without one), from the
/// program's own build (`dotnet run -c Release --project src/Demos`), which writes the content it
/// installs at its start beside it; a run that logs an error fails the benchmark.
/// </summary>
public sealed class GalleryMemoryBenchmark : IBenchmark
{
    private const int Frames = 300;
    private const double GoalMegabytes = 160;
    private const double GoalRatio = 1.1;

    public string Name => "gallery-memory";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: needs a display (run it under xvfb-run)");
            return;
        }
        var program = Path.Combine(ProjectBuild.Folder("Demos"), "Quorin.Demos.dll");
        if (!File.Exists(program))
        {
            output.WriteLine($"skipped: no demo program at {program} (build src/Demos in this configuration)");
            return;
        }
        var gallery = PeakMegabytes(program, "gallery");
        var placeholder = PeakMegabytes(program, "Placeholder");
        var ratio = gallery / placeholder;
        output.WriteLine($"peak resident memory over {Frames} frames: gallery {gallery:F0} MB, placeholder {placeholder:F0} MB (peer), ratio {ratio:F2}");
        var held = gallery <= GoalMegabytes && ratio <= GoalRatio;
        output.WriteLine($"the gallery's text costs {gallery - placeholder:F0} MB; goal {GoalMegabytes} MB and {GoalRatio} times the placeholder: {(held ? "within" : "OVER")}");
    }

    /// <summary>Runs the program on a scene and follows its high-water mark of resident memory until it ends.</summary>
    private static double PeakMegabytes(string program, string scene)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Path.GetDirectoryName(program)! };
        foreach (var arg in new[] { program, "--scene", scene, "--frames", Frames.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var standardOutput = process.StandardOutput.ReadToEndAsync();
        var standardError = process.StandardError.ReadToEndAsync();
        long peakKilobytes = 0;
        var status = $"/proc/{process.Id}/status";
        while (!process.HasExited)
        {
            try
            {
                var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
                if (line is not null) peakKilobytes = Math.Max(peakKilobytes, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The process ended between the check and the read.
            }
            Thread.Sleep(20);
        }
        var log = standardOutput.Result + standardError.Result;
        if (process.ExitCode != 0) throw new InvalidOperationException($"The {scene} run failed with {process.ExitCode}: {log}");
        if (log.Contains("error", StringComparison.OrdinalIgnoreCase)) throw new InvalidOperationException($"The {scene} run logged an error: {log}");
        return peakKilobytes / 1024d;
    }
}
