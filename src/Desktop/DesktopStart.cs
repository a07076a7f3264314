using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Desktop;

/// <summary>How the desktop program starts, before its first frame: the game, or in the demo program a demo scene.</summary>
internal static class DesktopStart
{
    /// <summary>Begins installing the shipped content on the thread pool: it needs neither the window nor the engine.</summary>
    public static Task InstallContent() => Task.Run(GameContent.InstallBuiltInAsync);

    /// <summary>
    /// Begins installing the shipped content and then reading what the game's first screens read (the
    /// game's start, not a demo scene's): neither needs the window or the engine. The reading follows
    /// the install rather than running beside it, since the first frame waits for the install alone.
    /// </summary>
    public static Task InstallGameContent()
    {
        var content = InstallContent();
        content.ContinueWith(static _ => FirstScreensReadAhead.Read(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return content;
    }

    /// <summary>Installs the shipped content and starts the game, as the program does.</summary>
    public static void Start(EngineHost host) => Start(host, InstallGameContent());

    /// <summary>
    /// Starts the game while <paramref name="content"/>, the shipped content's install, may still run:
    /// the boot scene's first frames need none of it, and boot waits for it before the first screen.
    /// </summary>
    public static void Start(EngineHost host, Task content)
    {
        Enter(host);
        StartupScene.Launch(content);
    }

    /// <summary>Starts <paramref name="first"/> in place of the game (the demo program's scene) once the content's install has ended.</summary>
    public static void Start(EngineHost host, Task content, Action first)
    {
        // The shipped content is installed before the engine's context takes the continuations.
        content.GetAwaiter().GetResult();
        Enter(host);
        first();
    }

    private static void Enter(EngineHost host)
    {
        SynchronizationContext.SetSynchronizationContext(host.Context);
        DesktopKeys.Install();
    }
}
