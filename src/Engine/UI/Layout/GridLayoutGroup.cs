/*
 * Places children in equal cells, with Shape turning the child count and the width into columns
 * and rows for both measuring and placing. PreferredSize reports the whole grid with padding,
 * while Arrange aligns the used block inside the padding and sets each child's position and size.
 * Flexible columns follow the current width, so the preferred height does too.
 */
using System.Numerics;

namespace Quorin.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays the children out in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetDrawn(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetDrawn(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetDrawn(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Shape divides by this count, so it stays at least 1.
        set => SetDrawn(ref _constraintCount, Math.Max(1, value));
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var count = LayoutUtility.LayoutChildren(Transform).Count;
            var (columns, rows) = Shape(count, OwnRect.Rect.Width);
            return new Vector2(Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    internal override void Arrange()
    {
        var children = LayoutUtility.LayoutChildren(Transform);
        if (children.Count == 0) return;
        var rect = OwnRect.Rect;
        var (columns, rows) = Shape(children.Count, rect.Width);
        // A fixed column count can exceed the children: with 4 columns and 2 children, only 2
        // cells are aligned.
        var usedWidth = Math.Min(columns, children.Count) * CellSize.X + (Math.Min(columns, children.Count) - 1) * Spacing.X;
        var usedHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var left = Padding.Left + Align(rect.Width - Padding.Horizontal, usedWidth, HorizontalFraction);
        var top = Padding.Top + Align(rect.Height - Padding.Vertical, usedHeight, VerticalFraction);
        for (var i = 0; i < children.Count; i++)
        {
            // A fixed row count fills columns first: with 2 rows, child 3 lands in column 1, row
            // 1.
            var (column, row) = Constraint == GridConstraint.FixedRowCount ? (i / rows, i % rows) : (i % columns, i / columns);
            var corner = new Vector2(left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y));
            LayoutUtility.Place(children[i], corner, CellSize);
        }
    }

    private (int Columns, int Rows) Shape(int count, float width)
    {
        // An empty group counts as one child, which keeps the upper bound of the clamp below from
        // falling under 1.
        count = Math.Max(1, count);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Integer division rounded up: 5 children in 2 columns give (5 + 1) / 2 = 3 rows.
                return (_constraintCount, (count + _constraintCount - 1) / _constraintCount);
            case GridConstraint.FixedRowCount:
                return ((count + _constraintCount - 1) / _constraintCount, _constraintCount);
            default:
                // n columns have only n - 1 gaps, so one spacing is added before dividing: width
                // 320 without padding, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001
                // keeps an exact fit from losing a column to rounding.
                var fit = (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                var columns = Math.Clamp(fit, 1, count);
                return (columns, (count + columns - 1) / columns);
        }
    }
}
