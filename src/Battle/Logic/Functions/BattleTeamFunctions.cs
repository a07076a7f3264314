using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>Team queries: active, alive and selectable units, counts by unit type, the cells they hold.</summary>
public static partial class BattleTeamFunctions
{
    private const int EmptyCell = -1;

    public static List<UnitParam> GetUnits(TeamParam team) => team.Units;

    public static IEnumerable<UnitParam> GetActiveUnits(TeamParam team) => team.Units.Where(u => u.IsActivation);

    /// <summary>The active units of a type; empty for an absent team.</summary>
    public static IEnumerable<UnitParam> GetActiveUnits(TeamParam? team, eUnitType type) =>
        team is null ? [] : GetActiveUnits(team).Where(u => u.UnitType == type);

    public static int GetActiveUnitCount(TeamParam? team) => team?.CountActiveUnits() ?? 0;

    public static int GetActiveUnitCount(TeamParam? team, eUnitType type) => team?.CountActiveUnits(type) ?? 0;

    public static int UnitCount(TeamParam? team) => GetActiveUnitCount(team);

    public static int CharaCount(TeamParam? team) => GetActiveUnitCount(team, eUnitType.Chara);

    public static int SummonCount(TeamParam? team) => GetActiveUnitCount(team, eUnitType.Summon);

    public static IEnumerable<UnitParam> GetTargetSelectableUnits(TeamParam team) => team.Units.Where(u => u.IsTargetSelectable);

    public static IEnumerable<UnitParam> GetAliveUnits(TeamParam team) => team.Units.Where(u => !u.Dead);

    /// <summary>Per cell index 0 to 8: the unit type (0 summon, 1 character) of the active unit there, −1 for none.</summary>
    public static int[] GetCellTable(TeamParam team)
    {
        var table = new int[CELL_COUNT];
        Array.Fill(table, EmptyCell);
        foreach (var unit in team.WalkUnits())
        {
            if (unit.IsActivation)
                table[unit.CurrentCell!.Index] = (int)unit.UnitType;
        }

        return table;
    }

    public static List<int> GetUnitCells(TeamParam team) => [.. GetActiveUnits(team).Select(u => u.CurrentCell!.Index)];

    public static List<int> GetUnitCells(TeamParam team, eUnitType type) =>
        [.. GetActiveUnits(team, type).Select(u => u.CurrentCell!.Index)];

    /// <summary>The free cells, ascending; on a full grid the cells held by summons instead.</summary>
    public static List<int> GetEmptyCells(TeamParam team)
    {
        var table = GetCellTable(team);
        var empty = CellsHolding(table, EmptyCell);
        return empty.Count > 0 ? empty : CellsHolding(table, (int)eUnitType.Summon);
    }

    /// <summary>The free cells among the given ones, in their order.</summary>
    public static List<int> GetEmptyCells(TeamParam team, List<int> targetCells)
    {
        var table = GetCellTable(team);
        return targetCells.FindAll(cell => table[cell] == EmptyCell);
    }

    private static List<int> CellsHolding(int[] table, int value) =>
        [.. Enumerable.Range(0, CELL_COUNT).Where(cell => table[cell] == value)];
}
