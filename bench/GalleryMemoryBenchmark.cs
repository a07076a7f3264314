using System.Diagnostics;
using System.Globalization;

namespace Quorin.Benchmarks;

/// <summary>
/// Peak resident memory of the desktop program over 300 frames of the widget gallery (labels in six
/// scripts), with the placeholder scene (no fallback scripts) measured in the same run as the peer.
/// Each runs in its own process on the display (under Xvfb on a machine without one).
/// </summary>
public sealed class GalleryMemoryBenchmark : IBenchmark
{
    private const int Frames = 300;

    public string Name => "gallery-memory";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: needs a display (run it under xvfb-run)");
            return;
        }
        var gallery = PeakMegabytes("gallery");
        var placeholder = PeakMegabytes("Placeholder");
        output.WriteLine($"peak resident memory over {Frames} frames: gallery {gallery:F0} MB, placeholder {placeholder:F0} MB (peer), ratio {gallery / placeholder:F2}");
        output.WriteLine($"the gallery's text costs {gallery - placeholder:F0} MB; {(gallery < 200 ? "under" : "OVER")} 200 MB in all");
    }

    /// <summary>Runs the program on a scene and follows its high-water mark of resident memory until it ends.</summary>
    private static double PeakMegabytes(string scene)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Quorin.Demos.dll"), "--scene", scene, "--frames", Frames.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        var drain = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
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
        drain.Wait();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The {scene} run failed with {process.ExitCode}.");
        return peakKilobytes / 1024d;
    }
}
