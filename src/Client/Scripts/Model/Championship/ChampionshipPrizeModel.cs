using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One prize band of a championship's ranking, with its chest and prize list when the screens fill them.</summary>
public sealed class ChampionshipPrizeModel
{
    private ProtoChampionshipPrizeData? _protoChampionshipPrizeData;

    public ChampionshipPrizeModel()
    {
    }

    public ChampionshipPrizeModel(ProtoChampionshipPrizeData? record) => UpdateData(record);

    public ProtoChampionshipPrizeData? ProtoChampionshipPrizeData => _protoChampionshipPrizeData;

    public int PrizeCategoryId => _protoChampionshipPrizeData?.PrizeCategoryId ?? 0;

    public int PrizeValue => _protoChampionshipPrizeData?.PrizeValue ?? 0;

    public int PrizeNum => _protoChampionshipPrizeData?.PrizeNum ?? 0;

    public int ExValue => _protoChampionshipPrizeData?.ExValue ?? 0;

    public int RankFrom => _protoChampionshipPrizeData?.RankFrom ?? 0;

    public int RankTo => _protoChampionshipPrizeData?.RankTo ?? 0;

    public TreasureChestModel? TreasureChest { get; private set; }

    public List<PrizeRewardModel> PrizeRewardList { get; } = [];

    /// <summary>Keeps a present record.</summary>
    public void UpdateData(ProtoChampionshipPrizeData? record)
    {
        if (record is not null) _protoChampionshipPrizeData = record;
    }

    public void UpdateTreasureChest(ProtoTreasureChestData chest) => TreasureChest = new TreasureChestModel(chest);

    /// <summary>Refills the prize list; an absent array leaves it empty.</summary>
    public void UpdatePrizeRewardList(ProtoPrizeRewardData?[]? prizes)
    {
        PrizeRewardList.Clear();
        foreach (var prize in prizes ?? []) PrizeRewardList.Add(new PrizeRewardModel(prize));
    }
}
