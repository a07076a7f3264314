using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Ties the UI camera, the UI overlay camera and the world camera into one stack: the world camera
/// draws first, then the UI camera and the UI overlay camera over it. Without a world camera the UI
/// camera draws on its own. A newer world camera removes the older one's object. Stacked over the world
/// camera, the UI cameras leave the world's objects to it; they still draw every canvas.
/// </summary>
public class vlCameraStack : Behaviour
{
    private static readonly Ambient<Camera?> s_uiCamera = new();
    private static readonly Ambient<Camera?> s_uiOverlayCamera = new();
    private static readonly Ambient<Camera?> s_worldCamera = new();

    private Camera? _camera;

    public bool isUiCamera { get; set; }

    public bool isUiOverlayCamera { get; set; }

    public static Camera? UiCamera => s_uiCamera.Value;

    public static void ChangeStack()
    {
        if (s_uiCamera.Value == null) return;
        var ui = s_uiCamera.Value!;
        var overlay = s_uiOverlayCamera.Value;
        if (s_worldCamera.Value == null)
        {
            ui.RenderType = CameraRenderType.Base;
            return;
        }
        var world = s_worldCamera.Value!;
        if (ui.RenderType == CameraRenderType.Base)
        {
            ui.Stack.Clear();
            ui.RenderType = CameraRenderType.Overlay;
        }
        world.AddStackSafe(ui);
        world.AddStackSafe(overlay);
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (isUiCamera)
        {
            s_uiCamera.Value = _camera;
        }
        else if (isUiOverlayCamera)
        {
            s_uiOverlayCamera.Value = _camera;
        }
        else
        {
            if (s_worldCamera.Value != null && s_worldCamera.Value != _camera) Destroy(s_worldCamera.Value!.SceneObject);
            s_worldCamera.Value = _camera;
        }
        ChangeStack();
    }

    protected override void OnDestroy()
    {
        if (_camera is not null)
        {
            if (ReferenceEquals(s_uiCamera.Value, _camera)) s_uiCamera.Value = null;
            if (ReferenceEquals(s_uiOverlayCamera.Value, _camera)) s_uiOverlayCamera.Value = null;
            if (ReferenceEquals(s_worldCamera.Value, _camera)) s_worldCamera.Value = null;
        }
        _camera = null;
        ChangeStack();
    }
}
