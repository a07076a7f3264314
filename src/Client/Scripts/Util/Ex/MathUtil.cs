using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>Small vector operations and conversions between world, screen and UI coordinates.</summary>
public static class MathUtil
{
    /// <summary>The point from + (to − from) × rate, with the rate clamped to [0, 1].</summary>
    public static void Lerp(out Vector2 value, Vector2 from, Vector2 to, float rate) =>
        value = from + (to - from) * Math.Clamp(rate, 0f, 1f);

    public static void Add(ref Vector2 value, Vector2 source, float weight) => value += source * weight;

    public static void Add(ref Vector3 value, Vector3 source, float weight) => value += source * weight;

    /// <summary>Copies the source into the value when they differ; true when it changed.</summary>
    public static bool TryUpdate(ref Vector2 value, Vector2 source)
    {
        if (value.X == source.X && value.Y == source.Y) return false;
        value = source;
        return true;
    }

    public static (T Min, T Max) MinMax<T>(T a, T b)
        where T : IComparisonOperators<T, T, bool> => a <= b ? (a, b) : (b, a);

    public static float Sqr(float x) => x * x;

    /// <summary>Where the world point shows on the screen through the camera, in pixels.</summary>
    public static Vector2 ConvertWorldToScreen(Vector3 world, Camera worldCamera) => worldCamera.WorldToScreenPoint(world);

    /// <summary>The screen point in the anchor's local coordinates, seen through the canvas's camera; (0, 0) when it cannot be placed.</summary>
    public static Vector2 ConvertScreenToUILocal(Vector2 screen, Canvas canvas, RectTransform anchor) =>
        Matrix4x4.Invert(anchor.LocalToWorldMatrix * canvas.WorldToScreen, out var screenToLocal) ? Vector2.Transform(screen, screenToLocal) : Vector2.Zero;

    /// <summary>The anchor-local point over a world point, for placing UI markers over world objects.</summary>
    public static Vector2 ConvertWorldToUILocal(Vector3 world, Camera worldCamera, Canvas canvas, RectTransform anchor) =>
        ConvertScreenToUILocal(ConvertWorldToScreen(world, worldCamera), canvas, anchor);
}
