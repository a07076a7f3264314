using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin;

/// <summary>One look of the turn timer: a fill gauge shown or hidden through its content's transparency.</summary>
public sealed class BattleUiTimerGauge : Behaviour
{
    public BattleUiAnimatorContent? _content { get; set; }

    public Image? _gauge { get; set; }

    protected override void Awake() => Initialize();

    /// <summary>Takes the own content and image when none is linked.</summary>
    public void Initialize()
    {
        if (_content == null) _content = GetComponent<BattleUiAnimatorContent>();
        _content?.Setup();
        if (_gauge == null) _gauge = GetComponent<Image>();
    }

    public void SetGauge(float fraction)
    {
        if (_gauge != null) _gauge!.FillAmount = fraction;
    }

    public void SetAlpha(float alpha) => _content?.SetAlpha(alpha);
}
