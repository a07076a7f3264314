using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Ties the UI camera, the UI overlay camera and the world camera into one stack: the world camera
/// draws first, then the UI camera and the UI overlay camera over it. Without a world camera the UI
/// camera draws on its own. A newer world camera removes the older one's object.
/// </summary>
public class vlCameraStack : Behaviour
{
    private static Camera? s_uiCamera;
    private static Camera? s_uiOverlayCamera;
    private static Camera? s_worldCamera;

    private Camera? _camera;

    public bool isUiCamera { get; set; }

    public bool isUiOverlayCamera { get; set; }

    public static Camera? UiCamera => s_uiCamera;

    public static void ChangeStack()
    {
        if (s_uiCamera == null) return;
        var ui = s_uiCamera!;
        if (s_worldCamera == null)
        {
            ui.RenderType = CameraRenderType.Base;
            return;
        }
        var world = s_worldCamera!;
        if (ui.RenderType == CameraRenderType.Base)
        {
            ui.Stack.Clear();
            ui.RenderType = CameraRenderType.Overlay;
        }
        world.AddStackSafe(ui);
        world.AddStackSafe(s_uiOverlayCamera);
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (isUiCamera)
        {
            s_uiCamera = _camera;
        }
        else if (isUiOverlayCamera)
        {
            s_uiOverlayCamera = _camera;
        }
        else
        {
            if (s_worldCamera != null && s_worldCamera != _camera) Destroy(s_worldCamera!.SceneObject);
            s_worldCamera = _camera;
        }
        ChangeStack();
    }

    protected override void OnDestroy()
    {
        if (_camera is not null)
        {
            if (ReferenceEquals(s_uiCamera, _camera)) s_uiCamera = null;
            if (ReferenceEquals(s_uiOverlayCamera, _camera)) s_uiOverlayCamera = null;
            if (ReferenceEquals(s_worldCamera, _camera)) s_worldCamera = null;
        }
        _camera = null;
        ChangeStack();
    }
}
