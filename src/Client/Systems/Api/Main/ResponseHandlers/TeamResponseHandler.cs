using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The player's teams: every slot is refilled from the answer's list. The list comes only when the
/// teams were asked (the short home batch does not ask), so a missing list keeps the teams.
/// </summary>
public sealed class TeamResponseHandler : ResponseHandler<TeamResponse>
{
    protected override void Apply(TeamResponse response, ApiRequest request)
    {
        if (response.TeamList is { } teams) UserDataManager.Ins.OutTeamList.UpdateData(teams);
    }
}
