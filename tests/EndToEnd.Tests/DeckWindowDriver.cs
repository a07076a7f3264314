/*
 * Drives the deck scene in a window test by running engine frames by hand, since scene moves,
 * saves and taps advance only while a caller pumps the host. StartGame loads content and masters
 * and builds the event system and canvas that the later steps rely on. StartServer and Stop
 * bracket the development server, and Session connects a client to it. OpenDeckScene then brings
 * up the screen that Controller looks up afresh on each call, and Tap, WaitForSaves and Shoot act
 * on it.
 */
using System.Numerics;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests;

/// <summary>The deck scene's window runs: the game and the development server started as the desktop program starts them, and the pointer.</summary>
internal static class DeckWindowDriver
{
    /// <summary>The content, the master tables and the scene framework, as the desktop program installs them.</summary>
    public static void StartGame(EngineHost host)
    {
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        // Set only after the two blocking waits above: a continuation posted to the host's context
        // would need frames that this blocked thread could not run.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        var masters = host.Start(async () =>
        {
            MessageDictionary.Attach();
            await MasterDataManager.TryLoad(false);
            await MasterDataManager.TryLoad(true);
        });
        // The load advances with the frames, at most 600 of them. IsCompleted is also true for a
        // failed or cancelled task, so the assertion asks for success.
        for (var i = 0; i < 600 && !masters.IsCompleted; i++) host.RunFrame();
        Assert.True(masters.IsCompletedSuccessfully, "The master tables did not load.");
        host.Invoke(() =>
        {
            GameEngineScenes.Register();
            var eventSystem = new SceneObject("EventSystem");
            eventSystem.AddComponent<EventSystem>();
            // Keeps the event system alive when a scene move unloads the scene it was made in.
            EngineObject.DontDestroyOnLoad(eventSystem);
            GameEngineScenes.CreateCanvas();
        });
    }

    public static DevServerHost StartServer(string dataFolder)
    {
        var context = SynchronizationContext.Current;
        // With no current context, awaits during the start resume on the thread pool instead of
        // waiting for this thread, which GetResult blocks. The finally block restores the caller's
        // context even when the start throws.
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            return DevServerHost.StartAsync(new DevServerOptions { DataFolder = dataFolder, ContentFolder = DevServerTests.DesktopContent() }).GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    public static void Stop(DevServerHost server)
    {
        var context = SynchronizationContext.Current;
        // Cleared for the same reason as in StartServer: the disposal is waited for synchronously.
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>The game's client at the server, applying the home and team answers to the player data as the game does.</summary>
    public static GameApiSession Session(DevServerHost server, EngineHost host)
    {
        var game = GameResponseHandlers.Create();
        return new GameApiSession(server.Address, host, new Dictionary<Type, IApiHandler>
        {
            [typeof(HomeResponse)] = game[typeof(HomeResponse)],
            [typeof(TeamResponse)] = game[typeof(TeamResponse)],
        });
    }

    /// <summary>Moves to the deck scene by the scene system's own move and waits for its screen.</summary>
    public static BattleDeckView OpenDeckScene(ScriptedWindow window, EngineHost host)
    {
        host.Invoke(() => SceneFactory.MoveScene(SceneKey.BattleDeck));
        // Waits up to 300 frames for the view, then always runs 30 more to let it settle. A view
        // still missing after that throws.
        for (var i = 0; i < 300 && (Controller(host).PrefabScript is null); i++) host.RunFrame();
        for (var i = 0; i < 30; i++) host.RunFrame();
        return Controller(host).PrefabScript ?? throw new InvalidOperationException("The deck screen did not open.");
    }

    /// <summary>
    /// When the latest main controller is not the deck's, callers get a new, unattached one instead
    /// of null, so they can poll during a scene move.
    /// </summary>
    public static BattleDeckViewController Controller(EngineHost host) =>
        VlSceneManager.GetLatestController(VlSceneLayer.MainUI, false) as BattleDeckViewController ?? new BattleDeckViewController();

    public static void WaitForSaves(ScriptedWindow window, EngineHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Bounded by wall-clock time, not frames, because the answer comes from a server outside
        // the frame loop; the sleep yields to it.
        while (!Controller(host).IsCloseable && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        for (var i = 0; i < 10; i++) host.RunFrame();
        Assert.True(Controller(host).IsCloseable, "A save did not answer.");
    }

    public static Vector2 Centre(SceneObject sceneObject) => UIGeometry.ScreenRect(sceneObject.RectTransform!).Center;

    public static void Tap(ScriptedWindow window, EngineHost host, SceneObject widget, int settle = 20)
    {
        // Press and release each get their own frame, so the default settle of 20 makes 22 frames
        // in all. The pointer stays over the widget afterwards.
        window.Pointer = Centre(widget);
        window.Pressed = true;
        host.RunFrame();
        window.Pressed = false;
        host.RunFrame();
        for (var i = 0; i < settle; i++) host.RunFrame();
    }

    /// <summary>Writes a screenshot into the folder and keeps a copy with the prefix in the temporary folder.</summary>
    public static void Shoot(ScriptedWindow window, EngineHost host, string folder, string prefix, string name)
    {
        var path = Path.Combine(folder, name);
        window.Window.RequestScreenshot(path);
        // The frame must run between the request and the check, as it is what carries out the
        // screenshot.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), prefix + name), overwrite: true);
    }
}
