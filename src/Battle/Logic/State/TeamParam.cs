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

    public List<UnitParam> Units => Gather(static p => p.Units);

    public List<UnitParam> ReservingSummons => Gather(static p => p.ReservingSummons);

    public List<UnitParam> ReserveUnits => Gather(static p => p.ReserveUnits);

    /// <summary><see cref="Units"/> walked in place, for a walk during which the team does not change.</summary>
    public TeamUnitWalk WalkUnits() => new(Players);

    /// <summary>What <see cref="Units"/> holds now, for a walk that must not see the team change.</summary>
    public UnitSnapshot SnapshotUnits() => UnitSnapshot.Of(Players, static p => p.Units);

    /// <summary>What <see cref="ReserveUnits"/> holds now, for a walk that must not see the team change.</summary>
    public UnitSnapshot SnapshotReserveUnits() => UnitSnapshot.Of(Players, static p => p.ReserveUnits);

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

    /// <summary>The active units of the team, counted without a copy; of one unit type when one is given.</summary>
    public int CountActiveUnits(BattleLogicDefine.eUnitType? type = null)
    {
        var count = 0;
        foreach (var player in Players)
        {
            foreach (var unit in player.Units)
            {
                if (unit.IsActivation && (type is null || unit.UnitType == type))
                    count++;
            }
        }

        return count;
    }

    /// <summary>A cell of one of the team's formation entries, reserve entries included, asked without a copy.</summary>
    public bool IsFormationCell(int cell)
    {
        foreach (var player in Players)
        {
            foreach (var formation in player.FormatedUnits)
            {
                if (formation.Cell == cell)
                    return true;
            }

            if (player.FormatedReserveUnit?.Cell == cell)
                return true;
        }

        return false;
    }

    /// <summary>Whether a card may pick some unit of the team, asked without a copy.</summary>
    public bool AnyTargetSelectableUnit()
    {
        foreach (var player in Players)
        {
            foreach (var unit in player.Units)
            {
                if (unit.IsTargetSelectable)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Appends the units that act, in <see cref="Units"/>' order; answers the list.</summary>
    public List<UnitParam> ListActiveUnits(List<UnitParam> units)
    {
        foreach (var unit in WalkUnits())
        {
            if (unit.IsActivation)
                units.Add(unit);
        }

        return units;
    }

    /// <summary>Appends the units a card may pick, in <see cref="Units"/>' order; answers the list.</summary>
    public List<UnitParam> ListTargetSelectableUnits(List<UnitParam> units)
    {
        foreach (var unit in WalkUnits())
        {
            if (unit.IsTargetSelectable)
                units.Add(unit);
        }

        return units;
    }

    private List<UnitParam> Gather(Func<PlayerParam, List<UnitParam>> units)
    {
        var count = 0;
        foreach (var player in Players)
            count += units(player).Count;
        var all = new List<UnitParam>(count);
        foreach (var player in Players)
            all.AddRange(units(player));
        return all;
    }

    /// <summary>
    /// What <see cref="Cells"/> answers for each of the nine cells, found in one walk of the team:
    /// the first unit standing on a cell, null where none stands.
    /// </summary>
    public void FillGrid(Span<UnitParam?> grid)
    {
        grid.Clear();
        foreach (var player in Players)
        {
            foreach (var unit in player.Units)
            {
                if (unit?.CurrentCell is { } cell && (uint)cell.Index < (uint)grid.Length)
                    grid[cell.Index] ??= unit;
            }
        }
    }

    /// <summary>The team's grid: the unit standing on a cell, dead ones not yet removed included.</summary>
    public class CellsInfo(TeamParam team)
    {
        /// <summary>The first of the team's units whose current cell has the index; null when none stands there.</summary>
        public UnitParam? this[int index]
        {
            get
            {
                // Asked many times a turn: the units are walked by index, they do not change during the search.
                foreach (var unit in team.WalkUnits())
                {
                    if (unit is not null && unit.CurrentCell?.Index == index)
                        return unit;
                }

                return null;
            }
        }
    }
}
