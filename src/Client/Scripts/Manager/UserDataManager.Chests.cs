using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The player's chests, NFT boxes and capsules, the rewards of the last chest answer, and how many
// chests the player may stock and open, which grows with the player's NFT units.
public sealed partial class UserDataManager
{
    public TreasureChestListModel TreasureChestList = new();

    /// <summary>The NFT boxes; its capsule list holds the capsules.</summary>
    public TreasureChestListModel NftChestList = new();

    public PrizeRewardModelListModel PrizeRewardList = new();

    /// <summary>The chest drop status of the last chest answer (remaining and maximum drops, recover time).</summary>
    public TreasureChestStatusInfo? TreasureChestStatusInfo { get; set; }

    public int RecoverStatus { get; set; }

    public List<TreasureChestModel> GetTreasureChestList() => TreasureChestList.List;

    public List<TreasureChestModel> GetNftChestList() => NftChestList.List;

    public List<TreasureChestModel> GetCapsuleList() => NftChestList.CapsuleList;

    public List<PrizeRewardModel> GetPrizeRewardList() => PrizeRewardList.List;

    public List<PrizeRewardModel> GetPrizeBonusList() => PrizeRewardList.BonusList;

    /// <summary>How many chests the player may stock; <paramref name="nextStockNum"/> gets the next tier's stock.</summary>
    public int GetTreasureChestStockNum(out int nextStockNum) => TierWalk(static row => row.BoxCount, out nextStockNum);

    /// <summary>How many chests may unlock at the same time; <paramref name="nextOpenNumLimit"/> gets the next tier's limit.</summary>
    public int GetTreasureChestOpenNumLimit(out int nextOpenNumLimit) => TierWalk(static row => row.OpenNumLimit, out nextOpenNumLimit);

    /// <summary>The stock of the last tier; 0 without tiers.</summary>
    public int GetTreasureChestStockMaxNum() => MasterDataManager.GetTreasureChestUnlockBoxMasters().LastOrDefault()?.BoxCount ?? 0;

    public bool IsTreasureChestLimitMax() => TreasureChestList.List.Count >= GetTreasureChestStockNum(out _);

    /// <summary>
    /// Called each time the application goes to the background. It schedules nothing: every chest
    /// reads as unlocked, so no chest is ever unlocking towards an opening time to remind of.
    /// </summary>
    public void CheckTreasureOpenRemainingTimeForNotification()
    {
    }

    /// <summary>
    /// Walks the tiers in key order. A tier the player's NFT units reach sets the value (also when
    /// lower than before); a tier out of reach ends the walk when it would give more, and is passed
    /// over otherwise. The next value is the tier where the walk ended, or the last one.
    /// </summary>
    private int TierWalk(Func<TreasureChestUnlockBoxMaster, int> value, out int next)
    {
        next = 0;
        var nftUnits = GetNftCountFromUnitList();
        var current = 0;
        foreach (var row in MasterDataManager.GetTreasureChestUnlockBoxMasters())
        {
            if (row is null) continue;
            next = value(row);
            if (row.NftIndex <= nftUnits) current = value(row);
            else if (current < value(row)) break;
        }
        return current;
    }
}
