using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A template's button that opens a tutorial guide when tapped.</summary>
public sealed class TutorialGuideButton : Behaviour
{
    public TutorialGuideModal.Param? _guideParam { get; set; }

    protected override void Awake() => GetComponent<vlButton>()?.AddClickListener(() => TutorialGuideModal.Open(_guideParam, null));
}
