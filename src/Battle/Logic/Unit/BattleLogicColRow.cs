namespace Velloran.Quorin.Logic;

/// <summary>
/// A position on a team's 3 by 3 grid: <see cref="X"/> the row, <see cref="Y"/> the column with 0
/// at the front; the cell index is X + 3 × Y.
/// </summary>
public sealed class BattleLogicColRow
{
    public int X { get; set; }

    public int Y { get; set; }

    public int Index => X + 3 * Y;

    public static BattleLogicColRow From(int cell) => new() { X = GetXFromIndex(cell), Y = GetYFromIndex(cell) };

    public static int GetXFromIndex(int cell) => cell % 3;

    public static int GetYFromIndex(int cell) => cell / 3;

    public static List<int> GetAllCells() => [.. AllCells];

    /// <summary>The cell indices 0 to 8, ascending, without a list.</summary>
    public static ReadOnlySpan<int> AllCells => [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>The cells of the column holding <paramref name="cellIndex"/>, ascending.</summary>
    public static List<int> GetCellCols(int cellIndex) => [.. CellCols(cellIndex)];

    /// <summary><see cref="GetCellCols"/> without a list.</summary>
    public static ReadOnlySpan<int> CellCols(int cellIndex)
    {
        // Integer division rounds towards zero: -1 and -2 lie in the front column, as 0 does.
        var column = cellIndex / 3;
        return column is >= 0 and <= 2 ? AllCells.Slice(3 * column, 3) : [];
    }

    /// <summary>The cells of the row holding <paramref name="cellIndex"/>, ascending.</summary>
    public static List<int> GetCellRows(int cellIndex) => GetAllCells().FindAll(i => i == cellIndex % 3 + 3 * (i / 3));

    public bool IsAdjacent(BattleLogicColRow colRow) =>
        (X == colRow.X && Math.Abs(Y - colRow.Y) == 1) || (Y == colRow.Y && Math.Abs(X - colRow.X) == 1);
}
