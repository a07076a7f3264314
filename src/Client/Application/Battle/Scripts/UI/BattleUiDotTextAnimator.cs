using Quorin.Engine;
using Quorin.Engine.Tweening;

namespace Quorin;

/// <summary>Up to three dots after a text appearing one by one, a quarter second each, in a loop until the object goes.</summary>
public sealed class BattleUiDotTextAnimator : Behaviour
{
    private const float StepSeconds = 0.25f;
    private const int Steps = 4;

    private Sequence? _tween;

    /// <summary>One per dot; set in the template.</summary>
    public List<BattleUiAnimatorContent?> _dots { get; set; } = [];

    protected override void Start()
    {
        foreach (var dot in _dots)
        {
            if (dot != null) dot!.Setup();
        }
        _tween = Tweens.Sequence();
        for (var shown = 0; shown < Steps; shown++)
        {
            var count = shown;
            _tween.AppendInterval(StepSeconds).AppendCallback(() => PrintDot(count));
        }
        _tween.SetLoops(-1);
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void PrintDot(int count)
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            if (_dots[i] is { } dot && dot != null) dot.SetAlpha(i < count ? 1f : 0f);
        }
    }
}
