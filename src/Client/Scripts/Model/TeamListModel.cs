using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>
/// Answers the battle connection's question which team the player fights with, in the battle
/// rules' form. It holds nothing: it reads the player's teams, the team chosen for battle and the
/// battle being started.
/// </summary>
public sealed class TeamListModel
{
    /// <summary>
    /// The battle being started, as far as it decides the player's team (the installed services'
    /// answer: the battle connection's; while it does not exist the chosen team enters as it is).
    /// </summary>
    public static IStartingBattle StartingBattle => GameServices.Current.StartingBattle;

    /// <summary>The id of the team chosen for battle.</summary>
    public int TeamIndex => UserDataManager.Ins.GetDefaultSelectTeamId();

    /// <summary>
    /// A new parameter on each read: a replay's recorded formation, the tutorial's team, or the
    /// chosen team, on the fighting road with every unit at the road's one level. None when the
    /// chosen id names no team.
    /// </summary>
    public TeamModel? SelectedTeamParameter
    {
        get
        {
            var battle = StartingBattle;
            if (battle.IsReplayWithDebugFormation) return battle.DebugPlayerParameter is { } replay ? new TeamModel(replay) : null;
            if (battle.BattleType == BattleLogicDefine.BattleType.Tutorial) return battle.TutorialPlayerTeam is { } tutorial ? new TeamModel(tutorial) : null;
            if (UserDataManager.Ins.OutTeamList.GetTeam(TeamIndex)?.GetBattleLogicFormat() is not { } team) return null;
            if (battle.IsFightingRoad)
            {
                foreach (var formation in team.Formations ?? [])
                {
                    if (formation?.Unit is { } unit) unit.Lv = BattleLogicDefine.FightingRoadUnitLevel;
                }
            }
            return new TeamModel(team);
        }
    }

    /// <summary>What the player's team for a battle depends on.</summary>
    public interface IStartingBattle
    {
        /// <summary>A replay is playing and shows a recorded formation of the player.</summary>
        bool IsReplayWithDebugFormation { get; }

        BattleTeamParameter? DebugPlayerParameter { get; }

        BattleLogicDefine.BattleType BattleType { get; }

        bool IsFightingRoad { get; }

        /// <summary>The player's team that the tutorial battle's settings give.</summary>
        BattleTeamParameter? TutorialPlayerTeam { get; }
    }
}
