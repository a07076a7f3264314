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
    private static readonly Ambient<Camera?> UiCameraSlot = new();
    private static readonly Ambient<Camera?> UiOverlayCameraSlot = new();
    private static readonly Ambient<Camera?> WorldCameraSlot = new();

    private Camera? _camera;

    public bool isUiCamera { get; set; }

    public bool isUiOverlayCamera { get; set; }

    public static Camera? UiCamera => UiCameraSlot.Value;

    public static void ChangeStack()
    {
        if (UiCameraSlot.Value == null) return;
        var ui = UiCameraSlot.Value!;
        var overlay = UiOverlayCameraSlot.Value;
        if (WorldCameraSlot.Value == null)
        {
            ui.RenderType = CameraRenderType.Base;
            return;
        }
        var world = WorldCameraSlot.Value!;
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
            UiCameraSlot.Value = _camera;
        }
        else if (isUiOverlayCamera)
        {
            UiOverlayCameraSlot.Value = _camera;
        }
        else
        {
            if (WorldCameraSlot.Value != null && WorldCameraSlot.Value != _camera) Destroy(WorldCameraSlot.Value!.SceneObject);
            WorldCameraSlot.Value = _camera;
        }
        ChangeStack();
    }

    protected override void OnDestroy()
    {
        if (_camera is not null)
        {
            if (ReferenceEquals(UiCameraSlot.Value, _camera)) UiCameraSlot.Value = null;
            if (ReferenceEquals(UiOverlayCameraSlot.Value, _camera)) UiOverlayCameraSlot.Value = null;
            if (ReferenceEquals(WorldCameraSlot.Value, _camera)) WorldCameraSlot.Value = null;
        }
        _camera = null;
        ChangeStack();
    }
}
