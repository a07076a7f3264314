/*
 * Copies a caller's Parameter field by field into one ExchangeProductRequest and adds it to the
 * worker. The inherited SetRequest throws on a null worker and logs a null parameter before
 * AddRequests runs, so the mapping needs no null test of its own.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The exchange shop: its list, an exchange and the current token rate.</summary>
public sealed class ExchangeShopRequestGroup : GameApiRequestGroup<ExchangeShopRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ExchangeShopRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ExchangeProductRequest
        {
            RequestBf = param.RequestBf,
            ExchangeProductId = param.ExchangeProductId,
            ExchangeNum = param.ExchangeNum,
            VirtualCurrencyExchangeRateId = param.VirtualCurrencyExchangeRateId,
        });

    /// <summary>
    /// RequestBf selects the operation; fields the caller leaves unset are copied all the same and
    /// travel as 0.
    /// </summary>
    public sealed class Parameter
    {
        public int RequestBf;
        public int ExchangeProductId;
        public int ExchangeNum;
        public long VirtualCurrencyExchangeRateId;
    }
}
