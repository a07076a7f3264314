/*
 * Shows a result's number or word and, on a second label with its own animator, an optional extra
 * line. Set hides the object and fills the main label, Additional then decides the extra line, and
 * the inherited Play activates the whole.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>A number or word pop-up with an extra line under it (the critical mark).</summary>
public sealed class BattleUiHudPopNumber : BattleUiHudPop
{
    public vlText? _damageText { get; set; }

    public vlText? _addInfoText { get; set; }

    public TextCharacterAnimator? _damageAnimator { get; set; }

    public TextCharacterAnimator? _addInfoAnimator { get; set; }

    public override void Initialize() => _addInfoText?.SceneObject.SetActive(false);

    public override void Set(string? message, Color color, float popupDuration)
    {
        SceneObject.SetActive(false);
        if (string.IsNullOrEmpty(message) || _damageText == null) return;
        _damageText.SetText(message);
        _damageText.Label.Color = color;
        if (_damageAnimator == null) return;
        // A duration of 3 gives 2.5; the -1 passed for a missing duration gives the minimum, 1.
        _damageAnimator.AlphaDelay = Math.Max(popupDuration - 0.5f, 1f);
        _damageAnimator.Play();
    }

    public void Additional(string? add)
    {
        if (_addInfoText == null) return;
        if (string.IsNullOrEmpty(add))
        {
            // Pooled pop-ups are reused, so an empty text must hide the line that an earlier
            // critical result left showing.
            _addInfoText.SceneObject.SetActive(false);
            return;
        }
        _addInfoText.SceneObject.SetActive(true);
        _addInfoText.SetText(add);
        _addInfoAnimator?.Play();
    }
}
