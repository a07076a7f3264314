using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    /// <summary>
    /// Every unit of every team, team by team; each team's units are taken when the iteration
    /// reaches it, so changes to a team already passed do not disturb it.
    /// </summary>
    public IEnumerable<UnitParam> Units => Teams.SelectMany(t => t.Units);

    public IEnumerable<UnitParam> ReserveUnits => Teams.SelectMany(t => t.ReserveUnits);

    public IEnumerable<PlayerParam.DeadReason> DeadUnits => Teams.SelectMany(t => t.DeadUnits);

    // The lookups below run many times a step: they walk the lists in order without a closure or a copy.
    public TeamParam? GetTeamParam(BattleLogicDefine.eTeam team)
    {
        foreach (var candidate in Teams)
        {
            if (candidate.Team == team)
                return candidate;
        }

        return null;
    }

    public TeamParam? GetOtherTeamParam(BattleLogicDefine.eTeam team)
    {
        foreach (var candidate in Teams)
        {
            if (candidate.Team != team)
                return candidate;
        }

        return null;
    }

    /// <summary>The player of an existing team with that second-player flag.</summary>
    public PlayerParam? GetPlayerParam(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        foreach (var player in GetTeamParam(team)!.Players)
        {
            if (player.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2)
                return player;
        }

        return null;
    }

    public BattleLogicDeck? GetDeck(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2)
    {
        foreach (var deck in Decks)
        {
            if (deck.Team == team && deck.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2)
                return deck;
        }

        return null;
    }

    public int GetPlayerMana(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        BattlePlayerFunctions.GetMana(GetPlayerParam(team, isSecondPlayerIn2v2)!);

    public UnitParam? FindUnitFromCell(BattleLogicDefine.eTeam team, int index) => GetTeamParam(team)?.Cells[index];

    public UnitParam? FindAliveUnitFromCell(BattleLogicDefine.eTeam team, int index) =>
        FindUnitFromCell(team, index) is { Dead: false } unit ? unit : null;

    public UnitParam? FindUnitFromUniqueId(BattleLogicUniqueId? id) => id is null ? null : FindUnit(id, aliveOnly: false);

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id) => id is null ? null : FindUnitFromUniqueId(new BattleLogicUniqueId(id));

    public UnitParam? FindAliveUnitFromUniqueId(BattleLogicUniqueId? id) => id is null ? null : FindUnit(id, aliveOnly: true);

    public UnitParam? FindReservingSummonFromUniqueId(BattleLogicUniqueId? id) =>
        id is null ? null : Teams.SelectMany(t => t.ReservingSummons).FirstOrDefault(u => u is not null && id.Match(u.UniqueId));

    /// <summary>The first unit of <see cref="Units"/>' order with the id (and alive, when asked).</summary>
    private UnitParam? FindUnit(BattleLogicUniqueId id, bool aliveOnly)
    {
        // Asked many times a turn: the teams' units are walked by index, they do not change during the search.
        for (var t = 0; t < Teams.Count; t++)
        {
            foreach (var unit in Teams[t].WalkUnits())
            {
                if (unit is not null && !(aliveOnly && unit.Dead) && id.Match(unit.UniqueId))
                    return unit;
            }
        }

        return null;
    }
}
