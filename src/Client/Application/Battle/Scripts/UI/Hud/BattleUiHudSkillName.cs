/*
 * Moves and fades one banner with a single tween sequence shared by showing and hiding. Each call
 * that starts a motion kills the running sequence first, so two never drive the position and alpha
 * together. The last card shown is kept, so a language change can rewrite the text without
 * replaying the motion.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The flying skill-name banner of a side: it fades in where it is placed and slides on slowly; it slides and fades out when hidden.</summary>
public sealed class BattleUiHudSkillName : Behaviour
{
    public const float FadeDuration = 0.5f;
    public const float SlideDuration = 4f;

    private SkillCardVariationMaster? _param;
    private Sequence? _tween;

    public vlText? _skillNameText { get; set; }

    public CanvasGroup? _canvasGroup { get; set; }

    public RectTransform? _parent { get; set; }

    public float _movementWhenShowing { get; set; }

    public float _movementWhenSlide { get; set; }

    public RectTransform? Parent => _parent;

    public void Initialize()
    {
    }

    public void PlayShowSkillName(SkillCardVariationMaster param, Transform startTransform, float magnification)
    {
        ArgumentNullException.ThrowIfNull(param);
        ArgumentNullException.ThrowIfNull(startTransform);
        var name = MasterDataUtil.GetSkillName(param);
        // Leaving here keeps the earlier banner running and its card remembered, since neither has
        // been touched yet.
        if (string.IsNullOrEmpty(name) || _parent == null) return;
        _skillNameText?.SetText(name);
        _tween?.Kill();
        Transform.Position = startTransform.Position;
        // Both targets count from x0. With movements of 20 and 40 and a magnification of 1, the
        // parent starts at 20, reaches 40, then eases to 60.
        var x0 = _movementWhenShowing * magnification;
        _parent.AnchoredPosition = new Vector2(x0, 0f);
        _tween = Tweens.Sequence()
            .Append(_parent.TweenAnchoredPosition(new Vector2(x0 + _movementWhenShowing, 0f), FadeDuration))
            .Append(_parent.TweenAnchoredPosition(new Vector2(x0 + _movementWhenSlide, 0f), SlideDuration).SetEase(Ease.OutCubic));
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = 0f;
            // Inserted at 0 to run beside the first move; appended, it would wait for the whole
            // slide.
            _tween.Insert(0f, _canvasGroup.TweenAlpha(1f, FadeDuration));
        }
        _param = param;
    }

    public void PlayHideSkillName()
    {
        _tween?.Kill();
        if (_parent == null) return;
        // Starts from wherever the parent is now, so hiding in mid-slide does not jump.
        _tween = Tweens.Sequence().Append(_parent.TweenAnchoredPosition(_parent.AnchoredPosition + new Vector2(_movementWhenShowing, 0f), FadeDuration));
        if (_canvasGroup == null) return;
        _canvasGroup.Alpha = 1f;
        _tween.Insert(0f, _canvasGroup.TweenAlpha(0f, FadeDuration));
    }

    public void UpdateLanguage()
    {
        if (_param is not null) _skillNameText?.SetText(MasterDataUtil.GetSkillName(_param));
    }

    protected override void OnDestroy() => _tween?.Kill();
}
