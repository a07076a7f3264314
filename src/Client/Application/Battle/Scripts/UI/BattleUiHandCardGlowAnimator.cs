using Quorin.Engine;
using Quorin.Engine.Tweening;

namespace Quorin;

/// <summary>The glow of a highlighted card: its frames pulse between hidden and shown, half a second each way, until the object goes.</summary>
public sealed class BattleUiHandCardGlowAnimator : Behaviour
{
    private const float PulseSeconds = 0.5f;

    private Tween? _tween;
    private float _value;

    public List<BattleUiAnimatorContent?> _glowFrames { get; set; } = [];

    protected override void Start()
    {
        foreach (var frame in _glowFrames) frame?.Setup();
        _tween = Tweens.To(() => _value, Pulse, 1f, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void Pulse(float value)
    {
        _value = value;
        foreach (var frame in _glowFrames)
        {
            if (frame != null && frame.SceneObject.ActiveInHierarchy) frame.SetAlpha(value);
        }
    }
}
