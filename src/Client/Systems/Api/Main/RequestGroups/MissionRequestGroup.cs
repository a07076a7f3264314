/*
 * Sends one MissionRequest with the caller's flags and the ids of the mission details to claim.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The missions and the claim of mission rewards.</summary>
public sealed class MissionRequestGroup : GameApiRequestGroup<MissionRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new MissionRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new MissionRequest { RequestBf = param.RequestBf, CompleteMissionDetailId = param.CompleteMissionDetailId });

    public sealed class Parameter
    {
        public int RequestBf;
        /// <summary>
        /// Passed on by reference when the record is built; null stays null here and is not turned
        /// into an empty array.
        /// </summary>
        public int[]? CompleteMissionDetailId;
    }
}
