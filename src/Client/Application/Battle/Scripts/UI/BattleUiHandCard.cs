using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// One card of the HUD: its picture with level and cost, the caster's icon, damage-up markers and the
/// cool-time label; it is picked up and put down, slides in and out of the activation strips, and
/// reports taps unless locked.
/// </summary>
public sealed class BattleUiHandCard : Behaviour
{
    public const string CostUseAllKey = "CARD_COST_USEALL";
    public const string CoolTimeKey = "BATTLE_COOL_TIME";

    private const float PickUpHeight = 30f;
    private const float PickUpSeconds = 0.15f;
    private const float OriginalCardAlpha = 0.5f;

    private bool _isLocked;
    private int _coolTime;
    private Tween? _tween;

    /// <summary>The card picture with frame, level, glow and cost view; set in the template.</summary>
    public SkillCardIconViewComponent? _cardImage { get; set; }

    public SceneObject? _casterImageGroup { get; set; }

    public Image? _casterImage { get; set; }

    /// <summary>The damage-up markers in order; may be absent.</summary>
    public SceneObject?[] _damageUpIcons { get; set; } = [];

    /// <summary>The tap target; its colour set is swapped by the row.</summary>
    public vlButton? _button { get; set; }

    public Color _costColor { get; set; } = Color.White;

    public Color _discountCostColor { get; set; } = Color.White;

    public Color _markupCostColor { get; set; } = Color.White;

    public vlText? _coolTimeText { get; set; }

    /// <summary>The inner part that moves when picked up and slides in the activation strip.</summary>
    public RectTransform? _parent { get; set; }

    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>How far the strip animations slide the inner part.</summary>
    public float _movementWhenShowing { get; set; }

    public float FadeDuration { get; set; } = 0.5f;

    /// <summary>The row's last verdict: the card may not be chosen now.</summary>
    public bool IsGrayOut { get; set; }

    public Action? OnButtonClicked { get; set; }

    /// <summary>The cost label of the icon's cost view; none when the icon has none.</summary>
    public vlText? Cost => _cardImage?.CostView.CostText;

    public RectTransform? Parent => _parent;

    public bool IsLocked => _isLocked;

    public ColorBlock ColorBlock
    {
        set
        {
            if (_button?.GetComponent<ColorTint>() is { } tint) tint.Colors = value;
        }
    }

    public void SetCardImageAndLevel(SkillCardMaster? master, Sprite? sprite, int level, bool isBlueGlow, bool isSealed)
    {
        if (_cardImage == null) return;
        _cardImage.SkillIcon?.Setting?.Apply(_cardImage, master, isBlueGlow, isSealed);
        UIUtil.ApplyView(_cardImage, master, level, isBlueGlow, isSealed);
        _cardImage.SkillIcon?.SetView(master, sprite, isBlueGlow, isSealed);
    }

    public void SetCasterImage(Sprite? sprite)
    {
        if (sprite is null)
        {
            _casterImageGroup.SetActiveSafe(false);
            return;
        }
        if (_casterImage != null) _casterImage.Sprite = sprite;
        _casterImageGroup.SetActiveSafe(true);
    }

    /// <summary>A card that uses every whole point shows so; special cards show their price in points, never below 0.</summary>
    public void SetCost(CostType costType, int cost, bool isSpecial, bool isCheaper, bool isDearer)
    {
        if (Cost is not { } label) return;
        if (costType == CostType.All) label.SetTextByKey(CostUseAllKey);
        else label.SetText((Math.Max(0, cost) * (isSpecial ? 100 : 1)).ToString(CultureInfo.InvariantCulture));
        label.Label.Color = isCheaper ? _discountCostColor : isDearer ? _markupCostColor : _costColor;
    }

    /// <summary>The markers count the card's damage-ups when the card grows with its own activations.</summary>
    public void SetDamageUpLevel(SkillCardVariationMaster? variation, CardInfo? cardInfo)
    {
        if (_damageUpIcons.Length == 0) return;
        var grows = variation is not null
            && (variation.CoolTimeType == EffectValueType.AddThisCardActivationCount
                || MasterDataManager.GetSkillCardEffMaster(variation.SkillCardVariationId).Any(static e => e.CorrectionParamType == EffectValueType.ThisCardActivationCount));
        for (var i = 0; i < _damageUpIcons.Length; i++) _damageUpIcons[i].SetActiveSafe(grows && i < (cardInfo?.DamageUpCount ?? 0));
    }

    public void VisibleCoolTime(bool isShow, int coolTime, bool isDim)
    {
        if (_coolTimeText == null) return;
        if (!isShow)
        {
            _coolTimeText.SceneObject.SetActive(false);
            return;
        }
        _coolTime = coolTime;
        _coolTimeText.SceneObject.SetActive(true);
        WriteCoolTime();
        var label = _coolTimeText.Label;
        Tweens.Kill((this, label));
        label.TweenColor(isDim ? BattleUiDimDown.Dim : BattleUiDimDown.White, BattleUiDimDown.Duration).SetId((this, label)).SetIgnoreTimeScale();
    }

    public void VisibleGlow(bool isVisible) => _cardImage?.SetGlow(isVisible);

    public void PickUp() => MoveParentY(PickUpHeight);

    public void PutDown(bool isAnimation)
    {
        if (isAnimation)
        {
            MoveParentY(0f);
            return;
        }
        if (_parent == null) return;
        Tweens.Kill((this, _parent));
        _parent.LocalPosition = Vector3.Zero;
    }

    public void SetInteractable(bool interactable)
    {
        if (_button != null) _button.Interactable = interactable;
    }

    public void SetLock(bool isLocked) => _isLocked = isLocked;

    /// <summary>Deactivates and reactivates the widget, so that what starts when it becomes active starts again.</summary>
    public void Show()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The original card of a collaboration card enters from the strip widget at <paramref name="start"/>, half faded.</summary>
    public void PlayShowAnim(Transform start)
    {
        _tween?.Kill();
        Transform.Position = start.Position;
        if (_parent == null) return;
        _parent.LocalPosition = new Vector3(_movementWhenShowing, 0f, 0f);
        _tween = SlideParentX(_movementWhenShowing * 2f).SetEase(Ease.OutCubic);
        FadeTo(OriginalCardAlpha);
    }

    public void PlayHideAnim()
    {
        if (_parent == null) return;
        SlideParentX(_movementWhenShowing);
        FadeTo(0f);
    }

    /// <summary>Slides on from where the widget is by a further step and fades out.</summary>
    public void PlayHideAnim2()
    {
        _tween?.Kill();
        if (_parent == null) return;
        SlideParentX(_parent.LocalPosition.X + _movementWhenShowing);
        FadeTo(0f);
    }

    public void ResetAnimParent()
    {
        if (_parent != null) _parent.LocalPosition = Vector3.Zero;
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
    }

    public void UpdateLanguage() => WriteCoolTime();

    protected override void Start() => _button?.AddClickListener(() =>
    {
        if (!_isLocked) OnButtonClicked?.Invoke();
    });

    protected override void OnDestroy()
    {
        _tween?.Kill();
        if (_parent != null) Tweens.Kill((this, _parent));
    }

    private void WriteCoolTime()
    {
        if (_coolTimeText != null && _coolTimeText.SceneObject.ActiveSelf) _coolTimeText.SetTextByKeyFormat(CoolTimeKey, _coolTime.ToString(CultureInfo.InvariantCulture));
    }

    private void MoveParentY(float y)
    {
        if (_parent is not { } parent) return;
        Tweens.Kill((this, parent));
        parent.TweenLocalPosition(parent.LocalPosition with { Y = y }, PickUpSeconds).SetId((this, parent));
    }

    private void FadeTo(float alpha)
    {
        if (_canvasGroup is not { } group) return;
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeDuration).SetTarget(group);
    }

    private Tweener<Vector3> SlideParentX(float x)
    {
        var parent = _parent!;
        return parent.TweenLocalPosition(parent.LocalPosition with { X = x }, FadeDuration);
    }
}
