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
using Quorin.EndToEnd.Tests.Servers;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>The deck scene's window runs: the game and the development server started as the desktop program starts them, and the pointer.</summary>
internal static class DeckWindowDriver
{
    /// <summary>The content, the master tables and the scene framework, as the desktop program installs them.</summary>
    public static void StartGame(EngineHost host)
    {
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        var masters = host.Start(async () =>
        {
            MessageDictionary.Attach();
            await MasterDataManager.TryLoad(false);
            await MasterDataManager.TryLoad(true);
        });
        Waits.Until(host.RunFrame, () => masters.IsCompleted);
        Assert.True(masters.IsCompletedSuccessfully, "The master tables did not load.");
        host.Invoke(() =>
        {
            GameEngineScenes.Register();
            var eventSystem = new SceneObject("EventSystem");
            eventSystem.AddComponent<EventSystem>();
            EngineObject.DontDestroyOnLoad(eventSystem);
            GameEngineScenes.CreateCanvas();
        });
    }

    public static DevServerHost StartServer(string dataFolder)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            return DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = dataFolder, ContentFolder = DevServerTests.DesktopContent() }).GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    public static void Stop(DevServerHost server)
    {
        var context = SynchronizationContext.Current;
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
        Assert.True(Waits.Run(host, () => Controller(host).PrefabScript is not null), "The deck screen did not open.");
        Screens.Settle(host);
        return Controller(host).PrefabScript!;
    }

    public static BattleDeckViewController Controller(EngineHost host) =>
        VlSceneManager.GetLatestController(VlSceneLayer.MainUI, false) as BattleDeckViewController ?? new BattleDeckViewController();

    /// <summary>Runs frames until the top dialog is one of <typeparamref name="T"/> with its view, and the screens have settled.</summary>
    public static T Opened<T>(EngineHost host)
        where T : class, IVlPrefabController
    {
        Assert.True(Waits.Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is T { IsActive: true }),
            typeof(T).Name + " did not open: " + State(host) + ". " + Home.HomeWindowTests.Log());
        Screens.Settle(host);
        return (T)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
    }

    public static void WaitForSaves(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Waits.Run(host, () => Controller(host).IsCloseable), "A save did not answer.");
        Screens.Settle(host);
    }

    public static Vector2 Centre(SceneObject sceneObject) => UIGeometry.ScreenRect(sceneObject.RectTransform!).Center;

    /// <summary>
    /// A press and release at the widget's centre, then a number of frames. Only the equipment test still taps so:
    /// after a save, a tap on an item of its list may go unanswered while the list refreshes, which nothing it can
    /// wait on marks yet.
    /// </summary>
    public static void Tap(ScriptedWindow window, EngineHost host, SceneObject widget, int settle)
    {
        window.Pointer = Centre(widget);
        window.Tap();
        host.RunFrame();
        host.RunFrame();
        for (var i = 0; i < settle; i++) host.RunFrame();
    }

    /// <summary>Moves the exchange's list a twentieth of its length at a time from the top until the item's cell shows whole.</summary>
    public static void ScrollTo(EngineHost host, ExchangeEquipCardModalController modal, long item)
    {
        for (var step = 0; !IsShown(modal, item) && step <= 20; step++)
        {
            var position = 1f - step / 20f;
            host.Invoke(() => modal.PrefabScript!.EquipScroll!.vhNormalizedPosition = position);
            Screens.Settle(host);
        }
        Assert.True(IsShown(modal, item), $"The cell of {item} did not come into the list.");
    }

    /// <summary>Taps the widget once it shows and stands still (see the other overload).</summary>
    public static void Tap(ScriptedWindow window, EngineHost host, SceneObject widget) => Tap(window, host, () => widget);

    /// <summary>
    /// Runs frames until the widget shows (a menu's button comes with its menu) and stands still with the screens
    /// settled, presses and releases at its centre, and runs frames until the screens have settled again.
    /// </summary>
    public static void Tap(ScriptedWindow window, EngineHost host, Func<SceneObject?> widget)
    {
        Assert.True(Waits.Run(host, () => widget() is { ActiveInHierarchy: true } && Screens.Settled()), "The widget to tap did not show. " + State(host));
        AwaitStill(host, () => widget()!);
        Assert.True(widget() is { ActiveInHierarchy: true } && Screens.Settled(), "The widget to tap went away. " + State(host));
        window.Pointer = Centre(widget()!);
        window.Tap();
        host.RunFrame();
        host.RunFrame();
        Screens.Settle(host);
    }

    /// <summary>
    /// Runs frames until the widget has stood in one place, with the screens settled, for a tenth of a second: its
    /// layout, any slide and any call it waits for are done.
    /// </summary>
    public static void AwaitStill(EngineHost host, Func<SceneObject> widget) =>
        Assert.True(Waits.Steady(host.RunFrame, () => (widget() is { RectTransform: { } rect } ? UIGeometry.ScreenRect(rect).ToString() : "") + Screens.Settled(), TimeSpan.FromSeconds(0.1)),
            "The widget did not come to rest.");

    private static string State(EngineHost host) =>
        $"top {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, closeable {Controller(host).IsCloseable}, settled {Screens.Settled()}";

    /// <summary>Whether the exchange's cell of the item lies wholly inside its list's visible space.</summary>
    public static bool IsShown(ExchangeEquipCardModalController modal, long item)
    {
        var list = UIGeometry.ScreenRect(modal.PrefabScript!.EquipScroll!.ViewSpace);
        return modal.EquipCells.FirstOrDefault(c => c.PrefabObj is { ActiveSelf: true } && c.EquipModel?.UniqueId == item) is { RectTransform: { } rect }
            && UIGeometry.ScreenRect(rect) is var cell && cell.Y >= list.Y && cell.YMax <= list.YMax;
    }

    /// <summary>Whether the picker's icon lies wholly inside its scroll view's visible space.</summary>
    public static bool IsShown(UnitChangeModalController picker, UnitButtonComponentController button)
    {
        var view = UIGeometry.ScreenRect(picker.PrefabScript!.ScrollView!.ViewSpace);
        var rect = UIGeometry.ScreenRect(button.RectTransform!);
        return rect.Y >= view.Y && rect.YMax <= view.YMax;
    }

    /// <summary>Writes a screenshot into the folder and keeps a copy with the prefix in the temporary folder.</summary>
    public static void Shoot(ScriptedWindow window, EngineHost host, string folder, string prefix, string name)
    {
        var path = Path.Combine(folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), prefix + name), overwrite: true);
    }
}
