using Quorin.Engine.Store;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Purchase;

namespace Quorin.Client.Tests.Shop;

/// <summary>Store products sold at once: the store that sells them, and the loopback server's answers to their purchase.</summary>
internal static class StoreSale
{
    /// <summary>The store selling the products, made the game's; the purchase manager started with them.</summary>
    public static void Start(IReadOnlyList<ProtoPurchaseDisplayData> products)
    {
        var store = new ScriptedStore();
        store.Products.AddRange(products.Select(p => new StoreProduct(p.ProductId!, "¥980", p.ProductId!, "", "JPY", 980m)));
        GameServices.Install(GameServices.Current with { Store = () => store });
        PurchaseManager.Ins.Initialize([.. products.Select(p => new PurchaseProductDefinition(p.ProductId!, PurchaseProductType.Consumable))], products.Select(p => p.PurchasePrizeItemId));
    }

    /// <summary>Validated, marked and granted without rewards; the shop lists <paramref name="listed"/>; anything else is the home.</summary>
    public static Task<ApiResponse> Answer(ApiRequest request, ProtoPurchaseDisplayData[] listed)
    {
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            answers.Add(element switch
            {
                ShopValidateRequest => new ShopValidateResponse { Message = new ProtoMessageData() },
                ShopPurchaseTransactionRequest mark => new ShopPurchaseTransactionResponse { Status = mark.TransactionStatus },
                StorePurchaseRequest => new StorePurchaseResponse { ShopRewardList = [] },
                ShopRequest => new ShopResponse { PurchaseDisplayList = listed },
                _ => new HomeResponse(),
            });
        }
        return Task.FromResult(new ApiResponse { ResList = [.. answers] });
    }
}
