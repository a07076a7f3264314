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
        int selectTypeParam2, bool isSoloTarget, bool ignoreFormation)
    {
        var team = GetTeamBySelectType(caster.CurrentTeam, selectType);
        var teamParam = parameters.GetTeamParam(team);
        var anySelectable = teamParam is not null && teamParam.AnyTargetSelectableUnit();

        bool useActive;
        if (caster.Quorin)
            useActive = !(isSoloTarget && team != caster.CurrentTeam && anySelectable);
        else
            useActive = caster.IsSummon && team == caster.CurrentTeam;
        List<UnitParam> candidates = teamParam is null ? []
            : useActive ? [.. BattleTeamFunctions.GetActiveUnits(teamParam)]
            : [.. BattleTeamFunctions.GetTargetSelectableUnits(teamParam)];

        var formationIgnored = (ignoreFormation && !caster.IsDarkness) || !IsItAffectedByFormations(selectType);
        if (!formationIgnored)
            candidates.RemoveAll(unit => IsThereUnitInFrontOfTarget(unit, teamParam!, anySelectable));

        var cells = SelectableShape(parameters, caster, selectType, selectTypeParam1, team, teamParam, candidates);
        FilterSelectable(parameters, cells, caster, selectType, teamParam, useActive);

        if (team != caster.CurrentTeam && anySelectable && isSoloTarget && cells.Count >= 2)
            RemoveInvisible(cells, teamParam!);

        if (!formationIgnored)
            cells.RemoveAll(cell => cell.UnitParam is { } unit && IsThereUnitInFrontOfTarget(unit, teamParam!, anySelectable));
        return cells;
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
        eTeam team, TeamParam? teamParam, List<UnitParam> candidates)
    {
        var g = caster.CurrentCell!.Index;
        TargetCell At(int cell) => new(team, cell, teamParam?.Cells[cell]);
        List<TargetCell> Cells(IEnumerable<int> cells) => [.. cells.Select(At)];
        List<TargetCell> Picked(UnitParam? unit) => unit is null ? [] : [At(unit.CurrentCell!.Index)];

        switch (selectType)
        {
            case SelectType.Caster:
                return [At(g)];
            case SelectType.AllyUnit or SelectType.EnemyUnit or SelectType.AllyChara or SelectType.EnemyChara
                or SelectType.AllySummon or SelectType.EnemySummon or SelectType.AllyEmpty or SelectType.EnemyEmpty
                or SelectType.EnemyCell or SelectType.AllyCell:
                return Cells(BattleLogicColRow.GetAllCells());
            case SelectType.BackOfCaster:
                return g + 3 <= 8 ? [At(g + 3)] : [];
            case SelectType.CenterEnemyCell:
                return [At(4)];
            case SelectType.FrontColumnEnemyCell or SelectType.FrontColumnEnemyUnit or SelectType.FrontColumnAllyEmpty
                or SelectType.FrontColumnAllyCell:
                return Cells([0, 1, 2]);
            case SelectType.ColumnFromCasterEmpty or SelectType.ColumnFromCasterCell:
                return Cells(BattleLogicColRow.GetCellCols(g));
            case SelectType.ClosestEnemyUnit:
                return Picked(PickLeast(candidates, unit => BattleLogicUtillity.Distance(caster, unit)));
            case SelectType.FarthestEnemyUnit:
                return Picked(PickMost(candidates, unit => BattleLogicUtillity.Distance(caster, unit)));
            case SelectType.ClosestColumnFromEnemyUnit:
                return PickLeast(candidates, unit => unit.CurrentCell!.Y, 3) is { } closest
                    ? Cells(BattleLogicColRow.GetCellCols(closest.CurrentCell!.Index)) : [];
            case SelectType.LeastHPEnemyUnit:
                return Picked(PickLeast(candidates, unit => unit.CurrentLife));
            case SelectType.BackColumnAllyEmpty or SelectType.BackColumnAllyCell:
                return Cells([6, 7, 8]);
            case SelectType.ClosestEnemyChara:
                return Picked(PickLeast(candidates.FindAll(unit => unit.UnitType == eUnitType.Chara), unit => BattleLogicUtillity.Distance(caster, unit)));
            case SelectType.AdjacentOfCaster:
                return Cells(Adjacent(g));
            case SelectType.HighestHPEnemyUnit:
                return Picked(PickHighestLife(caster, candidates));
            case SelectType.Column1And2Unit:
                return Cells([0, 1, 2, 3, 4, 5]);
            case SelectType.AllUnit:
                return [.. BattleLogicColRow.GetAllCells().SelectMany(cell => new[]
                {
                    new TargetCell(eTeam.Player, cell, parameters.FindUnitFromCell(eTeam.Player, cell)),
                    new TargetCell(eTeam.Enemy, cell, parameters.FindUnitFromCell(eTeam.Enemy, cell)),
                })];
            case SelectType.SpecifiedAllyUnitId:
                return [.. candidates
                    .Where(unit => unit.UnitMasterId == selectTypeParam1 && unit.IsSecondPlayerIn2v2 == caster.IsSecondPlayerIn2v2)
                    .Select(unit => At(unit.CurrentCell!.Index))];
            case SelectType.ColumnFromFrontOfCasterEmpty or SelectType.ColumnFromFrontOfCasterCell:
                return g - 3 >= 0 ? Cells(BattleLogicColRow.GetCellCols(g - 3)) : [];
            case SelectType.ClosestCasterRowFromEnemyUnit:
                return Picked(PickLeast(candidates.FindAll(unit => unit.CurrentCell!.X == caster.CurrentCell!.X), unit => BattleLogicUtillity.Distance(caster, unit)));
            default:
                return [];
        }
    }

    // Removes, from the last entry to the first, the entries whose occupant does not satisfy the
    // cell type of the select type.
    private static void FilterSelectable(
        BattleLogicParameters parameters, List<TargetCell> cells, UnitParam caster, SelectType selectType,
        TeamParam? teamParam, bool useActive)
    {
        var cellType = GetSelectCellTypeBySelectType(selectType);
        bool Unusable(UnitParam unit) => useActive
            ? !unit.IsActivation || (unit.IsJumping && !(selectType == SelectType.Caster && SameUnit(unit, caster)))
            : !unit.IsTargetSelectable;

        for (var i = cells.Count - 1; i >= 0; i--)
        {
            var entry = cells[i];
            var occupant = cellType == SelectCellType.AllUnit
                ? parameters.FindUnitFromCell(entry.Team == eTeam.Player ? eTeam.Player : eTeam.Enemy, entry.Cell)
                : teamParam?.Cells[entry.Cell];
            if (IsUnfit(entry, cellType, occupant, Unusable, true))
                cells.RemoveAt(i);
        }
    }

    // Whether an entry's occupant fails the cell type; the unit types take the occupant as the
    // entry's unit (characters keep the unit the entry was built with, which is the same one).
    private static bool IsUnfit(TargetCell entry, SelectCellType cellType, UnitParam? occupant, Func<UnitParam, bool> unusable, bool emptyMeansEmpty)
    {
        switch (cellType)
        {
            case SelectCellType.Unit or SelectCellType.AllUnit:
                entry.UnitParam = occupant;
                return occupant is null || unusable(occupant);
            case SelectCellType.Summon:
                entry.UnitParam = occupant;
                return occupant is null || unusable(occupant) || occupant.UnitType != eUnitType.Summon;
            case SelectCellType.Chara:
                return occupant is null || unusable(occupant) || occupant.UnitType != eUnitType.Chara;
            case SelectCellType.Empty or SelectCellType.DeadChara:
                return emptyMeansEmpty && occupant is not null;
            default:
                return false;
        }
    }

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
}
