using System.Numerics;

namespace Quorin.Engine.Tweening;

/// <summary>Makes tweens and finds or kills the running ones by id or target.</summary>
public static class Tweens
{
    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new Tweener<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Colours move channel by channel; overshooting easings may leave 0..1 on the way.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(new Tweener<Color>(getter, setter, endValue, duration, static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t)));

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills the running tweens whose id equals or whose target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var killed = 0;
        foreach (var tween in World.Require().Tweens.Matching(idOrTarget))
        {
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static void KillAll(bool complete = false) => World.Require().Tweens.KillAll(complete);

    /// <summary>Whether a tween with that id or target is running (paused ones count).</summary>
    public static bool IsTweening(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        return World.Require().Tweens.Matching(idOrTarget).Any();
    }

    /// <summary>The running top-level tweens.</summary>
    public static int ActiveCount => World.Require().Tweens.Count;

    private static T Start<T>(T tween) where T : Tween
    {
        World.Require().Tweens.Add(tween);
        return tween;
    }
}
