namespace Quorin.Engine.UI;

/// <summary>
/// Gives an object the sizes a layout group uses for it, or takes it out of layouts: the minimum it
/// never goes below, the preferred size it gets when there is room, and the flexible share of the
/// room left over (relative to its siblings'). A negative value is not set: the object's content decides.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>The layout groups above leave the object where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
