using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>The team parameter the player takes into the battle being started.</summary>
public sealed class TeamModel
{
    private BattleTeamParameter _teamParameter;

    public TeamModel(BattleTeamParameter teamParameter) => _teamParameter = teamParameter;

    public BattleTeamParameter BattleLogicTeamParameter => _teamParameter;

    public BattleFormationParameter[]? Formations => _teamParameter.Formations;

    public void UpdateData(BattleTeamParameter teamParameter) => _teamParameter = teamParameter;
}
