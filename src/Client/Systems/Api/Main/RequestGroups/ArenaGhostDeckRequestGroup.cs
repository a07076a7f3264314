/*
 * Queues one ArenaGhostDeckRequest per Parameter through the shared Request instance, and replaces
 * the base class's null-parameter text with its own.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The deck of an arena computer opponent.</summary>
public sealed class ArenaGhostDeckRequestGroup : GameApiRequestGroup<ArenaGhostDeckRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ArenaGhostDeckRequestGroup();

    protected override string NullParameterLog => "ArenaGoustDeckRequsetGroup parameter is null";

    /// <summary>
    /// Only RequestBf is copied, so the request itself names no particular opponent or deck.
    /// </summary>
    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ArenaGhostDeckRequest { RequestBf = param.RequestBf });

    public sealed class Parameter
    {
        public int RequestBf;
    }
}
