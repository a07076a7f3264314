/*
 * Evaluate picks one formula by the curve's value; Tween.Goto calls it with the position in the
 * loop over the loop's duration and passes the result to Apply. Short curves are written in the
 * switch, longer ones in private helpers, and some are made by mirroring their counterpart as 1 -
 * f(1 - t). No state is kept and nothing is clamped: back, elastic and flash curves leave 0..1 on
 * purpose of their formulas, so callers must accept such rates.
 */
namespace Quorin.Engine.Tweening;

/// <summary>The easing functions, from progress 0..1 to an eased rate, in single precision; unknown values ease linearly.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float Bounce = 7.5625f;
    private const float TwoPi = 2f * MathF.PI;
    private const float ElasticPeriod = 0.3f;
    private const float FlashHeight = 0.6f;

    /// <summary>A function for the curve, for code that keeps one per clip.</summary>
    public static Func<float, float> Function(Ease ease) => t => Evaluate(ease, t);

    /// <summary>
    /// Linear and the three Power curves have no arm and reach the default. OutFlash adds a sine
    /// hump that vanishes at both ends: at t = 0.5 it gives 0.75 + 0.6 * 0.5 = 1.05.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InBack => InBack(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InCubic => t * t * t,
        Ease.InElastic => InElastic(t),
        Ease.InOutBack => InOutBack(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : OutBounce(2f * t - 1f) / 2f + 0.5f,
        Ease.InOutCirc => InOutCirc(t),
        Ease.InOutCubic => InOutCubic(t),
        Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InOutQuad => InOutQuad(t),
        Ease.InOutSine => (MathF.Sin((t - 0.5f) * MathF.PI) + 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.InSine => MathF.Sin((t - 1f) * MathF.PI / 2f) + 1f,
        Ease.OutBack => 1f - InBack(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.OutCubic => Cube(t - 1f) + 1f,
        Ease.OutElastic => OutElastic(t),
        Ease.OutQuad => t * (2f - t),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.Step => t < 0.5f ? 0f : 1f,
        Ease.OutFlash => t * (2f - t) + FlashHeight * MathF.Sin(MathF.PI * t) * (1f - t),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Negative until t passes Overshoot / (Overshoot + 1), about 0.63; at t = 0.5 it is about
    /// -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * ((Overshoot + 1f) * t - Overshoot);

    /// <summary>
    /// Four parabolas that meet at 1, since Bounce is (11/4) squared: at t = 8/11 the second gives
    /// 7.5625 * (2/11)^2 + 0.75 = 1. Changing Bounce alone breaks the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 4f / 11f) return Bounce * t * t;
        if (t < 8f / 11f)
        {
            t -= 6f / 11f;
            return Bounce * t * t + 0.75f;
        }
        if (t < 10f / 11f)
        {
            t -= 9f / 11f;
            return Bounce * t * t + 0.9375f;
        }
        t -= 21f / 22f;
        return Bounce * t * t + 0.984375f;
    }

    private static float InElastic(float t)
    {
        // The formula gives about -0.0005 at 0, so the ends are returned exactly.
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.075f) * TwoPi / ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        if (t == 0f) return 0f;
        // Without this the curve would end near 1.0005.
        if (t == 1f) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * TwoPi / ElasticPeriod) + 1f;
    }

    private static float InOutBack(float t)
    {
        var u = 2f * t;
        if (u < 1f) return InBack(u) / 2f;
        // The second half is the first turned about (0.5, 0.5).
        return (1f - InBack(2f - 2f * t)) / 2f + 0.5f;
    }

    private static float InOutCirc(float t)
    {
        var u = 2f * t;
        if (u < 1f) return (1f - MathF.Sqrt(1f - u * u)) / 2f;
        return (MathF.Sqrt(1f - (u - 2f) * (u - 2f)) + 1f) / 2f;
    }

    private static float InOutCubic(float t)
    {
        var u = 2f * t;
        return u < 1f ? Cube(u) / 2f : (Cube(u - 2f) + 2f) / 2f;
    }

    private static float InOutQuad(float t)
    {
        var u = 2f * t;
        // At t = 0.75, u is 1.5 and the result 0.875.
        return u < 1f ? u * u / 2f : -((u - 1f) * (u - 3f) - 1f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            if (u == 0f) return 0f;
            return -0.5f * MathF.Pow(2f, 10f * (u - 1f)) * MathF.Sin((u - 1.075f) * TwoPi / ElasticPeriod);
        }
        // Restarts progress at 0 for the second half, which maps OutElastic's formula onto 0.5..1.
        var v = 2f * t - 1f;
        if (v == 0f) return 0.5f;
        if (v == 1f) return 1f;
        return 0.5f * (MathF.Pow(2f, -10f * v) * MathF.Sin((v - 0.075f) * TwoPi / ElasticPeriod) + 1f) + 0.5f;
    }
}
