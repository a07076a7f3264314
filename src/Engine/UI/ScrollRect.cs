using System.Numerics;
using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its bounds and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its bounds.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside <see cref="Viewport"/>;
/// released, it coasts with <see cref="Inertia"/> and, when elastic, springs back inside its bounds.
/// Give the viewport a <see cref="Mask"/> to clip the content to it.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private bool _scrolling;
    private Rect _viewBounds;
    private Rect _contentBounds;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public UIEvent<Vector2> ValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        _pointerStart = UIGeometry.ScreenToLocal(ViewRect, DragOrigin(eventData));
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var pointer = UIGeometry.ScreenToLocal(ViewRect, eventData.Position);
        var position = _contentStart + (pointer - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away from the user shows what lies above, so the content moves down.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        var deltaTime = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && deltaTime > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var speed = Get(_velocity, axis);
                if (MovementType == MovementType.Elastic && Get(offset, axis) != 0f)
                {
                    var smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                    var current = Get(position, axis);
                    var moved = SmoothDamp(current, current + Get(offset, axis), ref speed, smoothTime, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    SetAxis(ref position, axis, moved);
                }
                else if (Inertia)
                {
                    SetAxis(ref position, axis, Get(position, axis) + Coast(ref speed, deltaTime));
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else
                {
                    speed = 0f;
                }
                SetAxis(ref _velocity, axis, speed);
            }
            if (MovementType == MovementType.Clamped)
            {
                var clampOffset = CalculateOffset(position - Content.AnchoredPosition);
                position += clampOffset;
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia && deltaTime > 0f)
        {
            var newVelocity = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            // Follows the drag's speed with a tenth of a second's lag, however long the frames are.
            _velocity = Vector2.Lerp(_velocity, newVelocity, 1f - MathF.Exp(-10f * deltaTime));
        }
        _previousPosition = Content.AnchoredPosition;
        _scrolling = false;
    }

    private RectTransform ViewRect => Viewport ?? SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The scroll view on \"{Name}\" needs an object with a rectangle.");

    private void SetContentPosition(Vector2 position)
    {
        if (!Horizontal) position.X = Content!.AnchoredPosition.X;
        if (!Vertical) position.Y = Content!.AnchoredPosition.Y;
        if (position == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
        ValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The view's and the content's rectangles in the view's space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        var toView = Content.LocalToWorldMatrix * view.WorldToLocalMatrix;
        var local = Content.Rect;
        var a = CanvasDrawContext.Project(local.Min, toView);
        var b = CanvasDrawContext.Project(local.Max, toView);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var size = max - min;
        var centre = (min + max) / 2f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = Rect.FromMinMax(centre - size / 2f, centre + size / 2f);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie inside its bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X) offset.X = _viewBounds.X - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.Y) offset.Y = _viewBounds.Y - min.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        UpdateBounds();
        var contentSize = Get(_contentBounds.Size, axis);
        var viewSize = Get(_viewBounds.Size, axis);
        var contentMin = Get(_contentBounds.Min, axis);
        var viewMin = Get(_viewBounds.Min, axis);
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        var targetMin = Get(_viewBounds.Min, axis) - value * hidden;
        var shift = targetMin - Get(_contentBounds.Min, axis);
        if (MathF.Abs(shift) <= 0.01f) return;
        var position = Content.AnchoredPosition;
        SetAxis(ref position, axis, Get(position, axis) + shift);
        Content.AnchoredPosition = position;
        _velocity = axis == 0 ? _velocity with { X = 0f } : _velocity with { Y = 0f };
        UpdateBounds();
        ValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Where the press became a drag: the point on the way from the press at the drag threshold. The content
    /// follows the finger from there, so the way it moved in the frame that crossed the threshold counts
    /// too, however far a slow frame let it go.
    /// </summary>
    private static Vector2 DragOrigin(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        var threshold = eventData.UseDragThreshold ? eventData.EventSystem.DragThreshold : 0f;
        var length = moved.Length();
        return length <= threshold ? eventData.Position : eventData.PressPosition + moved * (threshold / length);
    }

    /// <summary>
    /// The way the content coasts in <paramref name="deltaTime"/> while its speed decays by the
    /// deceleration rate each second, and that speed after it: the decay's exact integral, so a fling
    /// goes as far at any frame rate.
    /// </summary>
    private float Coast(ref float speed, float deltaTime)
    {
        if (DecelerationRate <= 0f)
        {
            speed = 0f;
            return 0f;
        }
        if (DecelerationRate == 1f) return speed * deltaTime;
        var decay = MathF.Pow(DecelerationRate, deltaTime);
        var way = speed * (decay - 1f) / MathF.Log(DecelerationRate);
        speed *= decay;
        return way;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target (the usual game-engine smoothing).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }

    private static float Get(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    private static void SetAxis(ref Vector2 vector, int axis, float value)
    {
        if (axis == 0) vector.X = value;
        else vector.Y = value;
    }
}
