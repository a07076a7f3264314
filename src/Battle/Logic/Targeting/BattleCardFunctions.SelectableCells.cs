using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleCardFunctions
{
    /// <summary>
    /// The cells a card lets its player choose: the shape of the select type on the addressed team,
    /// filtered by what the cells must hold, by invisibility (for solo attacks on the other side)
    /// and by formation (a unit standing in front blocks the one behind).
    /// </summary>
    /// <param name="selectTypeParam2">Not read.</param>
    public static List<TargetCell> GetSelectableCells(
        BattleLogicParameters parameters, UnitParam caster, SelectType selectType, int selectTypeParam1,
        int selectTypeParam2, bool isSoloTarget, bool ignoreFormation) =>
        SelectableCells(parameters, caster, selectType, selectTypeParam1, isSoloTarget, ignoreFormation, onThread: false);

    /// <summary>
    /// <see cref="GetSelectableCells"/> for a caller that reads the cells at once and keeps none of
    /// them: the list and the records of a grid shape are the thread's own, good until the answer
    /// is disposed. A call made while another answer is out gets cells of its own.
    /// </summary>
    internal static SelectableCellsOnThread GetSelectableCellsOnThread(
        BattleLogicParameters parameters, UnitParam caster, SelectType selectType, int selectTypeParam1,
        bool isSoloTarget, bool ignoreFormation)
    {
        var onThread = !t_cellsLent;
        t_cellsLent = true;
        return new SelectableCellsOnThread(SelectableCells(parameters, caster, selectType, selectTypeParam1, isSoloTarget, ignoreFormation, onThread), onThread);
    }

    private static List<TargetCell> SelectableCells(
        BattleLogicParameters parameters, UnitParam caster, SelectType selectType, int selectTypeParam1,
        bool isSoloTarget, bool ignoreFormation, bool onThread)
    {
        var team = GetTeamBySelectType(caster.CurrentTeam, selectType);
        var teamParam = parameters.GetTeamParam(team);
        var anySelectable = teamParam is not null && teamParam.AnyTargetSelectableUnit();

        bool useActive;
        if (caster.Quorin)
            useActive = !(isSoloTarget && team != caster.CurrentTeam && anySelectable);
        else
            useActive = caster.IsSummon && team == caster.CurrentTeam;
        // The candidates serve this call only: they are gathered on the thread's own list.
        var candidates = t_candidates ??= [];
        candidates.Clear();
        if (teamParam is not null)
        {
            if (useActive)
                teamParam.ListActiveUnits(candidates);
            else
                teamParam.ListTargetSelectableUnits(candidates);
        }

        var formationIgnored = (ignoreFormation && !caster.IsDarkness) || !IsItAffectedByFormations(selectType);
        if (!formationIgnored)
            RemoveBlocked(candidates, teamParam!, anySelectable);

        var fit = new Fitness(parameters, GetSelectCellTypeBySelectType(selectType), teamParam, new Usability(useActive, selectType == SelectType.Caster, caster));
        var cells = SelectableShape(parameters, caster, selectType, selectTypeParam1, team, teamParam, candidates, fit, onThread);
        FilterSelectable(cells, fit);

        if (team != caster.CurrentTeam && anySelectable && isSoloTarget && cells.Count >= 2)
            RemoveInvisible(cells, teamParam!);

        if (!formationIgnored)
            RemoveBlockedCells(cells, teamParam!, anySelectable);
        candidates.Clear();
        return cells;
    }

    [ThreadStatic]
    private static List<UnitParam>? t_candidates;

    // The cells lent by GetSelectableCellsOnThread: the list, and one record per team and cell.
    [ThreadStatic]
    private static List<TargetCell>? t_lentCells;

    [ThreadStatic]
    private static TargetCell?[]? t_lentRecords;

    [ThreadStatic]
    private static bool t_cellsLent;

    private static TargetCell LentCell(eTeam team, int cell, UnitParam? unit)
    {
        if (team is not (eTeam.Player or eTeam.Enemy) || (uint)cell >= (uint)BattleLogicColRow.AllCells.Length)
            return new TargetCell(team, cell, unit);
        var records = t_lentRecords ??= new TargetCell?[2 * BattleLogicColRow.AllCells.Length];
        var at = (int)team * BattleLogicColRow.AllCells.Length + cell;
        var record = records[at] ??= new TargetCell(team, cell, null);
        record.Cell = cell;
        record.UnitParam = unit;
        return record;
    }

    /// <summary>The answer of <see cref="GetSelectableCellsOnThread"/>; disposing it hands the thread's cells back.</summary>
    internal readonly ref struct SelectableCellsOnThread(List<TargetCell> cells, bool onThread)
    {
        public List<TargetCell> Cells => cells;

        public void Dispose()
        {
            if (!onThread)
                return;
            // The records let go of the units, so that a finished battle is not held by the thread.
            if (ReferenceEquals(cells, t_lentCells))
                cells.Clear();
            if (t_lentRecords is { } records)
            {
                foreach (var record in records)
                {
                    if (record is not null)
                        record.UnitParam = null;
                }
            }

            t_cellsLent = false;
        }
    }

    // The team's grid, for the one shape being made on the thread.
    [ThreadStatic]
    private static UnitParam?[]? t_grid;

    // The units of the cells that fit, for the one shape being made on the thread.
    [ThreadStatic]
    private static UnitParam?[]? t_fittingUnits;

    // The cells whose unit a unit in front blocks leave the list; the others keep their order.
    private static void RemoveBlockedCells(List<TargetCell> cells, TeamParam team, bool isTargetExist)
    {
        var kept = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].UnitParam is not { } unit || !IsThereUnitInFrontOfTarget(unit, team, isTargetExist))
                cells[kept++] = cells[i];
        }

        cells.RemoveRange(kept, cells.Count - kept);
    }

    // The candidates that a unit in front blocks leave the list; the others keep their order.
    private static void RemoveBlocked(List<UnitParam> candidates, TeamParam team, bool isTargetExist)
    {
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!IsThereUnitInFrontOfTarget(candidates[i], team, isTargetExist))
                candidates[kept++] = candidates[i];
        }

        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    /// <summary>
    /// Whether a unit stands in front of the target on the team's grid and blocks it: a living,
    /// visible, landed unit does; while the team has no selectable unit, only an invisible unit in
    /// front of an invisible target does.
    /// </summary>
    public static bool IsThereUnitInFrontOfTarget(UnitParam targetUnit, TeamParam selectTeam, bool isTargetExist)
    {
        var index = targetUnit.CurrentCell!.Index;
        if (index < 3)
            return false;
        if (selectTeam.Cells[index - 3] is not { } front || front.Dead || front.ReservingSummon)
            return false;
        return isTargetExist
            ? !front.IsInvisible && !front.IsJumping
            : front.IsInvisible && targetUnit.IsInvisible;
    }

    private static List<TargetCell> SelectableShape(
        BattleLogicParameters parameters, UnitParam caster, SelectType selectType, int selectTypeParam1,
        eTeam team, TeamParam? teamParam, List<UnitParam> candidates, Fitness fit, bool onThread)
    {
        // The shape is asked for every card a player or a computer weighs: the local functions are
        // called, never made delegates, and the cases that need a lambda live in their own methods.
        var g = caster.CurrentCell!.Index;
        TargetCell At(int cell) => new(team, cell, teamParam?.Cells[cell]);

        // Only the cells that pass the filter are made: most of a whole grid does not.
        List<TargetCell> Cells(ReadOnlySpan<int> cells)
        {
            Span<int> fitting = stackalloc int[cells.Length];
            var units = t_fittingUnits ??= new UnitParam?[BattleLogicColRow.AllCells.Length];
            var grid = t_grid ??= new UnitParam?[BattleLogicColRow.AllCells.Length];
            teamParam?.FillGrid(grid);
            var count = 0;
            foreach (var cell in cells)
            {
                var onCell = teamParam is not null && (uint)cell < (uint)grid.Length ? grid[cell] : null;
                if (fit.Fits(team, cell, onCell, onCell, out var unit))
                {
                    units[count] = unit;
                    fitting[count++] = cell;
                }
            }

            if (teamParam is not null)
                Array.Clear(grid);
            var list = onThread ? t_lentCells ??= new List<TargetCell>(BattleLogicColRow.AllCells.Length) : new List<TargetCell>(count);
            list.Clear();
            for (var i = 0; i < count; i++)
            {
                list.Add(onThread ? LentCell(team, fitting[i], units[i]) : new TargetCell(team, fitting[i], units[i]));
                units[i] = null;
            }

            return list;
        }

        List<TargetCell> Picked(UnitParam? unit) => unit is null ? [] : [At(unit.CurrentCell!.Index)];

        switch (selectType)
        {
            case SelectType.Caster:
                return [At(g)];
            case SelectType.AllyUnit or SelectType.EnemyUnit or SelectType.AllyChara or SelectType.EnemyChara
                or SelectType.AllySummon or SelectType.EnemySummon or SelectType.AllyEmpty or SelectType.EnemyEmpty
                or SelectType.EnemyCell or SelectType.AllyCell:
                return Cells(BattleLogicColRow.AllCells);
            case SelectType.BackOfCaster:
                return g + 3 <= 8 ? [At(g + 3)] : [];
            case SelectType.CenterEnemyCell:
                return [At(4)];
            case SelectType.FrontColumnEnemyCell or SelectType.FrontColumnEnemyUnit or SelectType.FrontColumnAllyEmpty
                or SelectType.FrontColumnAllyCell:
                return Cells([0, 1, 2]);
            case SelectType.ColumnFromCasterEmpty or SelectType.ColumnFromCasterCell:
                return Cells(BattleLogicColRow.CellCols(g));
            case SelectType.ClosestEnemyUnit:
                return Picked(PickClosest(caster, candidates));
            case SelectType.FarthestEnemyUnit:
                return Picked(PickFarthest(caster, candidates));
            case SelectType.ClosestColumnFromEnemyUnit:
                return PickLeast(candidates, unit => unit.CurrentCell!.Y, 3) is { } closest
                    ? Cells(BattleLogicColRow.CellCols(closest.CurrentCell!.Index)) : [];
            case SelectType.LeastHPEnemyUnit:
                return Picked(PickLeast(candidates, unit => unit.CurrentLife));
            case SelectType.BackColumnAllyEmpty or SelectType.BackColumnAllyCell:
                return Cells([6, 7, 8]);
            case SelectType.ClosestEnemyChara:
                return Picked(PickClosest(caster, candidates.FindAll(unit => unit.UnitType == eUnitType.Chara)));
            case SelectType.AdjacentOfCaster:
                return Cells([.. Adjacent(g)]);
            case SelectType.HighestHPEnemyUnit:
                return Picked(PickHighestLife(caster, candidates));
            case SelectType.Column1And2Unit:
                return Cells([0, 1, 2, 3, 4, 5]);
            case SelectType.AllUnit:
                return BothTeamsCells(parameters);
            case SelectType.SpecifiedAllyUnitId:
            {
                var cells = new List<TargetCell>();
                foreach (var unit in candidates)
                {
                    if (unit.UnitMasterId == selectTypeParam1 && unit.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2)
                        cells.Add(At(unit.CurrentCell!.Index));
                }

                return cells;
            }

            case SelectType.ColumnFromFrontOfCasterEmpty or SelectType.ColumnFromFrontOfCasterCell:
                return g - 3 >= 0 ? Cells(BattleLogicColRow.CellCols(g - 3)) : [];
            case SelectType.ClosestCasterRowFromEnemyUnit:
                return Picked(PickClosest(caster, InCasterRow(caster, candidates)));
            default:
                return [];
        }
    }

    private static UnitParam? PickClosest(UnitParam caster, List<UnitParam> candidates) =>
        PickLeast(candidates, unit => BattleLogicUtillity.Distance(caster, unit));

    private static UnitParam? PickFarthest(UnitParam caster, List<UnitParam> candidates) =>
        PickMost(candidates, unit => BattleLogicUtillity.Distance(caster, unit));

    private static List<UnitParam> InCasterRow(UnitParam caster, List<UnitParam> candidates) =>
        candidates.FindAll(unit => unit.CurrentCell!.X == caster.CurrentCell!.X);

    // Cell by cell, the Player team's entry then the Enemy team's.
    private static List<TargetCell> BothTeamsCells(BattleLogicParameters parameters)
    {
        var cells = new List<TargetCell>(2 * CELL_COUNT);
        for (var cell = 0; cell < CELL_COUNT; cell++)
        {
            cells.Add(new TargetCell(eTeam.Player, cell, parameters.FindUnitFromCell(eTeam.Player, cell)));
            cells.Add(new TargetCell(eTeam.Enemy, cell, parameters.FindUnitFromCell(eTeam.Enemy, cell)));
        }

        return cells;
    }

    // Removes, from the last entry to the first, the entries whose occupant does not satisfy the
    // cell type of the select type; the unit types take the occupant as the entry's unit.
    private static void FilterSelectable(List<TargetCell> cells, Fitness fit)
    {
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            var entry = cells[i];
            if (fit.Fits(entry.Team, entry.Cell, entry.UnitParam, out var unit))
                entry.UnitParam = unit;
            else
                cells.RemoveAt(i);
        }
    }

    /// <summary>
    /// Whether an entry of the shape stays, and the unit it then holds: its occupant for the unit
    /// types, else the unit it was made with. Asking again of an entry that stayed gives the same.
    /// </summary>
    private readonly record struct Fitness(BattleLogicParameters Parameters, SelectCellType CellType, TeamParam? TeamParam, Usability Usability)
    {
        public bool Fits(eTeam team, int cell, UnitParam? entryUnit, out UnitParam? unit) =>
            Fits(team, cell, entryUnit, CellType == SelectCellType.AllUnit ? null : TeamParam?.Cells[cell], out unit);

        /// <summary>The same, with the unit standing on the cell of <see cref="TeamParam"/> already known.</summary>
        public bool Fits(eTeam team, int cell, UnitParam? entryUnit, UnitParam? onCell, out UnitParam? unit)
        {
            var occupant = CellType == SelectCellType.AllUnit
                ? Parameters.FindUnitFromCell(team == eTeam.Player ? eTeam.Player : eTeam.Enemy, cell)
                : onCell;
            unit = CellType is SelectCellType.Unit or SelectCellType.AllUnit or SelectCellType.Summon ? occupant : entryUnit;
            return !IsUnfit(CellType, occupant, Usability, true);
        }
    }

    // Whether an entry's occupant fails the cell type; the unit types take the occupant as the
    // entry's unit (characters keep the unit the entry was built with, which is the same one).
    private static bool IsUnfit(TargetCell entry, SelectCellType cellType, UnitParam? occupant, Usability usability, bool emptyMeansEmpty)
    {
        if (cellType is SelectCellType.Unit or SelectCellType.AllUnit or SelectCellType.Summon)
            entry.UnitParam = occupant;
        return IsUnfit(cellType, occupant, usability, emptyMeansEmpty);
    }

    private static bool IsUnfit(SelectCellType cellType, UnitParam? occupant, Usability usability, bool emptyMeansEmpty) =>
        cellType switch
        {
            SelectCellType.Unit or SelectCellType.AllUnit => occupant is null || usability.Unusable(occupant),
            SelectCellType.Summon => occupant is null || usability.Unusable(occupant) || occupant.UnitType != eUnitType.Summon,
            SelectCellType.Chara => occupant is null || usability.Unusable(occupant) || occupant.UnitType != eUnitType.Chara,
            SelectCellType.Empty or SelectCellType.DeadChara => emptyMeansEmpty && occupant is not null,
            _ => false,
        };

    // From the last entry towards the first, drops the cells of invisible units until one entry is left.
    private static void RemoveInvisible(List<TargetCell> cells, TeamParam teamParam)
    {
        if (BattleTeamFunctions.GetInvisibleUnits(teamParam) is not { } invisible)
            return;
        for (var i = cells.Count - 1; i >= 0 && cells.Count > 1; i--)
        {
            if (teamParam.Cells[cells[i].Cell] is { } occupant && invisible.Contains(occupant))
                cells.RemoveAt(i);
        }
    }

    /// <summary>
    /// Which occupants a cell type refuses: with <see cref="ActiveOnly"/> those that do not act or
    /// jump (the caster itself may jump when <see cref="CasterMayJump"/>), else those a card may
    /// not pick.
    /// </summary>
    private readonly record struct Usability(bool ActiveOnly, bool CasterMayJump, UnitParam Caster)
    {
        public bool Unusable(UnitParam unit) => ActiveOnly
            ? !unit.IsActivation || (unit.IsJumping && !(CasterMayJump && SameUnit(unit, Caster)))
            : !unit.IsTargetSelectable;
    }
}
