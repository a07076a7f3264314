using Quorin.Demos;
using Quorin.Desktop;
using Quorin.Engine.Scenes;

var (options, error) = DemoOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DemoOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DemoOptions.Usage);
    return 0;
}

DemoScenes.RegisterAll();
if (!SceneManager.IsRegistered(options.Scene))
{
    Console.Error.WriteLine($"Unknown scene \"{options.Scene}\". Known: {string.Join(", ", SceneManager.RegisteredNames)}");
    return 2;
}

// The display comes first: without one the program says so in one line and starts nothing else.
if (!DesktopRun.TryClaimDisplay(options.Headless, out var display)) return 1;
// The shipped content needs neither the window nor the engine: it is installed while the window opens.
var content = DesktopStart.InstallContent();
return DesktopRun.Run(display, options.Frames, options.Screenshot, host => DesktopStart.Start(host, content, () => SceneManager.LoadScene(options.Scene)));
