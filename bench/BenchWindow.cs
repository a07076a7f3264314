using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.Benchmarks;

/// <summary>The real window a drawing benchmark runs in.</summary>
internal static class BenchWindow
{
    /// <summary>Opens the window; null, after a "skipped" line, on a machine without a display.</summary>
    public static RaylibBackend? TryOpen(string title, TextWriter output)
    {
        try
        {
            return new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, title);
        }
        catch (InvalidOperationException failure)
        {
            output.WriteLine($"skipped: {failure.Message} (run it under xvfb-run)");
            return null;
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> in the window with an engine over the content the desktop program's build
    /// writes, on the engine's context, drawing uncapped; a "skipped" line without that content or a display.
    /// </summary>
    public static void RunOnBuiltContent(string title, TextWriter output, Action<RaylibBackend, EngineHost> body) =>
        RunOnBuiltContent(title, output, window => window, body);

    /// <summary>The same with the engine drawing through <paramref name="through"/>, a backend around the window.</summary>
    public static void RunOnBuiltContent(string title, TextWriter output, Func<RaylibBackend, IEngineBackend> through, Action<RaylibBackend, EngineHost> body)
    {
        var content = UnitListBenchmark.BuiltContent();
        if (!Directory.Exists(content))
        {
            output.WriteLine($"skipped: no built content at {content} (build src/Desktop in this configuration)");
            return;
        }
        if (TryOpen(title, output) is not { } backend) return;
        using (backend)
        {
            using var host = new EngineHost(through(backend));
            UnitListBenchmark.InstallContent(content);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            backend.TargetFrameRate = 0;
            body(backend, host);
        }
    }
}
