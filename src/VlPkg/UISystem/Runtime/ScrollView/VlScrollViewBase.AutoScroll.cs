namespace VlPkg.UISystem;

/// <summary>Scrolling a recycling list to an item, and the snap of a drum roll.</summary>
public partial class VlScrollViewBase
{
    /// <summary>Seconds a drum roll takes to snap its centre item into the middle.</summary>
    public const float DrumRollSnapSeconds = 0.2f;

    private Action? m_autoScrollEndActon;

    /// <summary>Scrolls a recycling list to the item over <paramref name="time"/> seconds; a drum roll then snaps instead of calling back.</summary>
    public void SetAutoScrollIndex(int index, float time, Action? callback)
    {
        m_autoScrollEndActon = callback;
        if (infiniteScroll is not { } infinite) return;
        var target = infinite.GetPositionByIndex(index, Setting?.IsDrumRoll ?? false);
        VlTween.Value(SceneObject, infinite.ScrollPosition, target, time, OnUpdateCallbackAutoScroll, OnCompleteCallbackAutoScroll);
    }

    public void OnUpdateCallbackAutoScroll(float value)
    {
        if (infiniteScroll is { } infinite) infinite.ScrollPosition = value;
    }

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
