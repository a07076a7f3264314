using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Routines;

namespace Quorin;

/// <summary>The screen's header band, which slides in at the first turn and out at the result.</summary>
public sealed class BattleUiHeader : Behaviour
{
    public const string ShowHeader = "ShowHeader";
    public const string HideHeader = "HideHeader";

    // The trigger and the state it leads to share their name, so one hash serves both.
    private static readonly int ShowHeaderHash = ViewAnimator.StringToHash(ShowHeader);
    private static readonly int HideHeaderHash = ViewAnimator.StringToHash(HideHeader);

    public ViewAnimator? _headerAnimator { get; set; }

    public void Initialize()
    {
    }

    public void PlayShowHeaderAnimation(Action? onCompleted) => Start(ShowHeaderHash, onCompleted);

    public void PlayHideHeaderAnimation(Action? onCompleted) => Start(HideHeaderHash, onCompleted);

    private void Start(int state, Action? onCompleted)
    {
        if (SceneObject.ActiveInHierarchy) StartCoroutine(Play(state, onCompleted));
    }

    private IEnumerator Play(int state, Action? onCompleted)
    {
        if (_headerAnimator == null) yield break;
        _headerAnimator!.SetTrigger(state);
        yield return new WaitUntil(() => _headerAnimator == null || _headerAnimator!.Layers[0] is { } layer && layer.ShortNameHash == state && layer.NormalizedTime >= 1f);
        onCompleted?.Invoke();
    }
}
