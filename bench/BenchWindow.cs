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
}
