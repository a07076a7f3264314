/*
 * Checks that a key curve maps the share of time passed between two keys to the share of the
 * value's change, for linear, stepped and Bézier curves.
 */
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

public sealed class KeyCurveTests
{
    /// <summary>
    /// In the last row the control points' times lie at one and two thirds, so time runs evenly
    /// along the curve. Half-way the value is 0.375 × 1.5 + 0.375 × 1.5 + 0.125 = 1.25.
    /// </summary>
    public static TheoryData<KeyCurve, float, float> Curves => new()
    {
        { KeyCurve.Linear, 0.3f, 0.3f },
        { KeyCurve.Stepped, 0.99f, 0f },
        // The well-known ease-in (0.42, 0, 1, 1) is at 0.3154 half-way.
        { KeyCurve.Bezier(0.42f, 0f, 1f, 1f), 0.5f, 0.31536f },
        // Control points on the diagonal make a straight line.
        { KeyCurve.Bezier(0.25f, 0.25f, 0.75f, 0.75f), 0.8f, 0.8f },
        // A curve may overshoot its end value.
        { KeyCurve.Bezier(0.3333333f, 1.5f, 0.6666667f, 1.5f), 0.5f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void ACurveGivesHowFarTheValueHasGoneForTheTimePassed(KeyCurve curve, float time, float value)
    {
        Assert.Equal(value, curve.Evaluate(time), 1e-4);
        Assert.Equal(0f, curve.Evaluate(0f), 1e-6);
        // A stepped curve still gives 0 at the very end of its span.
        Assert.Equal(curve.Kind == CurveKind.Stepped ? 0f : 1f, curve.Evaluate(1f), 1e-6);
    }

    [Fact]
    public void ABezierControlPointLiesWithinTheKeysTime()
    {
        // The time of a control point must lie between 0 and 1, while its value may go beyond that
        // range but must be a number.
        Assert.Throws<ArgumentOutOfRangeException>(() => KeyCurve.Bezier(1.2f, 0f, 0.5f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => KeyCurve.Bezier(0.2f, float.NaN, 0.5f, 1f));
    }
}
