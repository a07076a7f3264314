/*
 * Switches one icon between two number displays, the ordinary stack object and the pair of kiko
 * labels. Each setter hides the other display, so an icon reused from the pool never shows both.
 * The setters read IsShowForceStack when called, so BattleUIHudBuffIconMgr sets the flag before
 * them.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>One buff icon: the sprite, an ordinary number, and the two texts of the top kiko band.</summary>
public sealed class BattleUiHudBuffIcon : Behaviour
{
    public Image? _icon { get; set; }

    public SceneObject? _stackObject { get; set; }

    public vlText? _stackText { get; set; }

    public vlText? _kikoMaxStackText { get; set; }

    public vlText? _kikoOutlineStackText { get; set; }

    public Image? Icon => _icon;

    /// <summary>Shows the number even at 1 or less.</summary>
    public bool IsShowForceStack { get; set; }

    public void SetStack(int stack)
    {
        // A stack of 1 shows no number and 2 does; with the force flag even 0 shows.
        _stackObject.SetActiveSafe(stack > 1 || IsShowForceStack);
        if (_kikoMaxStackText != null) _kikoMaxStackText.SceneObject.SetActive(false);
        if (_kikoOutlineStackText != null) _kikoOutlineStackText.SceneObject.SetActive(false);
        _stackText?.SetText(stack.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The colour stays on the label until the next call of this overload.
    /// </summary>
    public void SetStack(int stack, Color color)
    {
        SetStack(stack);
        if (_stackText != null) _stackText.Label.Color = color;
    }

    public void SetStackFromKiko(int stack)
    {
        _stackObject.SetActiveSafe(false);
        var shown = stack > 1 || IsShowForceStack;
        var text = stack.ToString(CultureInfo.InvariantCulture);
        // Both labels carry the same text, and either may be missing without stopping the other.
        foreach (var label in new[] { _kikoMaxStackText, _kikoOutlineStackText })
        {
            if (label == null) continue;
            label.SceneObject.SetActive(shown);
            label.SetText(text);
        }
    }
}
