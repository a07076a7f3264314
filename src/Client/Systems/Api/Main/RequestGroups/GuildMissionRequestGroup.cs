/*
 * Passes a GuildMissionRequest built by the caller to the worker unchanged; flags and ids are
 * therefore set on the record itself, before the call.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Guild missions: the caller builds the record.</summary>
public sealed class GuildMissionRequestGroup : GameApiRequestGroup<GuildMissionRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new GuildMissionRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(param.Request);

    /// <summary>
    /// Wraps the record because the inherited null check looks at this object only.
    /// </summary>
    public sealed class Parameter
    {
        public GuildMissionRequest? Request;
    }
}
