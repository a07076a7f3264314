using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    public int CurrentGameTurn => State?.CurrentGameTurn ?? 0;

    /// <summary>Both teams still have a character on the field; in a quest battle any unit counts.</summary>
    public bool IsActiveUnitInBothTeams()
    {
        var quest = Logic.BattleType == BattleType.QuestBattle;
        bool HasUnits(eTeam team) => quest ? GetUnitCount(team) > 0 : GetCharaCount(team) > 0;
        return HasUnits(eTeam.Player) && HasUnits(eTeam.Enemy);
    }

    public int GetUnitCount(eTeam team) => BattleTeamFunctions.UnitCount(FindTeamParam(team));

    public int GetCharaCount(eTeam team) => BattleTeamFunctions.CharaCount(FindTeamParam(team));

    public int GetSummonCount(eTeam team) => BattleTeamFunctions.SummonCount(FindTeamParam(team));

    public List<UnitParam>? GetActiveCharas(eTeam team, eUnitType type) =>
        FindTeamParam(team) is { } teamParam ? [.. BattleTeamFunctions.GetActiveUnits(teamParam, type)] : null;

    public List<int>? GetTeamUnitCells(eTeam team, eUnitType type) =>
        FindTeamParam(team) is { } teamParam ? BattleTeamFunctions.GetUnitCells(teamParam, type) : null;

    public List<int>? GetTeamUnitCells(eTeam team) => FindTeamParam(team) is { } teamParam ? BattleTeamFunctions.GetUnitCells(teamParam) : null;

    /// <summary>The team's characters alive or dead, by the ids 1 to 3 of team 0 and 4 to 6 of the other; missing ones leave no gap.</summary>
    public List<UnitParam> GetTeamCharas(eTeam team)
    {
        var first = team == eTeam.Player ? 1 : 4;
        var charas = new List<UnitParam>();
        for (var id = first; id < first + 3; id++)
        {
            if (FindUnitOrDeadUnit(new() { UniqueId = id }) is { } unit)
                charas.Add(unit);
        }

        return charas;
    }
}
