/*
 * Shows a buff name with a character animation. The pop-up manager calls Set, which leaves the
 * object hidden, then Additional, then the inherited Play, which activates it.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>A buff name pop-up, with an inline sprite after the name.</summary>
public sealed class BattleUiHudPopBuff : BattleUiHudPop
{
    public vlText? _text { get; set; }

    public TextCharacterAnimator? _buffAnimator { get; set; }

    /// <summary>The text last set.</summary>
    public string? _message { get; private set; }

    public override void Initialize()
    {
    }

    public override void Set(string? message, Color color, float popupDuration)
    {
        SceneObject.SetActive(false);
        if (string.IsNullOrEmpty(message))
        {
            _message = null;
            _text?.SetText("");
            return;
        }
        _message = message;
        if (_text == null) return;
        _text.SetText(message);
        _text.Label.Color = color;
        if (_buffAnimator == null) return;
        // Never below 0.5: a duration of 2 gives 1.75, while the -1 passed for a missing duration
        // gives 0.5.
        _buffAnimator.AlphaDelay = Math.Max(popupDuration - 0.25f, 0.5f);
        _buffAnimator.Play();
    }

    public void Additional(string? add)
    {
        // Rebuilds the label from the stored message, so a repeated call replaces the sprite
        // instead of adding another.
        if (!string.IsNullOrEmpty(add)) _text?.SetText(_message + "<sprite name=\"" + add + "\">");
    }
}
