using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>Items, token balances and token breakdowns, each list replaced whatever was asked: a missing one empties it.</summary>
public sealed class ItemResponseHandler : ResponseHandler<ItemResponse>
{
    protected override void Apply(ItemResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        store.ItemList.UpdateData(response.UserItemList);
        store.FungibleTokenList.UpdateData(response.UserTokenList);
        store.FungibleTokenDetailList.UpdateData(response.UserTokenDetails);
    }
}
