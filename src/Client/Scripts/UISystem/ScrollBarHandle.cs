using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The handle of a horizontal scroll bar: as wide along its track as the viewport is of the content,
/// and placed where the viewport stands over the content.
/// </summary>
public sealed class ScrollBarHandle : Behaviour
{
    public ScrollRect? Scroll { get; set; }

    public RectTransform? Handle { get; set; }

    protected override void LateUpdate()
    {
        if (Scroll?.Content is not { } content || Handle is null) return;
        var view = (Scroll.Viewport ?? Scroll.SceneObject.RectTransform)?.Rect.Width ?? 0f;
        var length = content.Rect.Width;
        var size = length > view && length > 0f ? view / length : 1f;
        var position = Scroll.HorizontalNormalizedPosition;
        var start = (1f - size) * (float.IsFinite(position) ? Math.Clamp(position, 0f, 1f) : 0f);
        Handle.AnchorMin = new Vector2(start, 0f);
        Handle.AnchorMax = new Vector2(start + size, 1f);
    }
}
