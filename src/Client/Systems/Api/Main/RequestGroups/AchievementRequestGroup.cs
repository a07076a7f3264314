/*
 * Turns a caller's Parameter into one AchievementRequest and queues it on the worker; the shared
 * Request instance adds no per-call fields, so what varies between calls travels in the Parameter.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The achievement list and the claim of achievement rewards.</summary>
public sealed class AchievementRequestGroup : GameApiRequestGroup<AchievementRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new AchievementRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new AchievementRequest { RequestBf = param.RequestBf, CompleteMissionDetailId = param.CompleteMissionDetailId });

    public sealed class Parameter
    {
        public int RequestBf;
        /// <summary>
        /// Passed on as it is: left unset, the request gets null, not an empty array.
        /// </summary>
        public int[]? CompleteMissionDetailId;
    }
}
