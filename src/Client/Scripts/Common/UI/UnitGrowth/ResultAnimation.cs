using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The states of the animated result modals: an intro that runs into a loop, and a fade-out. A tap in
/// the intro only skips to the loop, one in the fade-out is ignored, any other fades out and closes.
/// </summary>
public static class ResultAnimation
{
    public const string FadeInState = "FadeIn";
    public const string LoopState = "Loop";
    public const string FadeOutState = "FadeOut";

    /// <summary>The three states on the animator, fading the named child in and out.</summary>
    public static void AddStates(ViewAnimator animator, string target)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.AddClip(new ViewAnimationClip(FadeInState, FadeInState) { IgnoreTimeScale = true }).Track(target, AnimatedProperty.Alpha).Key(0f, 0f).Key(0.6f, 1f, Ease.OutQuad);
        animator.AddClip(new ViewAnimationClip(LoopState, LoopState) { IgnoreTimeScale = true }).Track(target, AnimatedProperty.Alpha).Key(0f, 1f).Key(1f, 1f);
        animator.AddClip(new ViewAnimationClip(FadeOutState, FadeOutState) { IgnoreTimeScale = true }).Track(target, AnimatedProperty.Alpha).Key(0f, 1f).Key(0.3f, 0f, Ease.InQuad);
        var layer = animator.Layers[0];
        layer.DefaultState = FadeInState;
        layer.AddTransition(FadeInState, LoopState).WhenEnded();
        layer.AddTransition(LoopState, LoopState).WhenEnded();
    }

    /// <summary>During the intro: jumps to the loop and answers true (the tap is used up).</summary>
    public static bool SkipIntro(ViewAnimator? animator)
    {
        if (animator?.Layers[0].CurrentStateName != FadeInState) return false;
        animator.PlayInFixedTime(LoopState, 0, 0f);
        return true;
    }

    /// <summary>
    /// The close tap: skips the intro, is ignored during the fade-out, else runs <paramref name="beforeFade"/>,
    /// fades out and closes at its end. Without an animator it closes at once.
    /// </summary>
    public static void CloseTap(ViewAnimator? animator, Action? beforeFade, Action close)
    {
        ArgumentNullException.ThrowIfNull(close);
        if (animator is null)
        {
            close();
            return;
        }
        if (SkipIntro(animator) || animator.Layers[0].CurrentStateName == FadeOutState) return;
        beforeFade?.Invoke();
        UIUtil.PlayOnComplete(animator, FadeOutState, close);
    }
}
