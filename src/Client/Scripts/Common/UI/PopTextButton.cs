using Quorin.Engine;
using Velloran.Quorin.Sound;

namespace Velloran.Quorin.UISystem;

/// <summary>Turns the game button on its object into a pop-text trigger; taps within a second of the last one that opened it are ignored.</summary>
public sealed class PopTextButton : Behaviour
{
    public const float MashSpan = 1.0f;

    // Game time of the last tap that opened the pop text; 0 at start, so the first second of a run ignores taps.
    private float _befor;

    public string _messageKey { get; set; } = "";

    public void OnClick()
    {
        if (!Enabled || Time.ScaledTime - _befor < MashSpan) return;
        PopTextComponentController.Open(_messageKey);
        _befor = Time.ScaledTime;
    }

    protected override void Awake()
    {
        if (GetComponent<vlButton>() is not { } button) return;
        button.Clicked.AddListener(OnClick);
        button.SetOnClickSE(SoundSettings.UI_SE.SystemLock);
    }
}
