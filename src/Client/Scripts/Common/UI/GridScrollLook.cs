using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The recycled grid lists' shape: a masked viewport over a content grid whose cell size and columns the list takes.</summary>
public static class GridScrollLook
{
    /// <summary>Makes <paramref name="listObject"/> a scroll view over a grid of <paramref name="columns"/> columns of cells.</summary>
    public static vlScrollView Build(SceneObject listObject, Vector2 cell, Vector2 spacing, RectOffset padding, int columns,
        TextAnchor childAlignment = TextAnchor.UpperLeft)
    {
        ArgumentNullException.ThrowIfNull(listObject);
        var viewport = UILayout.Stretched("Viewport", listObject);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Padding = padding;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = childAlignment;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = listObject.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }
}
