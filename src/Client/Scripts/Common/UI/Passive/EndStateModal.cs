using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The closing of the re-roll modals: their animator plays its state "end" (the panel fading out), and
/// the modal closes once that state has played.
/// </summary>
public static class EndStateModal
{
    public const string EndState = "end";
    private const float EndSeconds = 0.25f;

    /// <summary>A template root whose animator holds the "end" state that fades the panel out.</summary>
    public static SceneObject Root(string name, out ViewAnimator animator)
    {
        var root = DialogLook.Root(name);
        animator = root.GetComponent<ViewAnimator>()!;
        var end = animator.AddClip(new ViewAnimationClip(EndState, EndState) { IgnoreTimeScale = true });
        end.Track("Panel", AnimatedProperty.Alpha).Key(0f, 1f).Key(EndSeconds, 0f, Ease.InQuad);
        return root;
    }

    /// <summary>The panel's alpha, which the "end" state drives.</summary>
    public static void Fadeable(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (panel.GetComponent<CanvasGroup>() is null) panel.AddComponent<CanvasGroup>();
    }

    public static bool IsEnding(ViewAnimator? animator) => animator != null && animator.GetCurrentClip(0)?.Name == EndState;

    /// <summary>
    /// Plays "end" and closes the modal once it has played, its blocker fading out over the same length;
    /// nothing while it already plays.
    /// </summary>
    public static void Close<T>(ModalPrefabController<T> modal, ViewAnimator? animator)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(modal);
        if (IsEnding(animator)) return;
        if (animator == null || !animator.IsActiveAndEnabled)
        {
            VlSceneManager.CloseController(modal, true);
            return;
        }
        UIUtil.PlayOnComplete(animator, EndState, () => VlSceneManager.CloseController(modal, true));
        var length = animator.GetCurrentClip(0)?.Duration ?? 0f;
        modal.ChildList.OfType<ModalBlockerViewController>().FirstOrDefault()?.FadeOut(0f, length);
    }
}
