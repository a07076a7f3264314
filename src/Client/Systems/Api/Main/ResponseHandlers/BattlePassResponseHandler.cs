using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The battle pass: the seasons when listed, a prize receipt's season, holdings and prizes, and a
/// level purchase's season; also the battle pass part of the home answer, which may be missing.
/// </summary>
public sealed class BattlePassResponseHandler : ResponseHandler<BattlePassResponse>
{
    protected override void Apply(BattlePassResponse response, ApiRequest request)
    {
        var pass = BattlePassManager.Ins;
        if (response.BattlePassList is { } seasons) pass.UpdateBattlePassList(seasons);
        if (response.ReceiveResult is { } receipt)
        {
            var store = UserDataManager.Ins;
            pass.UpdateBattlePass(receipt.BattlePass);
            if (receipt.UserNft is { } nft) new UserNftResponseHandler().Parse(nft, request);
            if (receipt.UserItemList is { } items) store.ItemList.UpdateData(items);
            if (receipt.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
            if (receipt.ReceivePrizeList is { } prizes) pass.UpdateReceivePrizeRewardList(prizes);
            if (receipt.TreasureResultList is { } treasures) pass.UpdateTreasureRewardList(treasures);
            if (receipt.UserTokenDetail is { } details) store.FungibleTokenDetailList.UpdateData(details);
        }
        if (response.PurchaseLevelResult is { } purchase) pass.UpdateBattlePass(purchase.BattlePass);
    }
}
