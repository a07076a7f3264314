/*
 * Flattens an OutGameTeamModel into one TeamRequest, taking the flags from the parameter and all
 * else from the model.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Saves one of the player's teams; the parameter must carry the team.</summary>
public sealed class TeamRequestGroup : GameApiRequestGroup<TeamRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new TeamRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        // Throws before anything is added, whereas a null parameter is only logged by the base and
        // lets the batch go on.
        var team = param.OutGameTeamModel ?? throw new InvalidOperationException("TeamRequestGroup needs the team to save.");
        // The type is narrowed to short for the record, and the members come from the model's send
        // form, spread into a new collection.
        worker.AddRequest(new TeamRequest
        {
            RequestBf = param.RequestBf,
            TeamId = team.TeamId,
            TeamType = (short)team.Type,
            TeamName = team.TeamName,
            TeamMember = [.. team.GetTeamListServerDataForSend()],
        });
    }

    public sealed class Parameter
    {
        public int RequestBf;
        public OutGameTeamModel? OutGameTeamModel;
    }
}
