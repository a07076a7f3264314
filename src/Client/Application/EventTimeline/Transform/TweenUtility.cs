namespace Velloran.Quorin;

/// <summary>
/// The easing functions of the timeline tracks: the standard equations with an overshoot of 1.70158,
/// a bounce factor of 7.5625 and an elastic period of 0.3, in single precision.
/// </summary>
public static class TweenUtility
{
    private const float Overshoot = 1.70158f;
    private const float BackFactor = 2.70158f;
    private const float Bounce = 7.5625f;
    private const float ElasticTurn = 2f * MathF.PI / 0.3f;

    public enum EasingType
    {
        InBack = 0,
        InBounce = 1,
        InCirc = 2,
        InCubic = 3,
        InElastic = 4,
        InOutBack = 5,
        InOutBounce = 6,
        InOutCirc = 7,
        InOutCubic = 8,
        InOutElastic = 9,
        InOutPower = 10,
        InOutQuad = 11,
        InOutSine = 12,
        InPower = 13,
        InQuad = 14,
        InSine = 15,
        Linear = 16,
        OutBack = 17,
        OutBounce = 18,
        OutCirc = 19,
        OutCubic = 20,
        OutElastic = 21,
        OutPower = 22,
        OutQuad = 23,
        OutSine = 24,
        Step = 25,
    }

    /// <summary>The function of the easing; the power easings and unknown values give the identity.</summary>
    public static Func<float, float> GetEasingFunc(EasingType type) => type switch
    {
        EasingType.InBack => static t => BackIn(t),
        EasingType.InBounce => static t => 1f - OutBounce(1f - t),
        EasingType.InCirc => static t => 1f - MathF.Sqrt(1f - t * t),
        EasingType.InCubic => static t => t * t * t,
        EasingType.InElastic => static t => t == 0f ? 0f : t == 1f ? 1f : -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.075f) * ElasticTurn),
        EasingType.InOutBack => static t => InOutBack(t),
        EasingType.InOutBounce => static t => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : OutBounce(2f * t - 1f) / 2f + 0.5f,
        EasingType.InOutCirc => static t => InOutCirc(t),
        EasingType.InOutCubic => static t => InOutCubic(t),
        EasingType.InOutElastic => static t => InOutElastic(t),
        EasingType.InOutQuad => static t => InOutQuad(t),
        EasingType.InOutSine => static t => (MathF.Sin((t - 0.5f) * MathF.PI) + 1f) / 2f,
        EasingType.InQuad => static t => t * t,
        EasingType.InSine => static t => MathF.Sin((t - 1f) * MathF.PI / 2f) + 1f,
        EasingType.OutBack => static t => 1f - BackIn(1f - t),
        EasingType.OutBounce => static t => OutBounce(t),
        EasingType.OutCirc => static t => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        EasingType.OutCubic => static t => (t - 1f) * (t - 1f) * (t - 1f) + 1f,
        EasingType.OutElastic => static t => t == 0f ? 0f : t == 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * ElasticTurn) + 1f,
        EasingType.OutQuad => static t => t * (2f - t),
        EasingType.OutSine => static t => MathF.Sin(t * MathF.PI / 2f),
        EasingType.Step => static t => t < 0.5f ? 0f : 1f,
        _ => static t => t,
    };

    /// <summary>u² (2.70158 u − 1.70158), the back-in curve.</summary>
    private static float BackIn(float u) => u * u * (BackFactor * u - Overshoot);

    private static float InOutBack(float t)
    {
        var u = 2f * t;
        if (u < 1f) return BackIn(u) / 2f;
        u = 2f - 2f * t;
        return (1f - BackIn(u)) / 2f + 0.5f;
    }

    private static float OutBounce(float t)
    {
        if (t < 4f / 11f) return Bounce * t * t;
        if (t < 8f / 11f)
        {
            var a = t - 6f / 11f;
            return Bounce * a * a + 0.75f;
        }
        if (t < 10f / 11f)
        {
            var b = t - 9f / 11f;
            return Bounce * b * b + 0.9375f;
        }
        var c = t - 21f / 22f;
        return Bounce * c * c + 0.984375f;
    }

    private static float InOutCirc(float t)
    {
        var u = 2f * t;
        return u < 1f ? (1f - MathF.Sqrt(1f - u * u)) / 2f : (MathF.Sqrt(1f - (u - 2f) * (u - 2f)) + 1f) / 2f;
    }

    private static float InOutCubic(float t)
    {
        var u = 2f * t;
        if (u < 1f) return u * u * u / 2f;
        var v = u - 2f;
        return (v * v * v + 2f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u == 0f ? 0f : -0.5f * MathF.Pow(2f, 10f * (u - 1f)) * MathF.Sin((u - 1.075f) * ElasticTurn);
        }
        var w = 2f * t - 1f;
        if (w == 0f) return 0.5f;
        if (w == 1f) return 1f;
        return 0.5f * (MathF.Pow(2f, -10f * w) * MathF.Sin((w - 0.075f) * ElasticTurn) + 1f) + 0.5f;
    }

    private static float InOutQuad(float t)
    {
        var u = 2f * t;
        return u < 1f ? u * u / 2f : -((u - 1f) * (u - 3f) - 1f) / 2f;
    }
}
