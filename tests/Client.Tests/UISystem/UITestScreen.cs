using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.UISystem;

/// <summary>A screen-space canvas with an event system, and helpers that press widgets where they are drawn.</summary>
public static class UITestScreen
{
    public static SceneObject Canvas()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle under the parent, with its lower-left corner at (x, y) and an image that takes touches.</summary>
    public static SceneObject Box(string name, SceneObject parent, float x, float y, float width = 100f, float height = 60f)
    {
        var box = new SceneObject(name, rect: true);
        var rect = box.RectTransform!;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        box.AddComponent<Image>();
        return box;
    }

    public static Vector2 Centre(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!).Center;
}
