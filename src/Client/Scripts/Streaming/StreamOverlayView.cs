using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;

namespace Velloran.Quorin;

/// <summary>
/// The base of the stream's overlay views: it hands the engine's drag events and each frame to the
/// controller's callbacks, and turns screen points into the overlay's own units; both are measured
/// from the lower left corner upwards, the space its bottom-left-anchored parts are placed in.
/// </summary>
public abstract class StreamOverlayView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<PointerEventData>? OnBeginDragAction { get; set; }

    public Action<PointerEventData>? OnDragAction { get; set; }

    public Action<PointerEventData>? OnEndDragAction { get; set; }

    public Action? OnUpdateAction { get; set; }

    /// <summary>The overlay's size in its own units: the canvas it covers.</summary>
    public Vector2 CanvasSize => SceneObject.RectTransform is { } rect ? rect.Rect.Size : new Vector2(Screen.Width, Screen.Height);

    /// <summary>A screen point in the overlay's units.</summary>
    public Vector2 ToCanvas(Vector2 screen)
    {
        var size = CanvasSize;
        return new Vector2(screen.X * size.X / Math.Max(1, Screen.Width), screen.Y * size.Y / Math.Max(1, Screen.Height));
    }

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragAction?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => OnDragAction?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEndDragAction?.Invoke(eventData);

    protected override void Update() => OnUpdateAction?.Invoke();
}
