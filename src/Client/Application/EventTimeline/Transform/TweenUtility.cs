using Quorin.Engine.Tweening;

namespace Velloran.Quorin;

/// <summary>
/// The easings of the timeline tracks: the standard equations with an overshoot of 1.70158, a bounce
/// factor of 7.5625 and an elastic period of 0.3, in single precision. They are the engine's curves of
/// the same names; the engine's curves that only code uses are none of them.
/// </summary>
public static class TweenUtility
{
    /// <summary>The 26 easings of the timelines' data, with the numbers of the engine's curves of the same names.</summary>
    public enum EasingType
    {
        InBack = Ease.InBack,
        InBounce = Ease.InBounce,
        InCirc = Ease.InCirc,
        InCubic = Ease.InCubic,
        InElastic = Ease.InElastic,
        InOutBack = Ease.InOutBack,
        InOutBounce = Ease.InOutBounce,
        InOutCirc = Ease.InOutCirc,
        InOutCubic = Ease.InOutCubic,
        InOutElastic = Ease.InOutElastic,
        InOutPower = Ease.InOutPower,
        InOutQuad = Ease.InOutQuad,
        InOutSine = Ease.InOutSine,
        InPower = Ease.InPower,
        InQuad = Ease.InQuad,
        InSine = Ease.InSine,
        Linear = Ease.Linear,
        OutBack = Ease.OutBack,
        OutBounce = Ease.OutBounce,
        OutCirc = Ease.OutCirc,
        OutCubic = Ease.OutCubic,
        OutElastic = Ease.OutElastic,
        OutPower = Ease.OutPower,
        OutQuad = Ease.OutQuad,
        OutSine = Ease.OutSine,
        Step = Ease.Step,
    }

    /// <summary>The function of the easing; the power easings and unknown values (the engine's code-only curves among them) give the identity.</summary>
    public static Func<float, float> GetEasingFunc(EasingType type) => Easing.Function(Enum.IsDefined(type) ? (Ease)type : Ease.Linear);
}
