using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

/// <summary>
/// A press-and-release widget. <see cref="Clicked"/> fires on a release over the button; while
/// <see cref="LongPressed"/> has listeners, a press held <see cref="LongPressSeconds"/> fires it once and
/// that press then does not click. A disabled button neither clicks nor long-presses.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    private float _pressSeconds;
    private bool _longPressFired;

    public UIEvent Clicked { get; } = new();

    public UIEvent LongPressed { get; } = new();

    public float LongPressSeconds { get; set; } = 0.8f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _pressSeconds = 0f;
        _longPressFired = false;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _pressSeconds = 0f;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (_longPressFired)
        {
            _longPressFired = false;
            return;
        }
        if (IsInteractable) Clicked.Invoke();
    }

    protected internal override void Update()
    {
        if (!IsPressed || _longPressFired || !LongPressed.HasListeners || !IsInteractable) return;
        _pressSeconds += Time.UnscaledDeltaTime;
        if (_pressSeconds < LongPressSeconds) return;
        _longPressFired = true;
        LongPressed.Invoke();
    }
}
