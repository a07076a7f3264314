using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;

var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

DesktopScenes.RegisterAll();
if (options.Scene is not null && !SceneManager.IsRegistered(options.Scene))
{
    Console.Error.WriteLine($"Unknown scene \"{options.Scene}\". Known: {string.Join(", ", SceneManager.RegisteredNames)}");
    return 2;
}

return options.Headless ? RunHeadless(options) : RunWindowed(options);

static int RunWindowed(DesktopOptions options)
{
    RaylibBackend backend;
    try
    {
        backend = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "Quorin");
    }
    catch (InvalidOperationException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
    using (backend)
    {
        using var host = new EngineHost(backend);
        Run(host, options, frame =>
        {
            if (options.Screenshot is { } path && frame == options.Frames) backend.RequestScreenshot(path);
        });
        if (options.Screenshot is null) return 0;
        if (backend.ScreenshotSaved == true) return 0;
        Console.Error.WriteLine($"The screenshot could not be written to {options.Screenshot}.");
        return 1;
    }
}

static int RunHeadless(DesktopOptions options)
{
    var backend = new HeadlessBackend(realClock: true);
    using var host = new EngineHost(backend);
    var frameTime = TimeSpan.FromSeconds(1d / 60d);
    var next = backend.NowTicks;
    Run(host, options, _ =>
    {
        // Without a display to wait on, frames are paced to 60 per second.
        next += frameTime.Ticks;
        var wait = TimeSpan.FromTicks(next - backend.NowTicks);
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    });
    return 0;
}

// Runs frames until the application quits or the frame limit is reached; beforeFrame gets the number of the coming frame.
static void Run(EngineHost host, DesktopOptions options, Action<int> beforeFrame)
{
    DesktopStart.Start(host, options.Scene);
    for (var frame = 1; host.IsRunning && (options.Frames is not { } limit || frame <= limit); frame++)
    {
        beforeFrame(frame);
        host.RunFrame();
    }
    if (host.IsRunning) host.Quit();
}
