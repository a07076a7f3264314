using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>A waiting text: its alpha goes to 0.2 and back, and 0 to 3 dots follow its text without its "...", once per cycle, for ever.</summary>
public sealed class SpinnerTextAnimation
{
    /// <summary>One cycle of the text's pulse and of its dots.</summary>
    public const float TextCycleSeconds = 1.5f;

    public const float TextLowAlpha = 0.2f;

    /// <summary>The running pulse of the text's alpha; none while stopped.</summary>
    public Tween? AlphaTween { get; private set; }

    /// <summary>The running count of the dots; none while stopped.</summary>
    public Tween? DotsTween { get; private set; }

    // The label animated now, its text without dots and its alpha, put back when the animation stops.
    private (Label Label, string Text, float Alpha)? _animated;

    public void Play(Label? label)
    {
        Stop();
        if (label == null) return;
        var text = label.Text.Replace("...", "", StringComparison.Ordinal);
        _animated = (label, text, label.Color.A);
        label.Text = text;
        AlphaTween = Tweens.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), TextLowAlpha, TextCycleSeconds / 2f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(label);
        DotsTween = Tweens.To(() => 0f, t => label.Text = text + new string('.', Math.Min(3, (int)(t * 4f))), 1f, TextCycleSeconds)
            .SetLoops(-1)
            .SetTarget(label);
    }

    public void Stop()
    {
        AlphaTween?.Kill();
        DotsTween?.Kill();
        AlphaTween = DotsTween = null;
        if (_animated is { } animated && animated.Label != null)
        {
            animated.Label.Text = animated.Text;
            animated.Label.Color = animated.Label.Color.WithAlpha(animated.Alpha);
        }
        _animated = null;
    }
}
