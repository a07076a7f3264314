using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.UI;

/// <summary>
/// Places the active children of its object; the canvas runs layouts from the top of its tree down
/// each frame before drawing. A disabled group leaves its children where they are.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding
    {
        get => _padding;
        set => SetDrawn(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetDrawn(ref _childAlignment, value);
    }

    /// <summary>The size the children need with padding and spacing.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>The size below which the children cannot be laid out, with padding and spacing.</summary>
    public virtual Vector2 MinSize => PreferredSize;

    /// <summary>How much of the room left over the group takes in a layout above it.</summary>
    public virtual Vector2 FlexibleSize => Vector2.Zero;

    protected RectTransform OwnRect => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The layout group on \"{Name}\" needs an object with a rectangle.");

    internal abstract void Arrange();

    /// <summary>The offset that aligns content of <paramref name="used"/> size in <paramref name="available"/> space, along one axis (0 start, 0.5 middle, 1 end).</summary>
    protected static float Align(float available, float used, float fraction) => (available - used) * fraction;

    protected float HorizontalFraction => (int)ChildAlignment % 3 / 2f;

    protected float VerticalFraction => (int)ChildAlignment / 3 / 2f;
}
