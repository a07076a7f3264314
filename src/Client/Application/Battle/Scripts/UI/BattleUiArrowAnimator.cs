using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>A colour chase over the first three arrows, one second a step, looping from its start until the object goes.</summary>
public sealed class BattleUiArrowAnimator : Behaviour
{
    private const float StepSeconds = 1f;

    private Sequence? _tween;

    /// <summary>Set in the template; the first three are animated.</summary>
    public List<Image?> _arrows { get; set; } = [];

    public Color _color1 { get; set; } = new(249f / 255f, 249f / 255f, 249f / 255f, 1f);

    public Color _color2 { get; set; } = new(144f / 255f, 144f / 255f, 144f / 255f, 1f);

    protected override void Start()
    {
        foreach (var arrow in _arrows)
        {
            if (arrow != null) arrow!.Color = _color1;
        }
        var arrows = _arrows.Take(3).ToList();
        _tween = Tweens.Sequence();
        foreach (var color in new[] { _color2, _color1 })
        {
            foreach (var arrow in arrows)
            {
                if (arrow == null) _tween.AppendInterval(StepSeconds);
                else _tween.Append(arrow!.TweenColor(color, StepSeconds));
            }
        }
        _tween.SetLoops(-1);
    }

    protected override void OnDestroy() => _tween?.Kill();
}
