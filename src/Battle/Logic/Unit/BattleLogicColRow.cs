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

    public static List<int> GetAllCells() => [.. Enumerable.Range(0, BattleLogicDefine.CELL_COUNT)];

    /// <summary>The cells of the column holding <paramref name="cellIndex"/>, ascending.</summary>
    public static List<int> GetCellCols(int cellIndex) => GetAllCells().FindAll(i => i / 3 == cellIndex / 3);

    /// <summary>The cells of the row holding <paramref name="cellIndex"/>, ascending.</summary>
    public static List<int> GetCellRows(int cellIndex) => GetAllCells().FindAll(i => i == cellIndex % 3 + 3 * (i / 3));

    public bool IsAdjacent(BattleLogicColRow colRow) =>
        (X == colRow.X && Math.Abs(Y - colRow.Y) == 1) || (Y == colRow.Y && Math.Abs(X - colRow.X) == 1);
}
