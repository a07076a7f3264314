using System.Numerics;

namespace Quorin.Engine.UI;

/// <summary>
/// Lays the children out in a row or a column, <see cref="Spacing"/> apart. On an axis whose child
/// sizes it controls, each child gets its minimum, grows towards its preferred size as the room
/// allows, and then takes its flexible share of what is left (force expand makes every share at
/// least 1); on other axes children keep their own sizes.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;
    private readonly record struct Sizes(float Min, float Preferred, float Flexible);

    public float Spacing
    {
        get => _spacing;
        set => SetDrawn(ref _spacing, value);
    }

    /// <summary>Sets the children's widths from their layout sizes; else widths are kept.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetDrawn(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetDrawn(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetDrawn(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetDrawn(ref _childForceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override Vector2 MinSize => Totals(static s => s.Min);

    public override Vector2 PreferredSize => Totals(static s => s.Preferred);

    public override Vector2 FlexibleSize => Totals(static s => s.Flexible, padded: false);

    internal override void Arrange()
    {
        var children = LayoutUtility.LayoutChildren(Transform);
        if (children.Count == 0) return;
        var rect = OwnRect.Rect;
        ArrangeAlong(children, IsVertical, IsVertical ? rect.Height : rect.Width);
        ArrangeAcross(children, !IsVertical, IsVertical ? rect.Width : rect.Height);
    }

    private void ArrangeAlong(List<RectTransform> children, bool vertical, float size)
    {
        var control = vertical ? ChildControlHeight : ChildControlWidth;
        var sizes = children.Select(c => SizesOf(c, vertical)).ToArray();
        var spacing = Spacing * (children.Count - 1);
        var padding = vertical ? Padding.Vertical : Padding.Horizontal;
        var totalMin = sizes.Sum(s => s.Min) + spacing + padding;
        var totalPreferred = sizes.Sum(s => s.Preferred) + spacing + padding;
        var totalFlexible = sizes.Sum(s => s.Flexible);
        var fraction = vertical ? VerticalFraction : HorizontalFraction;
        var position = vertical ? Padding.Top : Padding.Left;
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f) position += surplus * fraction;
            else perFlexible = surplus / totalFlexible;
        }
        var towardsPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var childSize = float.Lerp(sizes[i].Min, sizes[i].Preferred, towardsPreferred) + sizes[i].Flexible * perFlexible;
            var own = Along(children[i].Rect.Size, vertical);
            Set(children[i], vertical, control ? position : position + (childSize - own) * fraction, control ? childSize : own);
            position += childSize + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, bool vertical, float size)
    {
        var control = vertical ? ChildControlHeight : ChildControlWidth;
        var padding = vertical ? Padding.Vertical : Padding.Horizontal;
        var start = vertical ? Padding.Top : Padding.Left;
        var fraction = vertical ? VerticalFraction : HorizontalFraction;
        var inner = size - padding;
        foreach (var child in children)
        {
            var sizes = SizesOf(child, vertical);
            var required = Math.Clamp(inner, sizes.Min, Math.Max(sizes.Min, sizes.Flexible > 0f ? size : sizes.Preferred));
            var offset = start + (inner - required) * fraction;
            var own = Along(child.Rect.Size, vertical);
            Set(child, vertical, control ? offset : offset + (required - own) * fraction, control ? required : own);
        }
    }

    /// <summary>A child's sizes on one axis: its layout sizes where the group controls them, else its own size; force expand makes it flexible.</summary>
    private Sizes SizesOf(RectTransform child, bool vertical)
    {
        var (control, expand) = vertical ? (ChildControlHeight, ChildForceExpandHeight) : (ChildControlWidth, ChildForceExpandWidth);
        var sizes = control
            ? new Sizes(Along(LayoutUtility.MinSize(child), vertical), Along(LayoutUtility.PreferredSize(child), vertical), Along(LayoutUtility.FlexibleSize(child), vertical))
            : new Sizes(Along(child.Rect.Size, vertical), Along(child.Rect.Size, vertical), 0f);
        return expand ? sizes with { Flexible = Math.Max(sizes.Flexible, 1f) } : sizes;
    }

    /// <summary>The group's size from its children's: summed with spacing along the group, the largest across, with padding.</summary>
    private Vector2 Totals(Func<Sizes, float> pick, bool padded = true)
    {
        var children = LayoutUtility.LayoutChildren(Transform);
        var along = 0f;
        var across = 0f;
        foreach (var child in children)
        {
            along += pick(SizesOf(child, IsVertical));
            across = Math.Max(across, pick(SizesOf(child, !IsVertical)));
        }
        if (!padded) return IsVertical ? new Vector2(across, along) : new Vector2(along, across);
        along += Math.Max(0, children.Count - 1) * Spacing;
        return IsVertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    private static float Along(Vector2 size, bool vertical) => vertical ? size.Y : size.X;

    /// <summary>Places a child on one axis: <paramref name="offset"/> from the parent's top (or left) edge, <paramref name="size"/> long.</summary>
    private static void Set(RectTransform child, bool vertical, float offset, float size)
    {
        var axis = vertical ? 1 : 0;
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        anchorMin[axis] = anchorMax[axis] = vertical ? 1f : 0f;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        var sizeDelta = child.SizeDelta;
        sizeDelta[axis] = size;
        child.SizeDelta = sizeDelta;
        var position = child.AnchoredPosition;
        position[axis] = vertical ? -(offset + size * (1f - child.Pivot.Y)) : offset + size * child.Pivot.X;
        child.AnchoredPosition = position;
    }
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
