using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.Desktop;

/// <summary>
/// The frames of the desktop program, and of the demo program, which runs the same way: in a window on
/// the claimed display, or without one paced to 60 a second; until the application quits or the frame
/// limit is reached, with a screenshot after the last.
/// </summary>
internal static class DesktopRun
{
    /// <summary>Claims the display unless the run is headless; without one, says so in one line and answers false.</summary>
    public static bool TryClaimDisplay(bool headless, out WindowDisplay? display)
    {
        display = null;
        if (headless) return true;
        try
        {
            display = WindowDisplay.Claim();
            return true;
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return false;
        }
    }

    /// <summary>Runs the frames, <paramref name="start"/> before the first; the program's exit code.</summary>
    public static int Run(WindowDisplay? display, int? frames, string? screenshot, Action<EngineHost> start)
    {
        try
        {
            if (display is null) return RunHeadless(frames, start);
            RaylibBackend window;
            try
            {
                window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "Quorin", display);
            }
            catch (InvalidOperationException failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
            return RunWindowed(window, frames, screenshot, start);
        }
        finally
        {
            // The engine's loop has stopped: nothing may wait for it while the program ends.
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }

    private static int RunWindowed(RaylibBackend backend, int? frames, string? screenshot, Action<EngineHost> start)
    {
        using (backend)
        {
            using var host = new EngineHost(backend);
            Run(host, frames, start, frame =>
            {
                if (screenshot is { } path && frame == frames) backend.RequestScreenshot(path);
            });
            if (screenshot is null || backend.ScreenshotSaved == true) return 0;
            Console.Error.WriteLine($"The screenshot could not be written to {screenshot}.");
            return 1;
        }
    }

    private static int RunHeadless(int? frames, Action<EngineHost> start)
    {
        var backend = new HeadlessBackend(realClock: true);
        using var host = new EngineHost(backend);
        var frameTime = TimeSpan.FromSeconds(1d / 60d);
        var next = backend.NowTicks;
        Run(host, frames, start, _ =>
        {
            // Without a display to wait on, frames are paced to 60 per second.
            next += frameTime.Ticks;
            var wait = TimeSpan.FromTicks(next - backend.NowTicks);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        });
        return 0;
    }

    // beforeFrame gets the number of the coming frame.
    private static void Run(EngineHost host, int? frames, Action<EngineHost> start, Action<int> beforeFrame)
    {
        start(host);
        for (var frame = 1; host.IsRunning && (frames is not { } limit || frame <= limit); frame++)
        {
            beforeFrame(frame);
            host.RunFrame();
        }
        if (host.IsRunning) host.Quit();
    }
}
