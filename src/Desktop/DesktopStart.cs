using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Desktop;

/// <summary>How the desktop program starts, before its first frame: the game, or a demo scene by name.</summary>
internal static class DesktopStart
{
    /// <summary>Begins installing the shipped content on the thread pool: it needs neither the window nor the engine.</summary>
    public static Task InstallContent() => Task.Run(GameContent.InstallBuiltInAsync);

    public static void Start(EngineHost host, string? demoScene) => Start(host, demoScene, GameContent.InstallBuiltInAsync());

    /// <summary>Starts the game or the demo scene once <paramref name="content"/>, the shipped content's install, has ended.</summary>
    public static void Start(EngineHost host, string? demoScene, Task content)
    {
        // The shipped content is installed before the engine's context takes the continuations.
        content.GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        DesktopKeys.Install();
        if (demoScene is null) StartupScene.Launch();
        else SceneManager.LoadScene(demoScene);
    }
}
