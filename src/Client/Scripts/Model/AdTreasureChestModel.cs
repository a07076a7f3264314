using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>An advertisement-reward chest: the chest and its prizes. Without prizes it holds an empty chest.</summary>
public sealed class AdTreasureChestModel
{
    private List<ProtoPrizeRewardData?> _protoPrizeRewardData = [];

    public AdTreasureChestModel(ProtoUserTreasureChestData? chestRecord, ProtoPrizeRewardData?[]? prizeRecords) => UpdateData(chestRecord, prizeRecords);

    public List<ProtoPrizeRewardData?> PrizeRewardData => _protoPrizeRewardData;

    public List<PrizeRewardModel> PrizeRewardModel { get; } = [];

    public TreasureChestModel TreasureChestModel { get; private set; } = new();

    public void UpdateData(ProtoUserTreasureChestData? chestRecord, ProtoPrizeRewardData?[]? prizeRecords)
    {
        if (prizeRecords is null) return;
        _protoPrizeRewardData = [.. prizeRecords];
        foreach (var record in prizeRecords) PrizeRewardModel.Add(new PrizeRewardModel(record));
        TreasureChestModel = new TreasureChestModel(chestRecord);
    }
}
