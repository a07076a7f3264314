using System.Numerics;

namespace Quorin.Engine.Tweening;

/// <summary>Tweens of transforms and graphics, with the animated object as their target.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the object to a world position.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);
    }

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);
    }

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);
    }

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);
    }

    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>
    /// Turns the local angles (degrees about x, y, z) to <paramref name="endAngles"/>, angle by angle from the
    /// current ones, so that an end of 360 about z is one full turn.
    /// </summary>
    public static Tweener<Vector3> TweenRotation(this Transform transform, Vector3 endAngles, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endAngles, duration).SetTarget(transform);
    }

    public static Tweener<Color> TweenColor(this IColorTarget graphic, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color, v => graphic.Color = v, endValue, duration).SetTarget(graphic);
    }

    /// <summary>Fades the alpha of the colour, leaving red, green and blue as they are.</summary>
    public static Tweener<float> TweenAlpha(this IColorTarget graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration).SetTarget(graphic);
    }

    public static Tweener<float> TweenAlpha(this IAlphaTarget group, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, endValue, duration).SetTarget(group);
    }

    public static Tweener<float> TweenFillAmount(this IFillTarget graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.FillAmount, f => graphic.FillAmount = f, endValue, duration).SetTarget(graphic);
    }
}
