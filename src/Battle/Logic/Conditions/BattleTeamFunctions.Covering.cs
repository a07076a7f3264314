namespace Velloran.Quorin.Logic;

// The covering and invisibility queries over a team's active units.
public static partial class BattleTeamFunctions
{
    public static List<UnitParam>? GetCoveredUnits(TeamParam team) => BattleLogicUtillity.GetCoveredUnits(GetActiveUnits(team));

    public static bool ExistCoveredTarget(TeamParam team)
    {
        foreach (var unit in team.WalkUnits())
        {
            if (unit.IsActivation && unit.IsCovered)
                return true;
        }

        return false;
    }

    /// <summary>The invisible active units in the team's order; none when there are none.</summary>
    public static List<UnitParam>? GetInvisibleUnits(TeamParam team)
    {
        List<UnitParam>? invisible = null;
        foreach (var unit in team.WalkUnits())
        {
            if (unit.IsActivation && unit.IsInvisible)
                (invisible ??= []).Add(unit);
        }

        return invisible;
    }

    public static bool ExistInvisibleTarget(TeamParam team)
    {
        foreach (var unit in team.WalkUnits())
        {
            if (unit.IsActivation && unit.IsInvisible)
                return true;
        }

        return false;
    }

    /// <summary>The cell of the unit that takes the hits aimed at the team; the aimed cell when no unit covers.</summary>
    public static int GetCoveredCell(TeamParam team, int selectedTargetCellIndex) =>
        GetCoveredUnits(team)?[0].CurrentCell?.Index ?? selectedTargetCellIndex;
}
