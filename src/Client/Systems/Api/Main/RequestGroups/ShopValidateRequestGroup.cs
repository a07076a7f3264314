/*
 * Sends one ShopValidateRequest that holds just the product id; there are no flags to choose.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Asks the server whether a store product may be bought.</summary>
public sealed class ShopValidateRequestGroup : GameApiRequestGroup<ShopValidateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ShopValidateRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(new ShopValidateRequest { ProductId = param.ProductId });

    public sealed class Parameter
    {
        /// <summary>
        /// Copied unchanged, null included; the inherited check covers the parameter object, not
        /// this field.
        /// </summary>
        public string? ProductId;
    }
}
