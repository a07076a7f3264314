/*
 * Builds one FightingRoadGhostDeckRequest from the caller's flags and road id, once the inherited
 * SetRequest has ruled out a null worker and parameter.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The opponent deck of a fighting road stage.</summary>
public sealed class FightingRoadGhostDeckRequestGroup : GameApiRequestGroup<FightingRoadGhostDeckRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new FightingRoadGhostDeckRequestGroup();

    /// <summary>
    /// Replaces the line the base builds from the type name, so a log search must use this exact
    /// text.
    /// </summary>
    protected override string NullParameterLog => "FightingRoadGoustDeckRequsetGroup parameter is null";

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new FightingRoadGhostDeckRequest { RequestBf = param.RequestBf, FightingRoadId = param.FightingRoadId });

    public sealed class Parameter
    {
        public int RequestBf;
        public int FightingRoadId;
    }
}
