using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Platform;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

// Before any thread of the program's takes an arena of its own.
NativeHeap.ShareArenas();

// The data folder's developer setting decides, with the build and --developer, whether the developer options exist.
var developerSettings = DeveloperSettings.Load(Application.PersistentDataPath);
var (options, error) = DesktopOptions.Parse(args, developerSettings.Developer);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    if (options.Developer) Console.WriteLine(DesktopOptions.DeveloperUsage);
    return 0;
}
// A player's start makes none of the developer tools.
var developer = options.Developer ? new DeveloperRun { Scene = options.Scene, BattleSpeed = options.BattleSpeed, AutoPilotSeconds = options.AutoPilot } : null;
if (developer is not null) DeveloperSettings.Current = developerSettings;

StartJitProfile.Begin(Application.PersistentDataPath);

// The game's clock follows the embedded server's from its first answer on; both are moved together.
var clock = options.Clock is { } startsAt ? new ShiftedClock(startsAt) : TimeProvider.System;
VlUtil.Clock = clock;

// The display comes first: without one the program says so in one line and starts nothing else.
if (!DesktopRun.TryClaimDisplay(options.Headless, out var display)) return 1;

// The game's servers: the given address, or the development server started here, in the game's own
// process, over the game's own content, while the window opens and the first frames show. A server
// that does not start ends the start-up on a dialog that says why.
await using var embedded = options.Server is null
    ? EmbeddedServer.Start(EmbeddedServer.Options(Application.PersistentDataPath, AssetSystem.BuiltInFolder, options) with { Time = clock }, Console.Error)
    : null;
// The shipped content needs neither the window nor the engine: it is installed while the window opens.
var content = DesktopStart.InstallGameContent();

// The signals that end the program from outside are taken once the engine runs, until its last frame.
QuitSignals? signals = null;
try
{
    var exitCode = DesktopRun.Run(display, options.Frames, options.Screenshot, host =>
    {
        // Chosen before anything reads the server environment.
        if (options.Server is { } servers) ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(servers)));
        embedded?.Select(host.Context);
        signals = new QuitSignals(host);
        if (developer is null)
        {
            DesktopStart.Start(host, content);
            return;
        }
        DesktopStart.Start(host, content, () =>
        {
            StartupScene.Launch(DeveloperScenes.FirstScene(options.Scene));
            developer.Start(Console.Out);
        });
    });
    return developer?.ExitCode(exitCode) ?? exitCode;
}
finally
{
    signals?.Dispose();
}
