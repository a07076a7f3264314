using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TeamRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The player's teams: all of them, or the one asked for.</summary>
internal sealed class TeamHandler : RequestHandler<TeamRequest, TeamResponse>
{
    public override TeamResponse Answer(TeamRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetTeam | RequestFlg.GetTeamAll));
        var teams = call.Teams.All();
        if ((request.RequestBf & (int)RequestFlg.GetTeamAll) == 0) teams = [.. teams.Where(t => t.TeamId == request.TeamId)];
        return new TeamResponse { TeamList = [.. teams.Select(OwnedRecords.Team)] };
    }
}
