using Quorin.DevServer.Content;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TeamRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's teams: stores a team's name, or its name and members (a save missions count), after checking
/// them (<see cref="TeamCheck"/>; a refused save stores nothing), and answers every team, or the one asked for.
/// </summary>
internal sealed class TeamHandler : RequestHandler<TeamRequest, TeamResponse>
{
    private const RequestFlg Updates = RequestFlg.UpdateName | RequestFlg.UpdateTeam;

    public override TeamResponse Answer(TeamRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(Updates | RequestFlg.GetTeam | RequestFlg.GetTeamAll));
        var flags = (RequestFlg)request.RequestBf;
        if ((flags & Updates) != 0) Save(request, flags, call);
        var teams = call.Teams.All();
        if ((flags & (RequestFlg.GetTeamAll | Updates)) == 0) teams = [.. teams.Where(t => t.TeamId == request.TeamId)];
        return new TeamResponse { TeamList = [.. teams.Select(OwnedRecords.Team)] };
    }

    private static void Save(TeamRequest request, RequestFlg flags, GameCall call)
    {
        TeamCheck.TeamId(request.TeamId);
        if (request.TeamType != OwnedRecords.DefaultTeamType) throw GameApiException.Invalid($"Team type {request.TeamType} is not a team of the player's own.");
        var name = TeamCheck.Name(request.TeamName);
        var members = (flags & RequestFlg.UpdateTeam) != 0
            ? TeamCheck.Members(request.TeamMember, call.Holdings, call.Master)
            : call.Teams.All().Find(t => t.TeamId == request.TeamId)?.Members ?? [];
        call.Teams.Save(new TeamRow(request.TeamId, name, members));
        if ((flags & RequestFlg.UpdateTeam) != 0) call.Missions.AddDeed(MissionCount.TeamSaves, call.Now);
    }
}
