using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Velloran.Quorin;

/// <summary>Opens a tutorial guide each time its object is shown, once the loading overlay has gone.</summary>
public sealed class TutorialGuideEnable : Behaviour
{
    public TutorialGuideModal.Param? _guideParam { get; set; }

    protected override void OnEnable() => StartCoroutine(OpenWhenFree());

    public void Open() => TutorialGuideModal.Open(_guideParam, null);

    private IEnumerator OpenWhenFree()
    {
        yield return new WaitUntil(static () => TutorialGuideModal.CanOpen);
        Open();
    }
}
