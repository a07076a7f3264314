using System.Collections;
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>
/// Opens a tutorial guide each time its object is shown, once the loading overlay has gone. The wait runs
/// on the game's routine runner, so a guide shown under the overlay opens even if its object is hidden again.
/// </summary>
public sealed class TutorialGuideEnable : Behaviour
{
    private UnitCoroutines? _coroutines;

    public TutorialGuideModal.Param? _guideParam { get; set; }

    protected override void OnEnable() => (_coroutines ??= new UnitCoroutines()).Start(OpenWhenFree(), null, 0f);

    public void Open() => TutorialGuideModal.Open(_guideParam, null);

    private IEnumerator OpenWhenFree()
    {
        yield return CoroutineUtil.WaitUntil(static () => TutorialGuideModal.CanOpen);
        Open();
    }
}
