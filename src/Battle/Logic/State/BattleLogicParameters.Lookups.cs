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

    public TeamParam? GetTeamParam(BattleLogicDefine.eTeam team) => Teams.Find(t => t.Team == team);

    public TeamParam? GetOtherTeamParam(BattleLogicDefine.eTeam team) => Teams.Find(t => t.Team != team);

    /// <summary>The player of an existing team with that second-player flag.</summary>
    public PlayerParam? GetPlayerParam(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        GetTeamParam(team)!.Players.Find(p => p.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2);

    public BattleLogicDeck? GetDeck(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        Decks.Find(d => d.Team == team && d.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2);

    public int GetPlayerMana(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        BattlePlayerFunctions.GetMana(GetPlayerParam(team, isSecondPlayerIn2v2)!);

    public UnitParam? FindUnitFromCell(BattleLogicDefine.eTeam team, int index) => GetTeamParam(team)?.Cells[index];

    public UnitParam? FindAliveUnitFromCell(BattleLogicDefine.eTeam team, int index) =>
        FindUnitFromCell(team, index) is { Dead: false } unit ? unit : null;

    public UnitParam? FindUnitFromUniqueId(BattleLogicUniqueId? id) =>
        id is null ? null : Units.FirstOrDefault(u => u is not null && id.Match(u.UniqueId));

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id) => id is null ? null : FindUnitFromUniqueId(new BattleLogicUniqueId(id));

    public UnitParam? FindAliveUnitFromUniqueId(BattleLogicUniqueId? id) =>
        id is null ? null : Units.FirstOrDefault(u => u is { Dead: false } && id.Match(u.UniqueId));

    public UnitParam? FindReservingSummonFromUniqueId(BattleLogicUniqueId? id) =>
        id is null ? null : Teams.SelectMany(t => t.ReservingSummons).FirstOrDefault(u => u is not null && id.Match(u.UniqueId));
}
