using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Routines;
using EngineButton = Quorin.Engine.UI.Button;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>
/// A button with the game's touch rules: one general button may be held at a time in the whole
/// application, a new press is refused for <see cref="IntervalSecond"/> after a release, a click
/// counts only for a press younger than <see cref="LongPressInterval"/>, a long press can fire after
/// a chosen time, and press and release play the "Pressed" and "Release" clips of its animators.
/// </summary>
public class GeneralButton : EngineButton
{
    public const float IntervalSecond = 0.1f;
    public const float LongPressInterval = 1.0f;

    public const string PressedTrigger = "Pressed";
    public const string ReleaseTrigger = "Release";

    private static readonly Ambient<int> lockOwner = new();
    private static int lastId;

    private readonly int _id = Interlocked.Increment(ref lastId);
    private bool _isPressing;
    private float _pressedAt;
    private float _releasedAt;
    private Routine? _pressingDisposable;
    private int _lastClickFrame = -1;
    private Action? _onClickCallback;
    private Action? _onInteractableButtonClickCallback;
    private Action? _onLongPressCallback;
    private float _longPressTime;
    private Color _highlightedColor = new(0.85f, 0.85f, 0.85f, 1f);
    private readonly List<Image> _targets = [];
    private readonly List<ViewAnimator> _animators = [];

    public event Action? _onPointerDown;

    public event Action? _onPointerUp;

    /// <summary>The animator of the button's own look, set by its template.</summary>
    public ViewAnimator? buttonAnimator { get; set; }

    /// <summary>This button holds the press lock.</summary>
    public bool IsEnable => lockOwner.Value == _id;

    protected override void Awake()
    {
        base.Awake();
        if (GetComponent<ColorTint>() is { } tint) tint.Colors = tint.Colors with { Highlighted = _highlightedColor };
        Clicked.AddListener(OnClickedOncePerFrame);
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.SceneObject != SceneObject) _targets.Add(image);
        }
        foreach (var animator in GetComponentsInChildren<ViewAnimator>(includeInactive: true))
        {
            if (animator.SceneObject != SceneObject) _animators.Add(animator);
        }
    }

    public void OnClick(Action callback)
    {
        OnPointerUp(false);
        _onClickCallback = callback;
    }

    public void OnClick(Action callback, Action interactableButtonCallback)
    {
        OnClick(callback);
        _onInteractableButtonClickCallback = interactableButtonCallback;
    }

    public void OnLongPress(Action callback, float time)
    {
        OnPointerUp(false);
        _longPressTime = time;
        _onLongPressCallback = callback;
    }

    /// <summary>Takes the press lock when it is free; true when this button holds it.</summary>
    public bool Lock()
    {
        if (lockOwner.Value == 0) lockOwner.Value = _id;
        return IsEnable;
    }

    public void UnLock()
    {
        if (IsEnable) lockOwner.Value = 0;
    }

    public static void ResetTriggers(ViewAnimator? animator)
    {
        if (animator == null) return;
        animator.Stop(PressedTrigger);
        animator.Stop(ReleaseTrigger);
    }

    public void InactiveButtonClicked()
    {
        if (!IsInteractable) _onInteractableButtonClickCallback?.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        base.OnPointerDown(eventData);
        var now = Time.RealtimeSinceStartup;
        if (now - _releasedAt < IntervalSecond || !Lock()) return;
        _isPressing = true;
        _pressedAt = now;
        if (_onLongPressCallback is not null) _pressingDisposable = StartCoroutine(LongPressTimer(_longPressTime));
        SetTrigger(PressedTrigger);
        _onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        OnPointerUp(true);
        if (!IsInteractable) _onInteractableButtonClickCallback?.Invoke();
    }

    /// <summary>Ends the press this button holds; the pressing state survives only a plain release, for the click that follows.</summary>
    public void OnPointerUp(bool stayPressingState)
    {
        if (!IsInteractable || !IsEnable) return;
        UnLock();
        _isPressing = stayPressingState && _isPressing;
        _releasedAt = Time.RealtimeSinceStartup;
        StopLongPressTimer();
        SetTrigger(ReleaseTrigger);
        _onPointerUp?.Invoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        OnPointerUp(false);
    }

    protected override void OnDisable()
    {
        OnPointerUp(false);
        base.OnDisable();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) OnPointerUp(false);
    }

    protected override void OnDestroy()
    {
        _onClickCallback = null;
        _onInteractableButtonClickCallback = null;
        _onLongPressCallback = null;
        _onPointerDown = null;
        _onPointerUp = null;
        Clicked.RemoveListener(OnClickedOncePerFrame);
        StopLongPressTimer();
    }

    private void OnClickedOncePerFrame()
    {
        if (_lastClickFrame == Time.FrameCount) return;
        _lastClickFrame = Time.FrameCount;
        HandleClick();
    }

    private void HandleClick()
    {
        if (!IsInteractable || !_isPressing || Time.RealtimeSinceStartup - _pressedAt >= LongPressInterval) return;
        OnPointerUp(false);
        // The release has already given the lock back, so the routine above left the press standing:
        // the click consumes it here, or a refused press that follows would click on its strength.
        _isPressing = false;
        _onClickCallback?.Invoke();
    }

    private IEnumerator LongPressTimer(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _pressingDisposable = null;
        HandleLongPress();
    }

    private void HandleLongPress()
    {
        if (!IsEnable) return;
        OnPointerUp(false);
        _onLongPressCallback?.Invoke();
    }

    private void StopLongPressTimer()
    {
        StopCoroutine(_pressingDisposable);
        _pressingDisposable = null;
    }

    private void SetTrigger(string trigger)
    {
        Fire(buttonAnimator, trigger);
        foreach (var animator in _animators)
        {
            if (animator != null) Fire(animator, trigger);
        }
    }

    private static void Fire(ViewAnimator? animator, string trigger)
    {
        if (animator == null) return;
        ResetTriggers(animator);
        animator.Play(trigger);
    }
}
