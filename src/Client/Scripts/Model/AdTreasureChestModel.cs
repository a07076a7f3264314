/*
 * Turns one ad chest answer into a chest model and prize models, with construction and later
 * updates both running through UpdateData.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>An advertisement-reward chest: the chest of the ad chest answer and its prizes. Without prizes it holds an empty chest.</summary>
public sealed class AdTreasureChestModel
{
    private List<ProtoPrizeRewardData?> _protoPrizeRewardData = [];

    public AdTreasureChestModel(ProtoTreasureChestData? chestRecord, ProtoPrizeRewardData?[]? prizeRecords) => UpdateData(chestRecord, prizeRecords);

    public List<ProtoPrizeRewardData?> PrizeRewardData => _protoPrizeRewardData;

    public List<PrizeRewardModel> PrizeRewardModel { get; } = [];

    public TreasureChestModel TreasureChestModel { get; private set; } = new();

    public void UpdateData(ProtoTreasureChestData? chestRecord, ProtoPrizeRewardData?[]? prizeRecords)
    {
        // Absent prizes also discard the chest record passed with them; an empty array goes on and
        // still replaces the chest.
        if (prizeRecords is null) return;
        // A new list, so one handed out earlier keeps its old records.
        _protoPrizeRewardData = [.. prizeRecords];
        foreach (var record in prizeRecords) PrizeRewardModel.Add(new PrizeRewardModel(record));
        // A missing chest record resets to an empty chest instead of keeping the previous one.
        TreasureChestModel = chestRecord is null ? new TreasureChestModel() : new TreasureChestModel(chestRecord);
    }
}
