using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The horizontal carousel: <see cref="DIRECTION.LEFT"/> brings in the next item, <see cref="DIRECTION.RIGHT"/> the previous one.</summary>
public sealed class vlSwipeRotation : VlSwipeRotationBase
{
    private Action<DIRECTION>? m_startFunction;

    public vlSwipeRotation() => TweenTime = 0.4f;

    public enum DIRECTION
    {
        LEFT = -1,
        RIGHT = 1,
    }

    public DIRECTION AutoSwipeDirection { get; set; } = DIRECTION.LEFT;

    public DIRECTION TempDirection => (DIRECTION)tempDirection;

    private protected override int Axis => 0;

    private protected override float NextSide => 1f;

    private protected override int AutoDirection => (int)AutoSwipeDirection;

    /// <summary>Called with the direction at the start of every turn.</summary>
    public void SetStartFunction(Action<DIRECTION>? a) => m_startFunction = a;

    /// <summary>The arrow towards the previous item: the views slide right.</summary>
    public void RotateLeft()
    {
        if (IsEnabled && EnableTapArrow) MoveObjects((int)DIRECTION.RIGHT);
    }

    /// <summary>The arrow towards the next item: the views slide left.</summary>
    public void RotateRight()
    {
        if (IsEnabled && EnableTapArrow) MoveObjects((int)DIRECTION.LEFT);
    }

    public bool CanSwipeDirection(DIRECTION direction) => CanSwipe((int)direction);

    private protected override void OnTurnStart(int direction) => m_startFunction?.Invoke((DIRECTION)direction);

    private protected override (float Start, float End) WrappedSlide(int direction) => (-2f * WidgetSize * direction, -WidgetSize * direction);
}
