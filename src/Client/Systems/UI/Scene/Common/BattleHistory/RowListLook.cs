/*
 * Builds the object tree of a vertical list under a given root and returns its scroll view. The
 * caller supplies row size and spacing, and rows are added later by whoever fills the list.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The recycled one-column lists of the history and replay modals: a masked viewport whose content is a one-column grid of the row size.</summary>
public static class RowListLook
{
    public static vlScrollView Column(SceneObject root, Vector2 rowSize, float spacing)
    {
        var viewport = UILayout.Stretched("Viewport", root);
        viewport.AddComponent<Image>();
        // The mask clips by the image added above, which itself is not drawn.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // Anchored along the viewport's top edge with no height; the top pivot set next makes
        // later growth run downwards.
        var content = UILayout.Place("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = rowSize;
        grid.Spacing = new Vector2(0f, spacing);
        grid.Padding = new RectOffset(0, 0, 6, 6);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        content.AddComponent<VlInfiniteScroll>();
        var scroll = root.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }
}
