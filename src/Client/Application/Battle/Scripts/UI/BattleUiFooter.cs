/*
 * Turns show and hide requests into parameters of one animator: two booleans that hold their value
 * and two triggers; without an animator the requests do nothing.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Quorin;

/// <summary>The footer that carries the hand: its animator shows and hides the footer and the hand, or everything at once.</summary>
public sealed class BattleUiFooter : Behaviour
{
    public const string IsShowFooter = "IsShowFooter";
    public const string IsShowHand = "IsShowHand";
    public const string InitFooter = "InitFooter";
    public const string AllHideFooter = "AllHideFooter";

    public ViewAnimator? _footerAnimator { get; set; }

    public void Initialize()
    {
    }

    public void InitFooterAnimation()
    {
        // A hide-all request still pending is withdrawn first, so it cannot take effect after the
        // InitFooter trigger.
        _footerAnimator?.ResetTrigger(AllHideFooter);
        _footerAnimator?.SetTrigger(InitFooter);
    }

    /// <summary>
    /// Leaves IsShowHand as it is; the hand has its own pair of calls.
    /// </summary>
    public void PlayShowFooterAnimation() => _footerAnimator?.SetBool(IsShowFooter, true);

    public void PlayHideFooterAnimation() => _footerAnimator?.SetBool(IsShowFooter, false);

    public void PlayShowHandAnimation() => _footerAnimator?.SetBool(IsShowHand, true);

    public void PlayHideHandAnimation() => _footerAnimator?.SetBool(IsShowHand, false);

    /// <summary>
    /// Changes neither boolean, so both keep their last values.
    /// </summary>
    public void PlayAllHideFooterAnimation() => _footerAnimator?.SetTrigger(AllHideFooter);
}
