/*
 * Asks for the token exchange rates with one request that carries only the caller's RequestBf; the
 * value is passed on unchecked, and an unset one goes out as 0.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The current token exchange rates.</summary>
public sealed class VirtualCurrencyExchangeRateRequestGroup : GameApiRequestGroup<VirtualCurrencyExchangeRateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new VirtualCurrencyExchangeRateRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new VirtualCurrencyExchangeRateRequest { RequestBf = param.RequestBf });

    public sealed class Parameter
    {
        public int RequestBf;
    }
}
