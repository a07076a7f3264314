using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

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

    /// <summary>
    /// A result template: a root with the view and its animator, the dimmed full-screen tap area
    /// "blackBg" and the centred "Panel" of the given size that the states fade.
    /// </summary>
    public static SceneObject Template<T>(string name, Vector2 size, out T view, out SceneObject panel)
        where T : Behaviour, new()
    {
        var root = UILayout.Stretched(name, null);
        var animator = root.AddComponent<ViewAnimator>();
        view = root.AddComponent<T>();
        DeckLook.Tap("blackBg", root).GetComponent<Image>()!.Color = DeckLook.Backdrop.WithAlpha(0.6f);
        var centre = new Vector2(0.5f, 0.5f);
        panel = UILayout.Place("Panel", root, centre, centre, Vector2.Zero, size);
        panel.AddComponent<CanvasGroup>();
        DialogLook.Fill(panel, DeckLook.Strip).RaycastTarget = false;
        AddStates(animator, "Panel");
        return root;
    }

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
