/*
 * Builds the camera window for StreamingCameraOverlayController, which sets its size and place and
 * handles the drags the base view forwards. The window is a coloured square with the picture inset
 * in it, a corner mark and a caption. These parts are children of ScaleRoot, so moving or resizing
 * that one rectangle carries them along.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The camera window's view: a square that drags, and resizes from its lower left corner.</summary>
public sealed class StreamingCameraOverlay : StreamOverlayView
{
    public const string TemplateName = "UI/Common/Overlays/StreamingCameraOverlay";

    public RectTransform? ScaleRoot { get; set; }

    public RawImage? CameraImage { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("StreamingCameraOverlay", null);
        var view = root.AddComponent<StreamingCameraOverlay>();
        var window = UILayout.Place("ScaleRoot", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(160f, 160f));
        view.ScaleRoot = window.RectTransform;
        // With the pivot at the lower left, AnchoredPosition is that corner itself; the controller
        // measures a press from it to tell a resize from a move.
        view.ScaleRoot!.Pivot = Vector2.Zero;
        DialogLook.Fill(window, StreamLook.Live);
        // At 8 units less than the window, the picture leaves a 4-unit border of the window's
        // colour.
        var picture = UILayout.Place("CameraImage", window, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        view.CameraImage = picture.AddComponent<RawImage>();
        view.CameraImage.Color = new Color(0.12f, 0.12f, 0.16f, 1f);
        view.CameraImage.RaycastTarget = false;
        var grip = UILayout.Place("ResizeGrip", window, Vector2.Zero, Vector2.Zero, new Vector2(14f, 14f), new Vector2(20f, 20f));
        DialogLook.Fill(grip, Color.White).RaycastTarget = false;
        DialogLook.Text(UILayout.Place("Caption", window, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -16f), new Vector2(-8f, 24f)), 14f, TextAnchor.MiddleCenter, Color.White, "STREAM_CAMERA_CAPTION");
        return root;
    }
}
