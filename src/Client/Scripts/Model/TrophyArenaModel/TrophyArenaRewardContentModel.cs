/*
 * Wraps one prize row of the trophy road, built from an id or from a row already in hand. Each
 * value is read through Master, so a prize whose row is not found reads 0 for its numbers.
 */
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One prize of a trophy road step.</summary>
public sealed class TrophyArenaRewardContentModel
{
    private TrophyArenaRewardContentMaster? _master;

    public TrophyArenaRewardContentModel(int trophyArenaRewardContentId) => TrophyArenaRewardContentId = trophyArenaRewardContentId;

    public TrophyArenaRewardContentModel(TrophyArenaRewardContentMaster master)
    {
        ArgumentNullException.ThrowIfNull(master);
        TrophyArenaRewardContentId = master.TrophyArenaRewardContentId;
        _master = master;
    }

    public int TrophyArenaRewardContentId { get; }

    /// <summary>
    /// Keeps the row once found; while the lookup yields null, the next property read runs it
    /// again.
    /// </summary>
    public TrophyArenaRewardContentMaster? Master => _master ??= ModelLookup.Find(
        () => MasterDataManager.GetTrophyArenaRewardContentMaster(TrophyArenaRewardContentId), "TrophyArenaRewardContentMaster", TrophyArenaRewardContentId);

    public int GroupId => Master?.GroupId ?? 0;

    public int PrizeCategoryId => Master?.PrizeCategoryId ?? 0;

    public PrizeRewardModel.PrizeCategoryType PrizeCategory => (PrizeRewardModel.PrizeCategoryType)PrizeCategoryId;

    /// <summary>
    /// For a chest prize this is the chest's master id, which GetTreasureChest hands to
    /// TreasureChestModel.
    /// </summary>
    public int PrizeValue => Master?.PrizeValue ?? 0;

    public int PrizeNum => Master?.PrizeNum ?? 0;

    public int ExValue => Master?.ExValue ?? 0;

    /// <summary>A chest prize as a chest to show; none for any other prize.</summary>
    public TreasureChestModel? GetTreasureChest() => PrizeCategory == PrizeRewardModel.PrizeCategoryType.TreasureChest ? new TreasureChestModel(PrizeValue) : null;
}
