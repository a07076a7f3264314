using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Desktop;

/// <summary>How the desktop program starts, before its first frame: the game, or a demo scene by name.</summary>
internal static class DesktopStart
{
    public static void Start(EngineHost host, string? demoScene)
    {
        // The shipped content is installed before the engine's context takes the continuations.
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        DesktopKeys.Install();
        if (demoScene is null) StartupScene.Launch();
        else SceneManager.LoadScene(demoScene);
    }
}
