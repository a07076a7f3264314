/*
 * Sends one ItemRequest whose content depends wholly on the caller's flags.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's items and, when asked, token balances and breakdowns.</summary>
public sealed class ItemRequestGroup : GameApiRequestGroup<ItemRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ItemRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(new ItemRequest { RequestBf = param.RequestBf });

    /// <summary>
    /// RequestBf starts at 0; token data must be asked for by flag, as the home batch does with
    /// NeedToken and NeedTokenDetail.
    /// </summary>
    public sealed class Parameter
    {
        public int RequestBf;
    }
}
