namespace Quorin.Engine.UI;

/// <summary>Gives an object the preferred size a layout group uses for it, or takes it out of layouts.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Negative: not set (the object's content decides).</summary>
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The layout groups above leave the object where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
