/*
 * Shows one selected card inside an entry of the order strip and carries out the moves the entry
 * asks for. The entry calls Set to bind a card, then Show with SetY for a plain placement, or a
 * slide and fade for an animated one; Hide releases the card again. Slides and fades run as tweens
 * targeted at this slot, so one kill stops both. Greying is separate: the entry writes a factor
 * frame by frame into materials the slot copied in Start.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;

namespace Quorin;

/// <summary>One card slot under an order strip entry: a selected card's picture, dimmed, faded, slid and greyed by the entry.</summary>
public sealed class UnitOrderSelecterdCard : Behaviour
{
    public const string Factor = "_Factor";

    public const float AnimDuration = 0.3f;

    public const float Scale = 0.75f;

    public SkillCardIcon? _image { get; set; }

    public Button? _button { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>The images that take the grey-out material; each gets a copy of its own at start.</summary>
    public List<Image> _grayoutImages { get; set; } = [];

    /// <summary>The material each grey-out image copies at start.</summary>
    public Material? _originalGrayoutMaterial { get; set; }

    /// <summary>The card shown; none while hidden.</summary>
    public BattleCardStatus? CardStatus { get; private set; }

    public Action<BattleCardStatus?>? OnButtonClicked { get; set; }

    /// <summary>Draws the card: its picture from the battle's card resources, sealed and blue-glowing as its caster stands.</summary>
    public void Set(BattleCardStatus cardStatus)
    {
        ArgumentNullException.ThrowIfNull(cardStatus);
        var scene = BattleHudScene.Current;
        var caster = cardStatus.CardInfo.CasterUniqueId;
        var sprite = scene.CardPicture(cardStatus.CardMaster, cardStatus.CardParam, caster);
        var isBlueGlow = scene.CasterView(caster) is { } unit && unit.CurrentCellTeam == BattleTypes.eCellTeam.Player;
        _image?.SetView(cardStatus.CardMaster, sprite, isBlueGlow, scene.IsSealed(cardStatus.CardMaster, caster));
        CardStatus = cardStatus;
    }

    public void Show()
    {
        Tweens.Kill(this);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Tweens.Kill(this);
        _image?.Dispose();
        // With the card cleared, the entry's search for a card to grey no longer matches this
        // slot.
        CardStatus = null;
        SceneObject.SetActive(false);
    }

    public void SetY(float endY)
    {
        // A slide still running would overwrite the position set below.
        Tweens.Kill(this);
        SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, endY);
        Transform.LocalScale = new Vector3(Scale);
    }

    public void PlaySlideAnim(float startY, float endY)
    {
        var rect = SceneObject.RectTransform!;
        Tweens.Kill(this);
        rect.AnchoredPosition = new Vector2(0f, startY);
        rect.TweenAnchoredPosition(new Vector2(0f, endY), AnimDuration).SetTarget(this);
        Transform.LocalScale = new Vector3(Scale);
    }

    public void PlayFadeInAnim()
    {
        Show();
        _canvasGroup?.TweenAlpha(1f, AnimDuration).SetTarget(this);
    }

    /// <summary>
    /// Starts without killing tweens, so a slide begun just before runs on beside the fade. Hide
    /// follows on completion, or at once when there is no canvas group to fade.
    /// </summary>
    public void PlayFadeOutAnim()
    {
        if (_canvasGroup == null)
        {
            Hide();
            return;
        }
        _canvasGroup.TweenAlpha(0f, AnimDuration).SetTarget(this).OnComplete(Hide);
    }

    public void SetGrayFactor(float factor)
    {
        foreach (var image in _grayoutImages)
        {
            // Images whose material lacks the float are passed over.
            if (image != null && image.Material.HasProperty(Factor)) image.Material.SetFloat(Factor, factor);
        }
    }

    /// <summary>
    /// Puts one shared instance on the images in place of their own copies, so a later grey factor
    /// written through one shows on the others.
    /// </summary>
    public void SetMaterial(Material material)
    {
        foreach (var image in _grayoutImages)
        {
            if (image != null) image.Material = material;
        }
    }

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();

    public void SetButtonInteractable(bool interactable)
    {
        if (_button != null) _button.Interactable = interactable;
    }

    protected override void Start()
    {
        if (_originalGrayoutMaterial is { } original)
        {
            foreach (var image in _grayoutImages)
            {
                if (image == null) continue;
                image.Material = new Material(original);
                image.Material.SetFloat(Factor, 0f);
            }
        }
        // The card is read at the tap, not here, so a reused slot reports the card it currently
        // holds.
        if (_button != null) _button.Clicked.AddListener(() => OnButtonClicked?.Invoke(CardStatus));
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        OnButtonClicked = null;
    }
}
