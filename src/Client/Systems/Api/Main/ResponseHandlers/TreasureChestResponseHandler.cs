using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The chests: the chest and capsule lists always refilled, the NFT boxes when sent, the rewards of
/// the last opening, and the drop status when sent.
/// </summary>
public sealed class TreasureChestResponseHandler : ResponseHandler<TreasureChestResponse>
{
    protected override void Apply(TreasureChestResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        store.TreasureChestList.UpdateData(response.UserTreasureChestList);
        if (response.UserNftChestList is { } nftChests) store.NftChestList.UpdateData(nftChests);
        store.PrizeRewardList.UpdateData(response, null);
        if (response.TreasureChestStatusInfo is not { } status) return;
        store.TreasureChestStatusInfo = status;
        store.RecoverStatus = response.RecoverStatus;
    }
}
