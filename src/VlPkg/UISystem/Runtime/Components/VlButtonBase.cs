using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// The button of the widget kit. A press held <see cref="longPressIntervalSeconds"/> while
/// <see cref="onLongTap"/> has a run-time listener fires it once, and that press then does not click.
/// </summary>
public class VlButtonBase : Button
{
    public vlUIEvent onLongTap { get; } = new();

    protected float pressingSeconds;
    protected bool isEnabledLongPress = true;
    protected bool isPressing;
    protected bool isLogPressOn;

    protected virtual float longPressIntervalSeconds => 0.8f;

    /// <summary>Makes <paramref name="call"/> the only run-time click listener and the button's image a touch target.</summary>
    public void AddClickListener(Action call)
    {
        Clicked.RemoveAllListeners();
        Clicked.AddListener(call);
        MakeImageTouchable();
    }

    /// <summary>Makes <paramref name="call"/> the only run-time long-tap listener and the button's image a touch target.</summary>
    public void AddLongTapListener(Action call)
    {
        onLongTap.AddListener(call);
        MakeImageTouchable();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        isPressing = true;
        isLogPressOn = false;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        pressingSeconds = 0f;
        isEnabledLongPress = true;
        isPressing = false;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!isLogPressOn) base.OnPointerClick(eventData);
        isLogPressOn = false;
    }

    protected override void Update()
    {
        base.Update();
        if (onLongTap.ListenerCount < 1 || !isPressing || !isEnabledLongPress) return;
        pressingSeconds += Time.DeltaTime;
        if (pressingSeconds < longPressIntervalSeconds) return;
        onLongTap.Invoke();
        isEnabledLongPress = false;
        isLogPressOn = true;
    }

    private void MakeImageTouchable()
    {
        if (GetComponent<Image>() is { } image) image.RaycastTarget = true;
    }
}
