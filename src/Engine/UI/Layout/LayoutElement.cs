namespace Quorin.Engine.UI;

/// <summary>
/// Gives an object the sizes a layout group uses for it, or takes it out of layouts: the minimum it
/// never goes below, the preferred size it gets when there is room, and the flexible share of the
/// room left over (relative to its siblings'). A negative value is not set: the object's content decides.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;

    public float MinWidth
    {
        get => _minWidth;
        set => SetDrawn(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => SetDrawn(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetDrawn(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetDrawn(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => SetDrawn(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => SetDrawn(ref _flexibleHeight, value);
    }

    /// <summary>The layout groups above leave the object where it is.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetDrawn(ref _ignoreLayout, value);
    }
}
