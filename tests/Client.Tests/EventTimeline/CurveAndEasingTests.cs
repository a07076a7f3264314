/*
 * Checks the client's easing functions and curve helpers against fixed expected numbers. The
 * easing tests ask TweenUtility.GetEasingFunc for a function and compare its results with a table,
 * with the identity or with a known minimum. The curve tests pass small sets of points to
 * CurveUtility and compare the positions that come back. The tests share nothing but constant
 * arrays that no test writes to, so they don't depend on the order in which they run.
 */
using System.Numerics;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

public sealed class CurveAndEasingTests
{
    /// <summary>
    /// The rows of the table below match these positions by index, so adding or moving a sample
    /// means changing all 26 rows. The value 0.5 matters for Step, which gives 0 at 0.25 and
    /// already 1 at 0.5.
    /// </summary>
    private static readonly float[] Samples = [0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f];

    // Values of the easing equations at the sample points, worked out in double precision.
    [Theory]
    [InlineData(TweenUtility.EasingType.InBack, new[] { 0f, -0.0143142f, -0.0641366f, -0.0876975f, 0.18259f, 0.591172f, 1f })]
    [InlineData(TweenUtility.EasingType.InBounce, new[] { 0f, 0.011875f, 0.0273438f, 0.234375f, 0.527344f, 0.924375f, 1f })]
    [InlineData(TweenUtility.EasingType.InCirc, new[] { 0f, 0.00501256f, 0.0317542f, 0.133975f, 0.338562f, 0.56411f, 1f })]
    [InlineData(TweenUtility.EasingType.InCubic, new[] { 0f, 0.001f, 0.015625f, 0.125f, 0.421875f, 0.729f, 1f })]
    [InlineData(TweenUtility.EasingType.InElastic, new[] { 0f, 0.00195312f, -0.00552427f, -0.015625f, 0.0883883f, -0.25f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutBack, new[] { 0f, -0.0232253f, -0.0438488f, 0.5f, 1.04385f, 1.02323f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutBounce, new[] { 0f, 0.03f, 0.117188f, 0.5f, 0.882812f, 0.97f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutCirc, new[] { 0f, 0.0101021f, 0.0669873f, 0.5f, 0.933013f, 0.989898f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutCubic, new[] { 0f, 0.004f, 0.0625f, 0.5f, 0.9375f, 0.996f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutElastic, new[] { 0f, -0.000976563f, -0.0078125f, 0.5f, 1.00781f, 1.00098f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutPower, new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutQuad, new[] { 0f, 0.02f, 0.125f, 0.5f, 0.875f, 0.98f, 1f })]
    [InlineData(TweenUtility.EasingType.InOutSine, new[] { 0f, 0.0244717f, 0.146447f, 0.5f, 0.853553f, 0.975528f, 1f })]
    [InlineData(TweenUtility.EasingType.InPower, new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f })]
    [InlineData(TweenUtility.EasingType.InQuad, new[] { 0f, 0.01f, 0.0625f, 0.25f, 0.5625f, 0.81f, 1f })]
    [InlineData(TweenUtility.EasingType.InSine, new[] { 0f, 0.0123117f, 0.0761205f, 0.292893f, 0.617317f, 0.843566f, 1f })]
    [InlineData(TweenUtility.EasingType.Linear, new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f })]
    [InlineData(TweenUtility.EasingType.OutBack, new[] { 0f, 0.408828f, 0.81741f, 1.0877f, 1.06414f, 1.01431f, 1f })]
    [InlineData(TweenUtility.EasingType.OutBounce, new[] { 0f, 0.075625f, 0.472656f, 0.765625f, 0.972656f, 0.988125f, 1f })]
    [InlineData(TweenUtility.EasingType.OutCirc, new[] { 0f, 0.43589f, 0.661438f, 0.866025f, 0.968246f, 0.994987f, 1f })]
    [InlineData(TweenUtility.EasingType.OutCubic, new[] { 0f, 0.271f, 0.578125f, 0.875f, 0.984375f, 0.999f, 1f })]
    [InlineData(TweenUtility.EasingType.OutElastic, new[] { 0f, 1.25f, 0.911612f, 1.01562f, 1.00552f, 0.998047f, 1f })]
    [InlineData(TweenUtility.EasingType.OutPower, new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f })]
    [InlineData(TweenUtility.EasingType.OutQuad, new[] { 0f, 0.19f, 0.4375f, 0.75f, 0.9375f, 0.99f, 1f })]
    [InlineData(TweenUtility.EasingType.OutSine, new[] { 0f, 0.156434f, 0.382683f, 0.707107f, 0.92388f, 0.987688f, 1f })]
    [InlineData(TweenUtility.EasingType.Step, new[] { 0f, 0f, 0f, 1f, 1f, 1f, 1f })]
    public void EveryEasingFollowsItsEquation(TweenUtility.EasingType type, float[] expected)
    {
        var ease = TweenUtility.GetEasingFunc(type);

        // A row that is too short would end the loop with an index error, and one that is too long
        // would leave its last values unchecked.
        Assert.Equal(expected.Length, Samples.Length);
        // The rows are rounded to about six digits, so exact equality would fail; 2e-5 leaves room
        // for the rounding and for float error.
        for (var i = 0; i < Samples.Length; i++) Assert.True(Math.Abs(expected[i] - ease(Samples[i])) < 2e-5f, $"{type} at {Samples[i]}: {ease(Samples[i])}, not {expected[i]}");
    }

    [Fact]
    public void ThePowerEasingsAndUnknownValuesAreTheIdentity()
    {
        // 100 and 101 number curves of the engine that only its code uses.
        TweenUtility.EasingType[] types =
        [
            TweenUtility.EasingType.InPower, TweenUtility.EasingType.OutPower, TweenUtility.EasingType.InOutPower,
            (TweenUtility.EasingType)26, (TweenUtility.EasingType)(-1), (TweenUtility.EasingType)100, (TweenUtility.EasingType)101,
        ];
        foreach (var type in types)
        {
            var ease = TweenUtility.GetEasingFunc(type);
            // Two of the inputs lie outside 0 to 1 to show that nothing is clamped: 1.4 must come
            // back as 1.4 and -0.2 as -0.2, without tolerance.
            Assert.Equal((0.37f, 1.4f, -0.2f), (ease(0.37f), ease(1.4f), ease(-0.2f)));
        }
        // The table above has one row for each of the 26 members. A new member breaks this count,
        // which is the reminder to give it a row of its own.
        Assert.Equal(26, Enum.GetValues<TweenUtility.EasingType>().Length);
    }

    [Fact]
    public void NoEasingGoesBelowTheLowestValueOfInElastic()
    {
        // Takes the minimum of each function over 1001 points, 0 to 1 in steps of 0.001, and then
        // the smallest of those minima.
        var lowest = Enum.GetValues<TweenUtility.EasingType>()
            .Select(type => Enumerable.Range(0, 1001).Select(i => TweenUtility.GetEasingFunc(type)(i / 1000f)).Min())
            .Min();

        // The range is closed on both sides: the test fails if some easing dips lower, and also if
        // InElastic no longer reaches its dip of about -0.373.
        Assert.InRange(lowest, -0.374f, -0.372f);
    }

    /// <summary>
    /// The points are unevenly spaced in x, so a mistake in how the pieces are weighted shows up in
    /// x as well as in y.
    /// </summary>
    private static readonly Vector3[] Three = [new(0, 0, 0), new(1, 2, 0), new(4, 0, 0)];
    private static readonly Vector3[] Five = [new(0, 0, 0), new(1, 1, 0), new(2, 0, 0), new(3, 1, 0), new(4, 0, 0)];

    /// <summary>
    /// With three points the curve is the parabola through them at rates 0, 0.5 and 1. At 0.25 the
    /// weights of the second and third point are 0.75 and -0.125, which gives x = 0.75 - 0.5 = 0.25
    /// and y = 1.5. A rate of 1.5 stops at the last point, while -0.25 runs on backwards along the
    /// first piece. With five points each segment covers 0.25 of the rate, so 0.375 is the middle
    /// of the second one: y = (9 * 1 - 1) / 16 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0f, 0f)]
    [InlineData(3, 0.25f, 0.25f, 1.5f)]
    [InlineData(3, 0.5f, 1f, 2f)]
    [InlineData(3, 0.75f, 2.25f, 1.5f)]
    [InlineData(3, 1f, 4f, 0f)]
    [InlineData(3, 1.5f, 4f, 0f)]
    [InlineData(3, -0.25f, 0.25f, -2.5f)]
    [InlineData(5, 0.25f, 1f, 1f)]
    [InlineData(5, 0.375f, 1.5f, 0.5f)]
    [InlineData(5, 0.5f, 2f, 0f)]
    [InlineData(5, 0.875f, 3.5f, 0.75f)]
    [InlineData(5, 1f, 4f, 0f)]
    public void TheSplinePassesThroughItsPointsOnParabolasAtTheEndsAndCatmullRomSegmentsBetween(int count, float rate, float x, float y)
    {
        // An attribute can't hold vectors, so the row gives the number of points; any count other
        // than 3 selects Five.
        var point = CurveUtility.SplineCurve(count == 3 ? Three : Five, rate);

        Assert.True(Vector3.Distance(new Vector3(x, y, 0), point) < 1e-5f, $"{point} at {rate}");
    }

    [Fact]
    public void BothHalvesOfAThreePointSplineLieOnOneParabola()
    {
        // The first piece, run on past the control point, meets the last piece.
        for (var rate = 0.5f; rate <= 1f; rate += 0.0625f)
        {
            // The first piece reaches Three[1] at parameter 1, which is rate 0.5 of the whole
            // curve, hence the factor 2. At rate 1 the parameter is 2 and the piece must arrive at
            // Three[2].
            var first = CurveUtility.SplineFirst(2f * rate, Three[0], Three[1], Three[2]);
            Assert.True(Vector3.Distance(first, CurveUtility.SplineCurve(Three, rate)) < 1e-5f);
        }
    }

    [Fact]
    public void ASplineOutsideItsRangeIsRefused()
    {
        // Two points are too few. Assert.Throws wants the exact type, so the derived
        // ArgumentOutOfRangeException would not pass here.
        Assert.Throws<ArgumentException>(() => CurveUtility.SplineCurve([Vector3.Zero, Vector3.One], 0.5f));
        // Some way below zero is allowed, as the -0.25 row above shows, but -0.5 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => CurveUtility.SplineCurve(Three, -0.5f));
    }

    [Fact]
    public void TheCubicBezierCurveBlendsItsFourPoints()
    {
        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 3/8 + 1/8 and y = 3/8 + 3/8. These
        // fractions are exact in binary, which is why the test can compare without a tolerance.
        var point = CurveUtility.CubicBezierCurve(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), 0.5f);

        Assert.Equal(new Vector3(0.5f, 0.75f, 0), point);
    }
}
