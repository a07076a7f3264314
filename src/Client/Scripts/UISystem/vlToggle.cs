using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's toggle: sounds for turning on, off and for taps while unusable, and its state shown by objects or sprites.</summary>
public class vlToggle : VlToggleBase
{
    public enum Type
    {
        EngineDefault = 0,
        Object = 1,
        Sprite = 2,
    }

    public Type ToggleType { get; set; }

    public vlImage? toggleSpriteImage { get; set; }

    public Sprite? toggleSpriteOn { get; set; }

    public Sprite? toggleSpriteOff { get; set; }

    public SoundSettings.UI_SE OnClickSE { get; set; } = SoundSettings.UI_SE.Ok;

    public SoundSettings.UI_SE OnClickSE_IsOff { get; set; } = SoundSettings.UI_SE.None;

    public SoundSettings.UI_SE OnDisabledClickSE { get; set; } = SoundSettings.UI_SE.SystemLock;

    public vlUIEvent onDisabledTap { get; } = new();

    /// <summary>Sets the state without a sound.</summary>
    public void SetOn(bool isOn) => IsOn = isOn;

    /// <summary>Sets the state and plays the sound of turning on or off, also when the state stays.</summary>
    public void SetOnWithPlaySe(bool isOn)
    {
        IsOn = isOn;
        UiSound.Play(isOn ? OnClickSE : OnClickSE_IsOff);
    }

    public void AddDisabledClickListener(Action callback) => onDisabledTap.AddListener(callback);

    public override void OnPointerClick(PointerEventData eventData)
    {
        var wasOn = IsOn;
        base.OnPointerClick(eventData);
        if (IsInteractable)
        {
            if (!wasOn && IsOn) UiSound.Play(OnClickSE);
            else if (wasOn && !IsOn) UiSound.Play(OnClickSE_IsOff);
            return;
        }
        onDisabledTap.Invoke();
        UiSound.Play(OnDisabledClickSE);
    }

    protected override void BaseOnValueChanged(bool value)
    {
        switch (ToggleType)
        {
            case Type.Sprite when toggleSpriteImage != null:
                toggleSpriteImage!.Image.Sprite = value ? toggleSpriteOn : toggleSpriteOff;
                break;
            case Type.Object:
                base.BaseOnValueChanged(value);
                break;
        }
    }
}
