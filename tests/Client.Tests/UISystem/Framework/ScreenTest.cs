using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

/// <summary>
/// A screen test: a headless engine with an event system, the game's scene canvas, the UI setting
/// and history registered, the bases' services and the game API recorded.
/// </summary>
public abstract class ScreenTest : IDisposable
{
    protected ScreenTest()
    {
        TestScene.RegisterEngineScenes();
        Trace.Lines.Clear();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Canvas = SceneCanvasTemplate.Instantiate();
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, History);
        VlDataManager.SetData(VlApiDataKey.Setting, Api);
        GameServices.Install(GameServices.Current with { UI = Services });
        // The manager takes the back-key probe from the setting on its first frame.
        VlSceneManager.GetControllerCount(VlSceneLayer.MainUI);
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();

    protected VlSceneCanvas Canvas { get; }

    protected UIHistory History { get; } = new();

    protected RecordingUIServices Services { get; } = new();

    protected RecordingApiSetting Api { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void PressBack() => ScreenGestures.PressBack(Host.Input, Host.Step);

    protected void TapOutside() => ScreenGestures.TapOutside(Host.Input, Host.Step);

    protected static Vector2 CentreOf(SceneObject view) => UIGeometry.ScreenRect(view.RectTransform!).Center;

    protected static int OrderOf<T>(AbstractVlPrefabController<T> controller)
        where T : Component => controller.LocalCanvas!.SortingOrder;
}
