using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>Lays the children out in a row or a column, <see cref="Spacing"/> apart.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sets the children's widths (to their preferred widths, or the row's share with force expand); else widths are kept.</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var children = LayoutUtility.LayoutChildren(Transform);
            var along = 0f;
            var across = 0f;
            foreach (var child in children)
            {
                var size = Size(child, LayoutUtility.PreferredSize(child));
                along += Main(size);
                across = Math.Max(across, Cross(size));
            }
            along += Math.Max(0, children.Count - 1) * Spacing;
            return IsVertical
                ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
                : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    internal override void Arrange()
    {
        var children = LayoutUtility.LayoutChildren(Transform);
        if (children.Count == 0) return;
        var rect = OwnRect.Rect;
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var sizes = children.Select(c => Size(c, LayoutUtility.PreferredSize(c))).ToArray();
        var mainAvailable = IsVertical ? inner.Y : inner.X;
        var crossAvailable = IsVertical ? inner.X : inner.Y;
        var (controlMain, expandMain) = IsVertical ? (ChildControlHeight, ChildForceExpandHeight) : (ChildControlWidth, ChildForceExpandWidth);
        var (controlCross, expandCross) = IsVertical ? (ChildControlWidth, ChildForceExpandWidth) : (ChildControlHeight, ChildForceExpandHeight);
        var used = sizes.Sum(Main) + Spacing * (children.Count - 1);
        var extra = controlMain && expandMain ? Math.Max(0f, mainAvailable - used) / children.Count : 0f;
        if (extra > 0f) used = mainAvailable;
        var position = Align(mainAvailable, used, IsVertical ? VerticalFraction : HorizontalFraction);
        for (var i = 0; i < children.Count; i++)
        {
            var main = Main(sizes[i]) + extra;
            var cross = controlCross && expandCross ? crossAvailable : Cross(sizes[i]);
            var crossOffset = Align(crossAvailable, cross, IsVertical ? HorizontalFraction : VerticalFraction);
            var corner = IsVertical ? new Vector2(Padding.Left + crossOffset, Padding.Top + position) : new Vector2(Padding.Left + position, Padding.Top + crossOffset);
            LayoutUtility.Place(children[i], corner, IsVertical ? new Vector2(cross, main) : new Vector2(main, cross));
            position += main + Spacing;
        }
    }

    /// <summary>The size a child gets before expansion: preferred on the controlled axes, its own elsewhere.</summary>
    private Vector2 Size(RectTransform child, Vector2 preferred)
    {
        var own = child.Rect.Size;
        return new Vector2(ChildControlWidth ? preferred.X : own.X, ChildControlHeight ? preferred.Y : own.Y);
    }

    private float Main(Vector2 size) => IsVertical ? size.Y : size.X;

    private float Cross(Vector2 size) => IsVertical ? size.X : size.Y;
}

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
