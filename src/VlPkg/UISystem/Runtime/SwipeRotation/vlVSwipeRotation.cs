using System.Numerics;
using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// The vertical carousel: <see cref="DIRECTION.UP"/> brings in the next item from below, <see cref="DIRECTION.DOWN"/>
/// the previous one from above; with <see cref="IsCenterAction"/> the side views shrink to <see cref="SideScale"/>
/// and the view in the middle is told so.
/// </summary>
public sealed class vlVSwipeRotation : VlSwipeRotationBase
{
    private const float HiddenOffset = 10000f;
    private const float Near = 30f;
    private const float Far = 100f;

    private Action<DIRECTION>? m_startFunction;

    public vlVSwipeRotation() => TweenTime = 0.8f;

    public enum DIRECTION
    {
        UP = -1,
        DOWN = 1,
    }

    public DIRECTION AutoSwipeDirection { get; set; } = DIRECTION.UP;

    public DIRECTION TempDirection => (DIRECTION)tempDirection;

    public bool IsCenterAction { get; set; }

    public float SideScale { get; set; } = 0.8f;

    /// <summary>A drag that may turn the carousel is under way (the scroll view's own drag flag stays <see cref="Quorin.Engine.UI.ScrollRect.IsDragging"/>).</summary>
    public new bool IsDragging => IsDrag;

    /// <summary>From the start of a turn until its first slide completes.</summary>
    public bool IsMoving => isMoving;

    private protected override int Axis => 1;

    private protected override float NextSide => -1f;

    private protected override int AutoDirection => (int)AutoSwipeDirection;

    public void SetStartFunction(Action<DIRECTION>? a) => m_startFunction = a;

    /// <summary>The arrow towards the previous item.</summary>
    public void RotateUp()
    {
        if (IsEnabled && EnableTapArrow) MoveObjects((int)DIRECTION.DOWN);
    }

    /// <summary>The arrow towards the next item.</summary>
    public void RotateDown()
    {
        if (IsEnabled && EnableTapArrow) MoveObjects((int)DIRECTION.UP);
    }

    public bool CanSwipeDirection(DIRECTION direction) => CanSwipe((int)direction);

    /// <summary>The scale factor of a slot at a distance from the middle.</summary>
    internal static float CenterFactor(float distance, float sideScale)
    {
        var y = Math.Min(MathF.Abs(distance), Far);
        var t = Math.Clamp((Far - Math.Max(y, Near)) / Far, 0f, 1f);
        return sideScale + (1f - sideScale) * t;
    }

    /// <summary>Scales the slots by their distance from the middle, draws the nearest on top and tells each view whether it is that one.</summary>
    public void UpdateCenterViwe()
    {
        if (!IsCenterAction) return;
        var slots = GetDrumRollObjects();
        var best = -1;
        var bestFactor = 0f;
        for (var i = 0; i < slots.Length; i++)
        {
            var factor = CenterFactor(SlotPosition(i), SideScale);
            if (SideScale != 1f) slots[i].Transform.LocalScale = new Vector3(factor, factor, 1f);
            if (factor <= bestFactor) continue;
            bestFactor = factor;
            best = i;
        }
        if (best >= 0) slots[best].Transform.SetAsLastSibling();
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].Transform.ChildCount == 0) continue;
            slots[i].Transform.GetChild(0).SceneObject.GetComponent<IVlVSwipeDrumRollCenterActive>()?.SetCenter(i == best);
        }
    }

    private protected override void OnTurnStart(int direction) => m_startFunction?.Invoke((DIRECTION)direction);

    private protected override bool IncomingSlideStarts => true;

    public override void OnTweenUpdate() => UpdateCenterViwe();

    private protected override void OnSlotsMoved() => UpdateCenterViwe();

    /// <summary>A turn onto an end of a list that does not loop keeps the third view far away.</summary>
    private protected override (float Start, float End) WrappedSlide(int direction)
    {
        var atEnd = !IsLooping && ((direction == (int)DIRECTION.UP && DataIndex == DataTotal - 1) || (direction == (int)DIRECTION.DOWN && DataIndex == 0));
        var offset = atEnd ? HiddenOffset : 0f;
        return (offset + 1.5f * WidgetSize * direction, offset + WidgetSize * direction);
    }
}
