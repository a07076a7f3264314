using System.Numerics;
using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The size delta of a rectangle, one side at a time (not the drawn size of a stretched rectangle).</summary>
public static class RectTransformExt
{
    public static float GetWidth(this RectTransform rect) => rect.SizeDelta.X;

    public static float GetHeight(this RectTransform rect) => rect.SizeDelta.Y;

    public static void SetWidth(this RectTransform rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };

    public static void SetHeight(this RectTransform rect, float height) => rect.SizeDelta = rect.SizeDelta with { Y = height };

    public static void SetSize(this RectTransform rect, float width, float height) => rect.SizeDelta = new Vector2(width, height);
}
