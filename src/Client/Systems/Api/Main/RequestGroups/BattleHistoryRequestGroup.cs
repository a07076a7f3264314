/*
 * Queues one BattleHistoryRequest per Parameter; CreateGetListParameter supplies the Parameter
 * that asks for the list, and the shared Request instance sends it.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's battle history.</summary>
public sealed class BattleHistoryRequestGroup : GameApiRequestGroup<BattleHistoryRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new BattleHistoryRequestGroup();

    /// <summary>
    /// Returns a new Parameter each time, so a caller may change its own without affecting
    /// another's.
    /// </summary>
    public static Parameter CreateGetListParameter() => new() { RequestBf = (int)BattleHistoryRequest.RequestFlg.GetList };

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new BattleHistoryRequest { RequestBf = param.RequestBf });

    public sealed class Parameter
    {
        public int RequestBf;
    }
}
