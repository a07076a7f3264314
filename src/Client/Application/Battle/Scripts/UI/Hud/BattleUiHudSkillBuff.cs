using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>A short coloured text over a unit: it pops in wide, holds a second, and fades out as it moves.</summary>
public sealed class BattleUiHudSkillBuff : Behaviour
{
    private BattleUiAnimatorContent? _animator;
    private Sequence? _tween;

    public vlText? _buffText { get; set; }

    public float _fadeInTime { get; set; } = 0.1f;

    public Vector2 _fadeInScale { get; set; } = new(5f, 1f);

    public void Initialize()
    {
        _animator ??= _buffText?.GetComponent<BattleUiAnimatorContent>();
        _animator?.Setup();
        SceneObject.SetActive(false);
    }

    public void Set(string? message, Color color)
    {
        if (string.IsNullOrEmpty(message) || _buffText == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // The earlier pop completes first: its end hides the widget, which this text then shows again.
        _tween?.Kill(complete: true);
        SceneObject.SetActive(true);
        _buffText.SetText(message);
        var label = _buffText.Label;
        label.Color = color;
        label.Color = label.Color.WithAlpha(0f);
        var fadeIn = Tweens.To(() => 0f, value =>
        {
            var share = Math.Clamp(value, 0f, 1f);
            _buffText.Transform.LocalScale = new Vector3(_fadeInScale.X + (_fadeInScale.Y - _fadeInScale.X) * share);
            label.Color = label.Color.WithAlpha(share);
            _animator?.Move(share);
        }, 1f, _fadeInTime);
        var fadeOut = Tweens.To(() => 0f, value =>
        {
            label.Color = label.Color.WithAlpha(1f - value);
            _animator?.Move(value);
        }, 1f, 1f);
        _tween = Tweens.Sequence().Append(fadeIn).AppendInterval(1f).Append(fadeOut).OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnDestroy() => _tween?.Kill();
}
