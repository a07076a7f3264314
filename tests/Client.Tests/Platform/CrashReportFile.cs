using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Reports;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Platform;

/// <summary>The entries of the crash-report service's file in the data folder, and the steps that make the reporter write it.</summary>
public static class CrashReportFile
{
    /// <summary>Lets the manager's dependency check answer, then initialises the reporter as the title flow does after login.</summary>
    public static void MakeReporterReady(HeadlessHost host)
    {
        _ = CrashReportManager.Ins;
        // The check answers on a worker thread: frames are stepped until it has, in real time.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!CrashReportManager.IsReady && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.True(CrashReportManager.IsReady, "The crash-report service never became ready.");
        Reporter.CrashReportInit();
    }

    /// <summary>(kind, text) of every entry, in order; continuation lines joined with "\n".</summary>
    public static List<(string Kind, string Text)> Entries(string? path = null)
    {
        path ??= CrashReportService.Default.FilePath;
        var entries = new List<(string Kind, string Text)>();
        if (!File.Exists(path)) return entries;
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.StartsWith("  ", StringComparison.Ordinal) && entries.Count > 0)
            {
                var (kind, text) = entries[^1];
                entries[^1] = (kind, text + "\n" + line[2..]);
                continue;
            }
            var parts = line.Split(' ', 3);
            entries.Add((parts[1], parts.Length > 2 ? parts[2] : ""));
        }
        return entries;
    }

    public static List<string> Texts(string kind) => [.. Entries().Where(entry => entry.Kind == kind).Select(entry => entry.Text)];
}
