using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Services;

/// <summary>
/// The game's screen on a recording sound device: the scene canvas, the UI setting and history, the
/// sound manager of <see cref="WidgetHost"/>, a "UICamera" registered with the world camera blur as
/// the start-up registers it, and the game's own services behind the screen bases.
/// </summary>
internal sealed class GameServicesScreen : IDisposable
{
    public GameServicesScreen()
    {
        UICamera = new SceneObject("UICamera").AddComponent<Camera>();
        UICamera.Role = CameraRole.UI;
        SceneCanvasTemplate.Instantiate();
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        WorldCameraBlur.Instance!.AddCamera("UICamera", "UI", 0f, 720f, 2, 1.0f, 0.5f, new Color(0.95f, 0.95f, 0.95f, 1f), true, null);
        GameServices.Install(GameServices.Current with { UI = new GameUIServices() });
        // The manager takes the back-key probe from the setting on its first frame.
        VlSceneManager.GetControllerCount(VlSceneLayer.MainUI);
        Host.Step();
        Host.TakeLoudest();
    }

    public WidgetHost Host { get; } = new();

    public Camera UICamera { get; }

    public bool IsBlurred => WorldCameraBlur.Instance!.Cameras["UICamera"].IsBlurred;

    public void TapOutside() => ScreenGestures.TapOutside(Host.Input, Host.Step);

    public void PressBack() => ScreenGestures.PressBack(Host.Input, Host.Step);

    public void Dispose() => Host.Dispose();
}
