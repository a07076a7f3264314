using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleCardFunctions
{
    /// <summary>
    /// The cells an effect reaches: the shape of its target type around the chosen cell (or the
    /// cell of the unit covering its team), the caster or the picked unit, filtered by what the
    /// cells must hold when <paramref name="isCheckCellType"/> is set.
    /// </summary>
    /// <param name="coverActivated">Set when a covering unit moved the centre cell.</param>
    /// <param name="effectPacketCreationParam">The turn's execution context; null for a preview.</param>
    /// <param name="targetCount">The effect's target count; some target types read it as a parameter.</param>
    /// <param name="isIgnoreRandom">Replace the random choice by all nine cells (previews).</param>
    public static List<TargetCell> GetTargetCells(
        out bool coverActivated, BattleLogicParameters parameters, EffectPacketCreationParam? effectPacketCreationParam,
        UnitParam caster, TargetCell selectedCell, int targetCount, TargetType targetType, EffectType effectType,
        bool isCheckCellType, bool isIgnoreRandom)
    {
        var team = GetTeamByTargetType(parameters, caster.CurrentTeam, targetType);
        if (team == eTeam.Non)
            team = selectedCell.Team;
        var teamParam = parameters.GetTeamParam(team);
        var anySelectable = teamParam is not null && teamParam.AnyTargetSelectableUnit();
        var hidden = anySelectable && team != caster.CurrentTeam && IsSoloTarget(targetType) && !IsNotSoloTargetForHiding(targetType);
        // The candidates serve this call only; a call made while the shape is built takes a list of its own.
        var candidates = t_targetCandidates ?? [];
        t_targetCandidates = null;
        if (teamParam is not null)
        {
            if (hidden)
                teamParam.ListTargetSelectableUnits(candidates);
            else
                teamParam.ListActiveUnits(candidates);
        }

        var centre = selectedCell.Cell;
        coverActivated = false;
        if (team != caster.CurrentTeam && IsCoverableEffectType(effectType) && IsCoverableTarget(targetType)
            && teamParam is not null && BattleTeamFunctions.ExistCoveredTarget(teamParam))
        {
            centre = BattleTeamFunctions.GetCoveredCell(teamParam, centre);
            coverActivated = true;
        }

        var shape = new TargetShape(parameters, effectPacketCreationParam, caster, selectedCell, team, teamParam, candidates, centre, coverActivated);
        var cells = shape.Build(targetType, targetCount, isIgnoreRandom);
        candidates.Clear();
        t_targetCandidates = candidates;
        if (isCheckCellType)
            FilterTargets(cells, caster, targetType, teamParam);
        return cells;
    }

    [ThreadStatic]
    private static List<UnitParam>? t_targetCandidates;

    /// <summary>
    /// Appends to <paramref name="cells"/>, depth first, every cell connected to
    /// <paramref name="cell"/> through cells below, above, behind or in front whose units are
    /// active and not jumping; the selected cell and cells already listed are passed over.
    /// </summary>
    public static void Chain(TeamParam.CellsInfo targetTeamCells, List<int> cells, int selectedCell, int cell)
    {
        bool Qualifies(int next) =>
            next != selectedCell && !cells.Contains(next) && targetTeamCells[next] is { IsActivation: true, IsJumping: false };

        var k = cell;
        while (true)
        {
            foreach (var next in UpAndDown(k).Append(k + 3))
            {
                if (next <= 8 && Qualifies(next))
                {
                    cells.Add(next);
                    Chain(targetTeamCells, cells, selectedCell, next);
                }
            }

            if (k - 3 < 0 || !Qualifies(k - 3))
                return;
            cells.Add(k - 3);
            k -= 3;
        }
    }

    // Removes, from the last entry to the first, the entries whose occupant does not satisfy the
    // cell type of the target type; empty-cell types keep occupied cells (their handlers decide),
    // and invisible units stay, area effects reach them.
    private static void FilterTargets(List<TargetCell> cells, UnitParam caster, TargetType targetType, TeamParam? teamParam)
    {
        var cellType = GetSelectCellTypeByTargetType(targetType);
        var usability = new Usability(true, targetType == TargetType.Caster, caster);

        for (var i = cells.Count - 1; i >= 0; i--)
        {
            var entry = cells[i];
            if (IsUnfit(entry, cellType, teamParam?.Cells[entry.Cell], usability, false))
                cells.RemoveAt(i);
        }
    }
}
