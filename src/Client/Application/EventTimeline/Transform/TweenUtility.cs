using Quorin.Engine.Tweening;

namespace Velloran.Quorin;

/// <summary>
/// The easings of the timeline tracks: the standard equations with an overshoot of 1.70158, a bounce
/// factor of 7.5625 and an elastic period of 0.3, in single precision. They are the engine's easing
/// set, numbered alike.
/// </summary>
public static class TweenUtility
{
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
    public static Func<float, float> GetEasingFunc(EasingType type) => Easing.Function((Ease)type);
}
