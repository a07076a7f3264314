/*
 * Fades a label's opacity back and forth with one endless tween, started in Start on the text
 * found in Awake and killed on destruction. MinAlpha, MaxAlpha and FadeSpeed are read only when
 * the tween starts, so they must be set before then.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A label that pulses between two opacities for as long as it lives.</summary>
public sealed class UITextFade : Behaviour
{
    private vlText? _text;
    private Tweener<float>? _alphaTweener;

    public float MinAlpha { get; set; } = 0.1f;

    public float MaxAlpha { get; set; } = 1f;

    /// <summary>Seconds of one fade.</summary>
    public float FadeSpeed { get; set; } = 2f;

    protected override void Awake() => _text = GetComponent<vlText>();

    protected override void Start()
    {
        if (_alphaTweener != null || _text == null) return;
        var label = _text.Label;
        // Puts the label at the upper end first, as the tween runs from the current opacity.
        label.Color = label.Color with { A = MaxAlpha };
        _alphaTweener = label.TweenAlpha(MinAlpha, FadeSpeed).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _alphaTweener?.Kill();
}
