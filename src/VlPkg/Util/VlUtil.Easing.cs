namespace VlPkg.Util;

public static partial class VlUtil
{
    private static readonly Dictionary<VlEasing, Func<float, float>> EasingDic = new()
    {
        [VlEasing.Linear] = x => x,
        [VlEasing.EaseInQuad] = x => In(x, 2),
        [VlEasing.EaseOutQuad] = x => Out(x, 2),
        [VlEasing.EaseInOutQuad] = x => InOut(x, 2),
        [VlEasing.EaseInCubic] = x => In(x, 3),
        [VlEasing.EaseOutCubic] = x => Out(x, 3),
        [VlEasing.EaseOutQuart] = x => Out(x, 4),
        [VlEasing.EaseOutQuint] = x => Out(x, 5),
        [VlEasing.EaseInOutCubic] = x => InOut(x, 3),
    };

    /// <summary>The curve at the progress clamped to [0, 1]; an easing without a curve passes the progress through.</summary>
    public static float Ease(VlEasing easing, float progress) =>
        EasingDic.TryGetValue(easing, out var curve) ? curve(Math.Clamp(progress, 0f, 1f)) : progress;

    public static float Ease(VlEasing easing, float start, float end, float progress) =>
        (end - start) * Ease(easing, progress) + start;

    private static float In(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= x;
        return result;
    }

    private static float Out(float x, int power) => 1f - In(1f - x, power);

    // The first half is the ease-in curve squeezed onto [0, 0.5], the second the ease-out curve onto [0.5, 1].
    private static float InOut(float x, int power) =>
        x < 0.5f ? 0.5f * In(2f * x, power) : 0.5f + 0.5f * Out(2f * x - 1f, power);
}
