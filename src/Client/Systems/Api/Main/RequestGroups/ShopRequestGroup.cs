using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The shop's lists, an exchange of one display item and the re-roll of the daily items.</summary>
public sealed class ShopRequestGroup : GameApiRequestGroup<ShopRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ShopRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new ShopRequest
        {
            ShopId = param.ShopId,
            RequestBf = param.RequestBf,
            ShopExchangeDisplayId = param.ShopExchangeDisplayId,
            Idx = param.Idx,
            VirtualCurrencyExchangeRateId = param.VirtualCurrencyExchangeRateId,
        });

    public sealed class Parameter
    {
        public int ShopId;
        public int RequestBf;
        public int ShopExchangeDisplayId;

        /// <summary>The daily sale index.</summary>
        public int Idx;
        public long VirtualCurrencyExchangeRateId;
    }
}
