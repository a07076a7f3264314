using System.Numerics;

namespace Velloran.Quorin;

/// <summary>
/// Position curves: a spline through a list of points (a parabola at each end, Catmull-Rom segments
/// between) that passes through point k at rate k / (n − 1), and a cubic Bézier curve.
/// </summary>
public static class CurveUtility
{
    /// <summary>
    /// The point at <paramref name="rate"/> on the spline through at least three points; from rate 1 on
    /// the last point, and rates below 0 continue the first parabola backwards (down to, not including, −1 / (n − 1)).
    /// </summary>
    public static Vector3 SplineCurve(IReadOnlyList<Vector3> points, float rate)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Count;
        if (n < 3) throw new ArgumentException("A spline needs at least three points.", nameof(points));
        var x = (n - 1) * rate;
        var i = (int)x;
        var f = (n - 1) * rate - i;
        if (i < 0) throw new ArgumentOutOfRangeException(nameof(rate), rate, "The rate lies before the start of the spline.");
        if (i == 0) return SplineFirst(f, points[0], points[1], points[2]);
        if (i < n - 2) return SplineMiddle(f, points[i - 1], points[i], points[i + 1], points[i + 2]);
        if (i >= n - 1) return points[n - 1];
        return SplineLast(f, points[n - 3], points[n - 2], points[n - 1]);
    }

    /// <summary>The parabola through p0, p1, p2 at f = 0, 1, 2.</summary>
    public static Vector3 SplineFirst(float f, Vector3 p0, Vector3 p1, Vector3 p2) =>
        0.5f * (2f * p0 + (-3f * p0 + 4f * p1 - p2) * f + (p0 - 2f * p1 + p2) * (f * f));

    /// <summary>The Catmull-Rom segment from p1 to p2.</summary>
    public static Vector3 SplineMiddle(float f, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (f * f) + (-p0 + 3f * p1 - 3f * p2 + p3) * (f * f * f));

    /// <summary>The parabola through p0, p1, p2 at f = −1, 0, 1.</summary>
    public static Vector3 SplineLast(float f, Vector3 p0, Vector3 p1, Vector3 p2) =>
        0.5f * (2f * p1 + (p2 - p0) * f + (p0 - 2f * p1 + p2) * (f * f));

    /// <summary>(1 − t)³ p0 + 3 (1 − t)² t p1 + 3 (1 − t) t² p2 + t³ p3.</summary>
    public static Vector3 CubicBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
