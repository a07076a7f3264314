using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Systems.Api.Server;
using Velloran.Quorin.Api;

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

// Only the game's own start is recorded: a demo scene's would replace its record with another road's.
if (options.Scene is null) StartJitProfile.Begin(Application.PersistentDataPath);

DesktopScenes.RegisterAll();
if (options.Scene is not null && !SceneManager.IsRegistered(options.Scene))
{
    Console.Error.WriteLine($"Unknown scene \"{options.Scene}\". Known: {string.Join(", ", SceneManager.RegisteredNames)}");
    return 2;
}

// The display comes first: without one the program says so in one line and starts nothing else.
WindowDisplay? display = null;
if (!options.Headless)
{
    try
    {
        display = WindowDisplay.Claim();
    }
    catch (InvalidOperationException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}

// The game's servers: the given address, or the development server started here, in the game's own
// process, over the game's own content, while the window opens and the first frames show. Without
// content the game runs on without servers, as it runs without content.
await using var embedded = options.Server is null
    ? EmbeddedServer.Start(new DevServerOptions
    {
        DataFolder = Path.Combine(Application.PersistentDataPath, DevServerOptions.DataFolderName),
        ContentFolder = AssetSystem.BuiltInFolder,
        LogToConsole = true,
        ArrivalPopUps = true,
        NewPlayersArenaClass = options.ArenaClass,
        ForceJackpot = options.Jackpot,
    }, Console.Error)
    : null;
// The shipped content needs neither the window nor the engine: it is installed while the window opens.
var content = DesktopStart.InstallContent();

RaylibBackend? window = null;
if (display is not null)
{
    try
    {
        window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "Quorin", display);
    }
    catch (InvalidOperationException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
try
{
    return window is null ? RunHeadless(options, embedded, content) : RunWindowed(window, options, embedded, content);
}
finally
{
    // The engine's loop has stopped: nothing may wait for it while the server stops.
    SynchronizationContext.SetSynchronizationContext(null);
}

static int RunWindowed(RaylibBackend backend, DesktopOptions options, EmbeddedServer? embedded, Task content)
{
    using (backend)
    {
        using var host = new EngineHost(backend);
        Run(host, options, embedded, content, frame =>
        {
            if (options.Screenshot is { } path && frame == options.Frames) backend.RequestScreenshot(path);
        });
        if (options.Screenshot is null) return 0;
        if (backend.ScreenshotSaved == true) return 0;
        Console.Error.WriteLine($"The screenshot could not be written to {options.Screenshot}.");
        return 1;
    }
}

static int RunHeadless(DesktopOptions options, EmbeddedServer? embedded, Task content)
{
    var backend = new HeadlessBackend(realClock: true);
    using var host = new EngineHost(backend);
    var frameTime = TimeSpan.FromSeconds(1d / 60d);
    var next = backend.NowTicks;
    Run(host, options, embedded, content, _ =>
    {
        // Without a display to wait on, frames are paced to 60 per second.
        next += frameTime.Ticks;
        var wait = TimeSpan.FromTicks(next - backend.NowTicks);
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    });
    return 0;
}

// Runs frames until the application quits or the frame limit is reached; beforeFrame gets the number of the coming frame.
static void Run(EngineHost host, DesktopOptions options, EmbeddedServer? embedded, Task content, Action<int> beforeFrame)
{
    // Chosen before anything reads the server environment.
    if (options.Server is { } servers) ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(servers)));
    embedded?.Select(host.Context);
    DesktopStart.Start(host, options.Scene, content);
    for (var frame = 1; host.IsRunning && (options.Frames is not { } limit || frame <= limit); frame++)
    {
        beforeFrame(frame);
        host.RunFrame();
    }
    if (host.IsRunning) host.Quit();
}
