using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The game's button: a sound on each tap (another when it is unusable), an event for taps on the
/// unusable button, press start and end events, and extra graphics tinted with its state colours.
/// </summary>
public class vlButton : VlButtonBase
{
    public SoundSettings.UI_SE OnClickSE { get; set; } = SoundSettings.UI_SE.Ok;

    public SoundSettings.UI_SE OnDisabledClickSE { get; set; } = SoundSettings.UI_SE.SystemLock;

    public List<Graphic> TargetGraphics { get; } = [];

    public vlUIEvent onDisabledTap { get; } = new();

    public vlUIEvent onPressStart { get; } = new();

    public vlUIEvent onPressEnd { get; } = new();

    public void AddDisabledClickListener(Action callback) => onDisabledTap.AddListener(callback);

    public void AddPressStartListener(Action callback) => onPressStart.AddListener(callback);

    public void AddPressEndListener(Action callback) => onPressEnd.AddListener(callback);

    public void SetOnClickSE(SoundSettings.UI_SE se) => OnClickSE = se;

    public void SetOnDisabledClickSE(SoundSettings.UI_SE se) => OnDisabledClickSE = se;

    public void AddTargetGraphic(Graphic? graphic)
    {
        if (graphic != null) TargetGraphics.Add(graphic!);
    }

    /// <summary>Clicks from code: the click listeners and sound of a usable button, then the disabled tap of an unusable one (also one its listeners just made so).</summary>
    public void SendClickListener(bool playSe)
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
            if (playSe) UiSound.Play(OnClickSE);
        }
        if (!IsInteractable) DisabledTap();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) UiSound.Play(OnClickSE);
        if (!IsInteractable) DisabledTap();
        base.OnPointerClick(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable && onPressStart.ListenerCount > 0) onPressStart.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (IsInteractable && onPressEnd.ListenerCount > 0) onPressEnd.Invoke();
    }

    protected override void Awake()
    {
        base.Awake();
        StateChanged.AddPersistentListener(TintTargets);
    }

    private void DisabledTap()
    {
        if (onDisabledTap.ListenerCount > 0) onDisabledTap.Invoke();
        UiSound.Play(OnDisabledClickSE);
    }

    /// <summary>Fades the extra graphics to the state's colour of the button's colour block, in unscaled time.</summary>
    private void TintTargets(SelectionState state)
    {
        var colors = GetComponent<ColorTint>()?.Colors ?? ColorBlock.Default;
        var m = colors.ColorMultiplier;
        var target = colors.For(state) * new Color(m, m, m, m);
        foreach (var graphic in TargetGraphics)
        {
            if (graphic == null) continue;
            Tweens.Kill((this, graphic));
            if (colors.FadeDuration <= 0f)
            {
                graphic.Tint = target;
                continue;
            }
            Tweens.To(() => graphic.Tint, value => graphic.Tint = value, target, colors.FadeDuration)
                .SetId((this, graphic)).SetIgnoreTimeScale();
        }
    }
}
