using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One team: its players (the first player first) and its 3 by 3 grid. Each query builds a new
/// list; changing it does not change the team.
/// </summary>
public class TeamParam
{
    public readonly BattleLogicParameters Parent;
    public readonly BattleLogicDefine.eTeam Team;
    public readonly List<PlayerParam> Players = [];
    public readonly CellsInfo Cells;

    public TeamParam(BattleLogicParameters parent, BattleLogicDefine.eTeam team)
    {
        Parent = parent;
        Team = team;
        Cells = new CellsInfo(this);
    }

    public IBattleLogicRoom RootBattleLogic => Parent.BattleLogic;

    public List<UnitParam> Units => [.. Players.SelectMany(p => p.Units)];

    public List<UnitParam> ReservingSummons => [.. Players.SelectMany(p => p.ReservingSummons)];

    public List<UnitParam> ReserveUnits => [.. Players.SelectMany(p => p.ReserveUnits)];

    /// <summary>Per player: its units, then its reserve units.</summary>
    public List<UnitParam> AllFormationUnits => [.. Players.SelectMany(p => p.AllUnits)];

    public int DeadUnitCount => Players.Sum(p => p.DeadUnitCount);

    public List<PlayerParam.DeadReason> DeadUnits => [.. Players.SelectMany(p => p.DeadUnits)];

    public int FormatedUnitCount => Players.Sum(p => p.FormatedUnitCount);

    public List<BattleFormationParameter> FormatedUnits => [.. Players.SelectMany(p => p.FormatedUnits)];

    /// <summary>Per player: its formation entries, then its reserve entry when it has one.</summary>
    public List<BattleFormationParameter> AllFormatedUnits =>
        [.. Players.SelectMany(p => p.FormatedReserveUnit is { } reserve ? [.. p.FormatedUnits, reserve] : p.FormatedUnits)];

    /// <summary>One entry per player: its reserve entry, or null when it has none.</summary>
    public List<BattleFormationParameter?> FormatedReserveUnits => [.. Players.Select(p => p.FormatedReserveUnit)];

    /// <summary>The team's grid: the unit standing on a cell, dead ones not yet removed included.</summary>
    public class CellsInfo(TeamParam team)
    {
        /// <summary>The first of the team's units whose current cell has the index; null when none stands there.</summary>
        public UnitParam? this[int index] => team.Units.Find(u => u is not null && u.CurrentCell?.Index == index);
    }
}
