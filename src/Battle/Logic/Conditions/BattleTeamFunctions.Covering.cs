namespace Velloran.Quorin.Logic;

// The covering and invisibility queries over a team's active units.
public static partial class BattleTeamFunctions
{
    public static List<UnitParam>? GetCoveredUnits(TeamParam team) => BattleLogicUtillity.GetCoveredUnits(GetActiveUnits(team));

    public static bool ExistCoveredTarget(TeamParam team) => BattleLogicUtillity.ExistCoveredTarget(GetActiveUnits(team));

    public static List<UnitParam>? GetInvisibleUnits(TeamParam team) => BattleLogicUtillity.GetInvisibleUnits(GetActiveUnits(team));

    public static bool ExistInvisibleTarget(TeamParam team) => BattleLogicUtillity.ExistInvisibleTarget(GetActiveUnits(team));

    /// <summary>The cell of the unit that takes the hits aimed at the team; the aimed cell when no unit covers.</summary>
    public static int GetCoveredCell(TeamParam team, int selectedTargetCellIndex) =>
        GetCoveredUnits(team)?[0].CurrentCell?.Index ?? selectedTargetCellIndex;
}
