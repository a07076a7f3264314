using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.EndToEnd.Tests;

/// <summary>A demo scene in a test's window on the built content, with a data folder of its own.</summary>
internal static class DemoWindow
{
    public static void Run(string folder, Action register, string scene, Action<ScriptedWindow, EngineHost> test)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(folder, "data");
        AssetSystem.BuiltInFolder = HomeWindowTests.BuiltIn;
        // The list is read again, whatever an earlier test of this process installed.
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        register();
        SceneManager.LoadScene(scene);
        test(window, host);
    }
}
