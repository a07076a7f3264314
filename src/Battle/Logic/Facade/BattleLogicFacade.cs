using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The service surface of one battle room: it keeps nothing but the room, so any number of facades
/// over one room behave alike. Lookups that find nothing answer null, 0 or false, and operations on a
/// missing unit or player do nothing.
/// </summary>
public sealed partial class BattleLogicFacade(IBattleRulesRoom logic)
{
    public IBattleRulesRoom Logic { get; } = logic;

    /// <summary>Nothing to prepare; the battle scene calls it once when it starts.</summary>
    public static void InitializeGlobal()
    {
    }

    /// <summary>Nothing to prepare; the battle view calls it after creating its facade.</summary>
    public void Initialize()
    {
    }

    private BattleLogicParameters? State => Logic.Parameters;

    /// <summary>The first unit of the battle with the id, only among acting units when <paramref name="activeOnly"/>.</summary>
    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly)
    {
        if (id is null || State is not { } state)
            return null;
        // Asked many times a turn: the teams' units are walked by index, they do not change during the search.
        var teams = state.Teams;
        for (var t = 0; t < teams.Count; t++)
        {
            foreach (var unit in teams[t].WalkUnits())
            {
                if (unit.UniqueId?.Match(id) == true && (!activeOnly || unit.IsActivation))
                    return unit;
            }
        }

        return null;
    }

    public UnitParam? FindUnitOrDeadUnit(Packet_UniqueId? id) => FindUnitFromUniqueId(id, false) ?? FindDeadUnit(id);

    /// <summary>The unit of the latest death record with the id, in the first team that has one.</summary>
    public UnitParam? FindDeadUnit(Packet_UniqueId? id) => id is null ? null : FindDeadUnit(new BattleLogicUniqueId(id));

    public UnitParam? FindReserveUnit(Packet_UniqueId? id) =>
        id is null ? null : State?.Teams.SelectMany(team => team.ReserveUnits).FirstOrDefault(unit => unit.UniqueId?.Match(id) == true);

    /// <summary>The first unit of the team standing on the cell, whatever its state.</summary>
    public UnitParam? FindUnitFromCell(eTeam team, int cellIndex) => State?.FindUnitFromCell(team, cellIndex);

    private UnitParam? FindUnitFromUniqueId(BattleLogicUniqueId? id) => id is null ? null : State?.FindUnitFromUniqueId(id);

    private UnitParam? FindUnit(UnitParam unit) => FindUnitFromUniqueId(unit.UniqueId);

    // The unit itself: the facade's accessor of a unit it already holds.
    private static UnitParam MakeAccesser(UnitParam unit) => unit;

    private UnitParam? FindReservingSummon(BattleLogicUniqueId? id) => id is null ? null : State?.FindReservingSummonFromUniqueId(id);

    private UnitParam? FindDeadUnit(BattleLogicUniqueId id)
    {
        foreach (var team in State?.Teams ?? [])
        {
            var found = team.DeadUnits.Select(record => record.UnitParam).LastOrDefault(unit => id.Match(unit.UniqueId));
            if (found is not null)
                return found;
        }

        return null;
    }

    private TeamParam? FindTeamParam(eTeam team) => State?.GetTeamParam(team);

    private PlayerParam? FindPlayerParam(eTeam team, bool isSecondPlayerIn2v2) =>
        FindTeamParam(team) is null ? null : State!.GetPlayerParam(team, isSecondPlayerIn2v2);
}
