using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>Conversions between screen pixels and the local space of a UI rectangle.</summary>
public static class UIGeometry
{
    /// <summary>The matrix from a rectangle's local space to screen pixels, through its canvas's camera.</summary>
    public static Matrix4x4 LocalToScreen(Transform transform) =>
        transform.LocalToWorldMatrix * (Canvas.FindCanvas(transform)?.WorldToScreen ?? Matrix4x4.Identity);

    public static Vector2 ScreenToLocal(Transform transform, Vector2 screen) =>
        Matrix4x4.Invert(LocalToScreen(transform), out var inverse) ? CanvasDrawContext.Project(screen, inverse) : Vector2.Zero;

    /// <summary>A rectangle's screen bounds (what a test taps).</summary>
    public static Rect ScreenRect(RectTransform rect) => CanvasDrawContext.ScreenBounds(rect, Canvas.FindCanvas(rect)?.WorldToScreen ?? Matrix4x4.Identity);

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen)
    {
        var local = ScreenToLocal(rect, screen);
        var area = rect.Rect;
        return local.X >= area.X && local.X <= area.XMax && local.Y >= area.Y && local.Y <= area.YMax;
    }
}
