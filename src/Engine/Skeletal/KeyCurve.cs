namespace Quorin.Engine.Skeletal;

public enum CurveKind
{
    /// <summary>Straight from one key's value to the next.</summary>
    Linear,

    /// <summary>The key's value holds until the next key.</summary>
    Stepped,

    /// <summary>A cubic Bézier from (0, 0) to (1, 1) through two control points, time along x and value along y.</summary>
    Bezier,
}

/// <summary>How a key's value goes over to the next key's; the last key's curve is not used.</summary>
public readonly record struct KeyCurve(CurveKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 0f, float Y2 = 0f)
{
    private const int BisectionSteps = 24;

    public static KeyCurve Linear => new(CurveKind.Linear);

    public static KeyCurve Stepped => new(CurveKind.Stepped);

    /// <summary>A Bézier curve; the control points' times lie from 0 to 1, so that the curve moves forward in time.</summary>
    public static KeyCurve Bezier(float x1, float y1, float x2, float y2)
    {
        if (!(x1 is >= 0f and <= 1f) || !(x2 is >= 0f and <= 1f)) throw new ArgumentOutOfRangeException(nameof(x1), "A control point's time lies from 0 to 1.");
        if (!float.IsFinite(y1) || !float.IsFinite(y2)) throw new ArgumentOutOfRangeException(nameof(y1), "A control point's value is finite.");
        return new(CurveKind.Bezier, x1, y1, x2, y2);
    }

    /// <summary>How far the value has gone, as a fraction, when <paramref name="fraction"/> of the time between the keys has passed.</summary>
    public float Evaluate(float fraction)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        switch (Kind)
        {
            case CurveKind.Stepped:
                return 0f;
            case CurveKind.Bezier:
                // x(s) grows with s since both control times lie in [0, 1]: find s where x(s) is the fraction.
                float low = 0f, high = 1f;
                for (var i = 0; i < BisectionSteps; i++)
                {
                    var middle = (low + high) / 2f;
                    if (Cubic(middle, X1, X2) < fraction) low = middle;
                    else high = middle;
                }
                return Cubic((low + high) / 2f, Y1, Y2);
            default:
                return fraction;
        }
    }

    private static float Cubic(float s, float p1, float p2)
    {
        var r = 1f - s;
        return 3f * r * r * s * p1 + 3f * r * s * s * p2 + s * s * s;
    }
}
