/*
 * Queues one AdTreasureChestRequest for each Parameter it is given, with the caller's RequestBf
 * alone deciding what is asked for.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The advertisement chest: its opening time and its receipt.</summary>
public sealed class AdTreasureChestRequestGroup : GameApiRequestGroup<AdTreasureChestRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new AdTreasureChestRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new AdTreasureChestRequest { RequestBf = param.RequestBf });

    public sealed class Parameter
    {
        /// <summary>
        /// Goes out unchanged; a Parameter that leaves it unset sends 0.
        /// </summary>
        public int RequestBf;
    }
}
