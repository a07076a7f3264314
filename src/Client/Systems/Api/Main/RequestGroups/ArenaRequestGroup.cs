/*
 * Builds one ArenaRequest from the caller's Parameter and queues it, with both ids sent along
 * whatever RequestBf asks for.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The arena's top information, trophy rewards and drop rewards.</summary>
public sealed class ArenaRequestGroup : GameApiRequestGroup<ArenaRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ArenaRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ArenaRequest
        {
            RequestBf = param.RequestBf,
            TrophyArenaRewardId = param.TrophyArenaRewardId,
            ArenaClassId = param.ArenaClassId,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        /// <summary>
        /// Not checked against RequestBf: an id the caller leaves unset goes out as 0.
        /// </summary>
        public int TrophyArenaRewardId;
        public int ArenaClassId;
    }
}
