using System.Numerics;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>A cell of a multi-column scroll list; with a <see cref="CellSize"/> the cell is centred in its slot at that size.</summary>
public abstract class UIMultiScrollItem<T> : ComponentPrefabController<T>, IVlListItemController, IUIScrollItemCellSize
    where T : Component
{
    private Vector2? _cellSize;

    public Vector2 CellSize
    {
        set => _cellSize = value;
    }

    public override Template? CreatePrefab()
    {
        var template = base.CreatePrefab();
        if (template is null || _cellSize is not { } size) return template;
        return new Template(template.Name, () =>
        {
            var root = template.Instantiate();
            if (root.RectTransform is { } rect)
            {
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
                rect.SizeDelta = size;
            }
            return root;
        });
    }
}
