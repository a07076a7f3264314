using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>The full-screen fade curtain: a black image whose opacity is animated.</summary>
public sealed class SceneTransition : Behaviour
{
    private Image? _background;

    /// <summary>To opaque black over <paramref name="time"/> seconds, then <paramref name="complete"/>; at once and without it for 0 or less.</summary>
    public void FadeOut(float time, Action? complete) => Fade(1f, time, complete);

    /// <summary>To transparent over <paramref name="time"/> seconds, then <paramref name="complete"/>; at once and without it for 0 or less.</summary>
    public void FadeIn(float time, Action? complete) => Fade(0f, time, complete);

    protected override void Awake() => _background = GetComponent<Image>();

    private void Fade(float alpha, float time, Action? complete)
    {
        if (_background == null) return;
        var curtain = _background!;
        // A new fade replaces a running one, which would otherwise go on moving the curtain.
        Tweens.Kill(curtain);
        if (time <= 0f)
        {
            curtain.Color = Color.Black.WithAlpha(alpha);
            return;
        }
        curtain.Color = Color.Black.WithAlpha(curtain.Color.A);
        var tween = curtain.TweenAlpha(alpha, time);
        if (complete is not null) tween.OnComplete(complete);
    }
}
