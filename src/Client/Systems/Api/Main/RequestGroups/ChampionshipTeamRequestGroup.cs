/*
 * Builds one ChampionshipTeamRequest in one of two shapes, chosen by whether the Parameter holds a
 * TeamModel, and queues it.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Saves a championship team, or asks for the teams of a deck type when no team is given.</summary>
public sealed class ChampionshipTeamRequestGroup : GameApiRequestGroup<ChampionshipTeamRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ChampionshipTeamRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        var request = new ChampionshipTeamRequest { RequestBf = param.RequestBf };
        // The model alone decides the shape; RequestBf is copied either way, so the caller must
        // set a flag that fits. With a model, the Parameter's own TeamType and DeckType are
        // ignored.
        if (param.TeamModel is { } team)
        {
            request.TeamId = team.TeamId;
            request.TeamType = (int)team.Type;
            request.TeamName = team.TeamName;
            // The spread runs through the members now, so the request holds the line-up as it
            // stands when it is queued.
            request.TeamMember = [.. team.GetTeamListServerDataForSend()];
            request.ChampionshipDeckType = (int)team.DeckType;
            request.UserTeamMember = [.. team.GetUserTeamListServerDataForSend()];
        }
        else
        {
            // TeamId and both member lists stay at the request's defaults here.
            request.TeamType = param.TeamType;
            request.TeamName = "";
            request.ChampionshipDeckType = param.DeckType;
        }
        worker.AddRequest(request);
    }

    public sealed class Parameter
    {
        public int RequestBf;
        public ChampionshipTeamModel? TeamModel;
        public int TeamType;

        /// <summary>A value of <see cref="ChampionshipDeckType"/>.</summary>
        public int DeckType;
    }
}
