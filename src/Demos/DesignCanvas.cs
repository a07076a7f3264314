using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace Quorin.Demos;

/// <summary>
/// The root of a demo screen drawn for the 540×960 design: a screen-space canvas that keeps the whole
/// design on the screen at any size and shape, a background over the whole screen (so no band is
/// left bare), and the design's rectangle centred in it, where the screen's parts are placed by
/// their design pixels.
/// </summary>
internal static class DesignCanvas
{
    public const string DesignName = "Design";

    public static Transform Create(string name, Color? background, bool raycaster = true, int layer = 0)
    {
        var canvasObject = new SceneObject(name, rect: true) { Layer = layer };
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        if (raycaster) canvasObject.AddComponent<GraphicRaycaster>();
        if (background is { } color)
        {
            var fill = new SceneObject("Background", rect: true) { Layer = layer };
            fill.RectTransform!.SetParent(canvasObject.Transform, worldPositionStays: false);
            fill.RectTransform.Stretch();
            var image = fill.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
        }
        var design = new SceneObject(DesignName, rect: true) { Layer = layer };
        var rect = design.RectTransform!;
        rect.SetParent(canvasObject.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);
        return rect;
    }
}
