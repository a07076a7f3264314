using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Items, token balances and token breakdowns, each list replaced. The item list is always asked,
/// so a missing one empties the items; the token lists come only when their flags were asked, so a
/// missing one keeps the held tokens.
/// </summary>
public sealed class ItemResponseHandler : ResponseHandler<ItemResponse>
{
    protected override void Apply(ItemResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        store.ItemList.UpdateData(response.UserItemList);
        if (response.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
        if (response.UserTokenDetails is { } details) store.FungibleTokenDetailList.UpdateData(details);
    }
}
