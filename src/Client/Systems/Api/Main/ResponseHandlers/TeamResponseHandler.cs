using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The player's teams: every slot is refilled from the answer's list, so a missing list leaves every
/// team empty and default. A short home batch keeps the teams because its answer carries no team record.
/// </summary>
public sealed class TeamResponseHandler : ResponseHandler<TeamResponse>
{
    protected override void Apply(TeamResponse response, ApiRequest request) => UserDataManager.Ins.OutTeamList.UpdateData(response.TeamList);
}
