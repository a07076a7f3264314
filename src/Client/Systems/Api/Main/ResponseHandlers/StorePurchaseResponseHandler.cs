using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The answer to a store receipt: kept for the purchase flow; the items and tokens replaced when
/// sent, the token breakdown of the one token refreshed, the rewards, the cleared presentation and the
/// battle pass season the purchase changed.
/// </summary>
public sealed class StorePurchaseResponseHandler : ResponseHandler<StorePurchaseResponse>
{
    protected override void Apply(StorePurchaseResponse response, ApiRequest request)
    {
        PurchaseManager.Ins.OnPurchaseResponse(response);
        var store = UserDataManager.Ins;
        if (response.UserItemList is { } items) store.ItemList.UpdateData(items);
        if (response.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
        if (response.UserTokenDetail is { } detail) store.FungibleTokenDetailList.UpdateData(detail);
        ShopManager.Ins.UpdateRewardList(response.ShopRewardList, null);
        if (response.BattlePass is { } pass) BattlePassManager.Ins.UpdateBattlePass(pass);
    }
}
