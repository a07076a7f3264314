using System.Numerics;

namespace Velloran.Quorin;

/// <summary>Small vector operations.</summary>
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
}
