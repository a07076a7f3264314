using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The view of the skill card icon-button: the icon view with lock, equipped and arena-lock views, the
/// experience gauges and arrows, a number, a cover, a flash and, while swapping, the unit's override
/// card cross-fading with the card every <see cref="SwapWaiting"/> + <see cref="SwapTime"/> seconds.
/// </summary>
public sealed class SkillButtonComponent : Behaviour
{
    public const float SwapWaiting = 0.7f;
    public const float SwapTime = 1.5f;

    public sealed class TextRoot
    {
        public SceneObject? Root { get; set; }

        public vlText? Text { get; set; }
    }

    private Routine? _swap;

    public vlButton? Button { get; set; }

    public SkillCardIconViewComponent? IconView { get; set; }

    public TextRoot LockView { get; set; } = new();

    public vlText? ExpNumeratorText { get; set; }

    public vlText? ExpMaxText { get; set; }

    public vlSlider? ExpGauge { get; set; }

    public vlSlider? WildCardGauge { get; set; }

    public SceneObject[] ExpViewRoots { get; set; } = [];

    public Image? ExpArrow { get; set; }

    public Image? WildCardArrow { get; set; }

    public TextRoot NumberView { get; set; } = new();

    public Image? Cover { get; set; }

    public TextRoot EquippedView { get; set; } = new();

    public TextRoot ArenaLockView { get; set; } = new();

    public SceneObject? FlashEffect { get; set; }

    /// <summary>The override card's icon while a swap runs; none otherwise.</summary>
    public SkillCardIconViewComponent? OverrideIcon { get; private set; }

    public CanvasGroup? MainGroup { get; private set; }

    public CanvasGroup? OverrideGroup { get; private set; }

    public void SetGrayScale(bool on)
    {
        IconView?.GrayScale?.SetGrayScale(on);
        OverrideIcon?.GrayScale?.SetGrayScale(on);
    }

    public void SetGlow(bool on)
    {
        IconView?.SetGlow(on);
        OverrideIcon?.SetGlow(on);
    }

    /// <summary>Shows the unit's override card over the card, alternating, when the unit overrides it with another card.</summary>
    public void RadyOverrideView(SkillButtonComponentController.Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        RemoveOverrideView();
        if (IconView == null || param.UnitModel is null || param.SkillCardModel is not { } card) return;
        if (card.TryOverrideSkillCardModel(param.UnitModel).SkillCardId == card.SkillCardId) return;
        var clone = Resources.Load<Template>(SkillCardTemplates.IconViewTemplateName)!.Instantiate(IconView.Transform.Parent);
        if (clone.RectTransform is { } cloneRect && IconView.SceneObject.RectTransform is { } iconRect)
        {
            (cloneRect.AnchorMin, cloneRect.AnchorMax, cloneRect.Pivot) = (iconRect.AnchorMin, iconRect.AnchorMax, iconRect.Pivot);
            (cloneRect.AnchoredPosition, cloneRect.SizeDelta) = (iconRect.AnchoredPosition, iconRect.SizeDelta);
        }
        OverrideIcon = clone.GetComponent<SkillCardIconViewComponent>();
        MainGroup = IconView.GetComponent<CanvasGroup>() ?? IconView.SceneObject.AddComponent<CanvasGroup>();
        OverrideGroup = clone.AddComponent<CanvasGroup>();
        OverrideGroup.BlocksRaycasts = false;
        (MainGroup.Alpha, OverrideGroup.Alpha) = (1f, 0f);
        SkillCardIconViewController.UpdateView(OverrideIcon, param, dispOverride: true);
        _swap = StartCoroutine(Swap());
    }

    public void RemoveOverrideView()
    {
        _swap?.Stop();
        _swap = null;
        if (OverrideIcon != null) Destroy(OverrideIcon.SceneObject);
        OverrideIcon = null;
        OverrideGroup = null;
        if (MainGroup != null)
        {
            MainGroup.Alpha = 1f;
            MainGroup.BlocksRaycasts = true;
        }
    }

    /// <summary>The faces' alphas at a real time: cross-fading for a second, then holding, every icon on screen in step.</summary>
    public static (float Main, float Override) SwapAlphas(float realTime)
    {
        const float period = SwapWaiting + SwapTime;
        var odd = realTime / period % 2f >= 1f;
        var rate = Math.Clamp(realTime % period, 0f, 1f);
        return odd ? (rate, 1f - rate) : (1f - rate, rate);
    }

    private IEnumerator Swap()
    {
        while (true)
        {
            if (MainGroup != null && OverrideGroup != null) (MainGroup.Alpha, OverrideGroup.Alpha) = SwapAlphas(Time.RealtimeSinceStartup);
            yield return null;
        }
    }

    protected override void OnDisable() => RemoveOverrideView();
}
