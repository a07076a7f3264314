using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's teams: every slot is refilled from the answer.</summary>
public sealed class TeamResponseHandler : ResponseHandler<TeamResponse>
{
    protected override void Apply(TeamResponse response, ApiRequest request) => UserDataManager.Ins.OutTeamList.UpdateData(response.TeamList);
}
