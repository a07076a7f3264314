using Quorin.Engine.EventSystems;
using Velloran.Quorin.Sound;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's slider: on release it runs <see cref="ActionPointerUp"/>, or else plays its change sound.</summary>
public class vlSlider : VlSliderBase
{
    public SoundSettings.UI_SE OnChangeFinishSE { get; set; } = SoundSettings.UI_SE.Slider;

    public Action? ActionPointerUp { get; set; }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (ActionPointerUp is { } action)
        {
            action();
            return;
        }
        UiSound.Play(OnChangeFinishSE);
    }
}
