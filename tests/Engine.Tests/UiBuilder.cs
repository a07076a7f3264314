/*
 * Creates the scene objects that UI tests need, so that a test can give plain rectangles and tap
 * at their centres. Place does the shared layout work: AddImage and AddWidget call it and then add
 * components to the object it returns. CentreOf turns a component back into a screen point for
 * pointer input.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace Quorin.Engine.Tests;

/// <summary>Builds small UI trees for tests: canvases, rectangles placed by their lower-left corner, and an event system.</summary>
public static class UiBuilder
{
    public static EventSystem AddEventSystem() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    public static Canvas AddCanvas(string name, int sortingOrder = 0, Transform? parent = null, bool raycaster = true)
    {
        var sceneObject = new SceneObject(name, rect: true);
        if (parent is not null)
        {
            // Only a nested canvas is stretched, so that it fills its parent; a root canvas keeps
            // the rectangle it was created with.
            sceneObject.Transform.SetParent(parent, worldPositionStays: false);
            sceneObject.RectTransform!.Stretch();
        }
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (raycaster) sceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle under the parent, anchored at the parent's lower-left corner.</summary>
    public static SceneObject Place(string name, Transform parent, Rect rect)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var transform = sceneObject.RectTransform!;
        transform.SetParent(parent, worldPositionStays: false);
        // With both anchors on one point, SizeDelta is the full size, and with the pivot at zero
        // the anchored position is the lower-left corner. A change to either would shift or resize
        // what the tests tap.
        transform.AnchorMin = transform.AnchorMax = Vector2.Zero;
        transform.Pivot = Vector2.Zero;
        transform.AnchoredPosition = rect.Min;
        transform.SizeDelta = rect.Size;
        return sceneObject;
    }

    public static Image AddImage(string name, Transform parent, Rect rect, Color? color = null)
    {
        var image = Place(name, parent, rect).AddComponent<Image>();
        // Without a colour the image keeps its own default.
        if (color is { } c) image.Color = c;
        return image;
    }

    public static T AddWidget<T>(string name, Transform parent, Rect rect) where T : Component, new()
    {
        var sceneObject = Place(name, parent, rect);
        // Added before the widget, so the graphic is already on the object when T is attached.
        sceneObject.AddComponent<Image>();
        return sceneObject.AddComponent<T>();
    }

    public static Vector2 CentreOf(Component component) => UIGeometry.ScreenRect(component.SceneObject.RectTransform!).Center;
}
