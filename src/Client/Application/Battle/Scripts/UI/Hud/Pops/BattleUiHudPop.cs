using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Quorin;

/// <summary>One pop-up over a unit: set with its text, shown for its display time, then hidden for its pool to take back.</summary>
public abstract class BattleUiHudPop : Behaviour
{
    /// <summary>The shortest display time, also that of a pop-up without a duration.</summary>
    public const float MinDuration = 1.5f;

    private Routine? _waitHide;

    /// <summary>The display time of the current showing.</summary>
    public float _animDuration { get; protected set; }

    public abstract void Initialize();

    public abstract void Set(string? message, Color color, float popupDuration);

    public void Play(float overrideDuration)
    {
        SceneObject.SetActive(true);
        _animDuration = Math.Max(overrideDuration, MinDuration);
        StopCoroutine(_waitHide);
        // Under a hidden HUD it goes back to its pool at once.
        if (SceneObject.ActiveInHierarchy) _waitHide = StartCoroutine(WaitHide());
        else SceneObject.SetActive(false);
    }

    private System.Collections.IEnumerator WaitHide()
    {
        yield return new WaitForSeconds(_animDuration);
        _waitHide = null;
        SceneObject.SetActive(false);
    }
}
