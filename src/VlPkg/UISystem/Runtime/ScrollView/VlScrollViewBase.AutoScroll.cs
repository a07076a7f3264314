namespace VlPkg.UISystem;

/// <summary>Scrolling a recycling list to an item, and the snap of a drum roll.</summary>
public partial class VlScrollViewBase
{
    /// <summary>Seconds a drum roll takes to snap its centre item into the middle.</summary>
    public const float DrumRollSnapSeconds = 0.2f;

    private Action? m_autoScrollEndActon;

    /// <summary>
    /// Scrolls the list to the item over <paramref name="time"/> seconds, whether it recycles its views
    /// or gives every item its own; a drum roll then snaps instead of calling back.
    /// </summary>
    public void SetAutoScrollIndex(int index, float time, Action? callback)
    {
        m_autoScrollEndActon = callback;
        if (_lineStep <= 0f) return;
        var target = GetPositionByIndex(index, Setting?.IsDrumRoll ?? false);
        VlTween.Value(SceneObject, ScrollPosition, target, time, OnUpdateCallbackAutoScroll, OnCompleteCallbackAutoScroll);
    }

    /// <summary>
    /// The scroll position that shows the item's line (its row in a grid) at the top of the viewport,
    /// or, with <paramref name="isCenter"/>, in its middle; the first line's for indices before it.
    /// </summary>
    public float GetPositionByIndex(int index, bool isCenter)
    {
        var line = Setting is { IsMultiScroll: true, MultiNum: > 1 } grid ? index / grid.MultiNum : index;
        var position = line >= 1 ? _lineStep * line : 0f;
        if (isCenter) position -= ViewSpace.Rect.Height * 0.5f - _lineStep * 0.5f;
        return position;
    }

    /// <summary>The content's anchored y for a vertical list, its anchored x for a horizontal one.</summary>
    private float ScrollPosition
    {
        get => Setting is { Dir: VlScrollViewDirection.HORIZONTAL } ? ScrollSpace.AnchoredPosition.X : ScrollSpace.AnchoredPosition.Y;
        set
        {
            var content = ScrollSpace;
            content.AnchoredPosition = Setting is { Dir: VlScrollViewDirection.HORIZONTAL }
                ? content.AnchoredPosition with { X = value }
                : content.AnchoredPosition with { Y = value };
        }
    }

    public void OnUpdateCallbackAutoScroll(float value) => ScrollPosition = value;

    public void OnCompleteCallbackAutoScroll()
    {
        if (Setting is { IsDrumRoll: true })
        {
            DrumRollStop();
            return;
        }
        m_autoScrollEndActon?.Invoke();
    }

    /// <summary>A drum roll starts moving: a running snap or automatic scroll stops and no item is highlighted.</summary>
    public void DrumRollStart()
    {
        VlTween.Kill(SceneObject);
        infiniteScroll?.DrumRollStart();
    }

    /// <summary>Snaps the drum roll's centre item into the middle, then highlights it and reports it.</summary>
    public void DrumRollStop()
    {
        if (infiniteScroll is not { } infinite) return;
        var target = infinite.DrumrollSelectIdx;
        if (target < 0) return;
        VlTween.Value(SceneObject, infinite.ScrollPosition, infinite.GetPositionByIndex(target, true), DrumRollSnapSeconds, OnUpdateCallbackAutoScroll, () =>
        {
            StopMovement();
            infinite.DrumRollStop();
            Setting?.DrumRollStopAction?.Invoke(target);
        });
    }
}
