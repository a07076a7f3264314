/*
 * Turns presses and drags into a value within a range and shows it by moving the anchors of two
 * optional rectangles. Pointer input becomes a fraction of the track, then a value through
 * NormalizedValue, and ends in Set, as do the value and range setters. Set limits, stores, places
 * the parts and then notifies. LateUpdate places the parts again each time it runs, which picks up
 * changes that Set did not act on.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along
/// the slider's rectangle. It places <see cref="FillRect"/> (stretched from the start to the value) and
/// <see cref="HandleRect"/> (at the value) through their anchors; what they look like is up to them.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UIEvent<float> ValueChanged { get; } = new();

    public SliderDirection Direction { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Runs the current value through Set again, so a narrower range pulls it in and raises
            // ValueChanged if it moved.
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) SetFromPointer(eventData.Position);
    }

    /// <summary>
    /// Without the threshold a drag follows the pointer from its first movement.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) SetFromPointer(eventData.Position);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        // Direction and the two rectangles are plain properties that place nothing when set, and
        // Set returns early on an equal value, so their effect appears here.
        PlaceParts();
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void SetFromPointer(Vector2 screen)
    {
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? SceneObject.RectTransform;
        if (track is null) return;
        var local = UIGeometry.ScreenToLocal(track, screen);
        var rect = track.Rect;
        var t = Axis == 0 ? (local.X - rect.X) / rect.Width : (local.Y - rect.Y) / rect.Height;
        // A track of zero length divides by zero; the value then stays as it was.
        if (!float.IsFinite(t)) return;
        t = Math.Clamp(t, 0f, 1f);
        // With RightToLeft and a range of 0 to 10, a press a quarter from the left gives 0.75, so
        // 7.5; PlaceParts mirrors it back to 0.25, under the pointer.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower limit exceeds the upper, so a reversed range is put in
        // order first.
        var (low, high) = _min <= _max ? (_min, _max) : (_max, _min);
        var clamped = Math.Clamp(value, low, high);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) return;
        // Stored and placed before the event, so listeners read the new value.
        _value = clamped;
        PlaceParts();
        if (notify) ValueChanged.Invoke(clamped);
    }

    private void PlaceParts()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = Axis;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Reversed, the fill keeps its far edge and moves its near one: 0.75 spans 0.25 to 1.
            if (Reversed) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - t : t;
            // Equal anchors pin the handle to one point along the axis, while across it they span
            // the whole parent.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 vector, int axis, float value)
    {
        if (axis == 0) vector.X = value;
        else vector.Y = value;
    }
}
