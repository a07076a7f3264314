/*
 * Checks the easing curves against numbers worked out beforehand. The main theory takes one row
 * per curve and reads it by two routes, Easing.Evaluate and the delegate from Easing.Function, so
 * the two can't drift apart. The other tests pin down how Ease is numbered, what a number without
 * a curve gives, and the curves the table leaves out. They keep no state between them.
 */
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Tests;

public sealed class EasingTests
{
    // Values worked out from the curves' equations (overshoot 1.70158, bounce 7.5625, elastic period 0.3)
    // at t = 0, 0.25, 0.5, 0.75 and 1.
    [Theory]
    [InlineData(Ease.InBack, 0, -0.064137, -0.087698, 0.18259, 1)]
    [InlineData(Ease.InBounce, 0, 0.027344, 0.234375, 0.527344, 1)]
    [InlineData(Ease.InCirc, 0, 0.031754, 0.133975, 0.338562, 1)]
    [InlineData(Ease.InCubic, 0, 0.015625, 0.125, 0.421875, 1)]
    [InlineData(Ease.InElastic, 0, -0.005524, -0.015625, 0.088388, 1)]
    [InlineData(Ease.InOutBack, 0, -0.043849, 0.5, 1.043849, 1)]
    [InlineData(Ease.InOutBounce, 0, 0.117188, 0.5, 0.882812, 1)]
    [InlineData(Ease.InOutCirc, 0, 0.066987, 0.5, 0.933013, 1)]
    [InlineData(Ease.InOutCubic, 0, 0.0625, 0.5, 0.9375, 1)]
    [InlineData(Ease.InOutElastic, 0, -0.007812, 0.5, 1.007812, 1)]
    [InlineData(Ease.InOutPower, 0, 0.25, 0.5, 0.75, 1)]
    [InlineData(Ease.InOutQuad, 0, 0.125, 0.5, 0.875, 1)]
    [InlineData(Ease.InOutSine, 0, 0.146447, 0.5, 0.853553, 1)]
    [InlineData(Ease.InPower, 0, 0.25, 0.5, 0.75, 1)]
    [InlineData(Ease.InQuad, 0, 0.0625, 0.25, 0.5625, 1)]
    [InlineData(Ease.InSine, 0, 0.07612, 0.292893, 0.617317, 1)]
    [InlineData(Ease.Linear, 0, 0.25, 0.5, 0.75, 1)]
    [InlineData(Ease.OutBack, 0, 0.81741, 1.087697, 1.064137, 1)]
    [InlineData(Ease.OutBounce, 0, 0.472656, 0.765625, 0.972656, 1)]
    [InlineData(Ease.OutCirc, 0, 0.661438, 0.866025, 0.968246, 1)]
    [InlineData(Ease.OutCubic, 0, 0.578125, 0.875, 0.984375, 1)]
    [InlineData(Ease.OutElastic, 0, 0.911612, 1.015625, 1.005524, 1)]
    [InlineData(Ease.OutPower, 0, 0.25, 0.5, 0.75, 1)]
    [InlineData(Ease.OutQuad, 0, 0.4375, 0.75, 0.9375, 1)]
    [InlineData(Ease.OutSine, 0, 0.382683, 0.707107, 0.92388, 1)]
    [InlineData(Ease.Step, 0, 0, 1, 1, 1)]
    public void EveryEasingMeetsItsEquationAtTheEndsAndBetween(Ease ease, double at0, double at25, double at50, double at75, double at100)
    {
        double[] expected = [at0, at25, at50, at75, at100];
        // Quarters are exact in binary, so the inputs add no rounding of their own. OutQuad at
        // 0.25, for instance, is 1 - 0.75 * 0.75 = 0.4375.
        float[] points = [0f, 0.25f, 0.5f, 0.75f, 1f];
        var function = Easing.Function(ease);

        for (var i = 0; i < points.Length; i++)
        {
            // The table is rounded to six decimals and the curves return floats, so 2e-5 leaves
            // room for both errors.
            Assert.Equal(expected[i], Easing.Evaluate(ease, points[i]), 2e-5);
            Assert.Equal(expected[i], function(points[i]), 2e-5);
        }
    }

    [Fact]
    public void TheTwentySixDataEasingsAreNumberedFromZeroBesideTheCodeOnlyOnesAndOthersAreLinear()
    {
        // GetValues sorts by unsigned value, so the comparison below also requires OutFlash and
        // InOutQuart to be numbered above 25, in that order.
        var values = Enum.GetValues<Ease>();

        Assert.Equal(28, values.Length);
        Assert.Equal(Enumerable.Range(0, 26).Append((int)Ease.OutFlash).Append((int)Ease.InOutQuart), values.Select(v => (int)v));
        // Below one half the curve is 8t^4, so 0.2 gives 8 * 0.0016 = 0.0128, and 0.8 mirrors it
        // as 1 - 0.0128.
        Assert.Equal([0f, 0.0128f, 0.5f, 0.9872f, 1f], new[] { 0f, 0.2f, 0.5f, 0.8f, 1f }.Select(t => MathF.Round(Easing.Evaluate(Ease.InOutQuart, t), 4)));
        // 26 is the first number past the data easings and -1 lies below them; both must return t
        // unchanged instead of throwing.
        Assert.Equal(0.3f, Easing.Evaluate((Ease)26, 0.3f));
        Assert.Equal(0.3f, Easing.Evaluate((Ease)(-1), 0.3f));
    }

    [Fact]
    public void TheFlashRisesPastItsEndHalfwayAndSettlesOnIt()
    {
        Assert.Equal((0f, 1f), (Easing.Evaluate(Ease.OutFlash, 0f), Easing.Evaluate(Ease.OutFlash, 1f)));
        Assert.True(Easing.Evaluate(Ease.OutFlash, 0.5f) > 1f);
        // OutQuad has reached 1 - 0.9 * 0.9 = 0.19 here, so the flash must climb faster than that.
        Assert.True(Easing.Evaluate(Ease.OutFlash, 0.1f) > Easing.Evaluate(Ease.OutQuad, 0.1f));
    }

    [Theory]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void ElasticCurvesStartAndEndExactly(Ease ease)
    {
        // No tolerance here: the plain elastic equation leaves about -0.0005 at t = 0 for
        // InElastic, which would keep a tween from starting exactly at its origin.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }
}
