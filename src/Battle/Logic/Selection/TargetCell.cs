namespace Velloran.Quorin.Logic;

/// <summary>One cell of a team's grid with the unit standing on it, as targeting passes it around.</summary>
public sealed class TargetCell
{
    public TargetCell(BattleLogicDefine.eTeam team, int cell, UnitParam? unitParam)
    {
        Team = team;
        Cell = cell;
        UnitParam = unitParam;
    }

    public BattleLogicDefine.eTeam Team { get; }

    /// <summary>Cell index 0 to 8.</summary>
    public int Cell { get; set; }

    /// <summary>The unit on the cell; null for an empty cell.</summary>
    public UnitParam? UnitParam { get; set; }
}
