using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One shop purchase result as the server reports it.</summary>
public sealed class ShopRewardModel
{
    private ProtoShopRewardData? _protoShopRewardData;

    public ShopRewardModel()
    {
    }

    public ShopRewardModel(ProtoShopRewardData? data) => UpdateData(data);

    public ProtoShopRewardData? ProtoShopRewardData => _protoShopRewardData;

    /// <summary>The result's prizes as a list model; nothing makes or fills one.</summary>
    public PrizeRewardModelListModel? PrizeRewardModelList { get; }

    public void UpdateData(ProtoShopRewardData? data)
    {
        if (data is not null) _protoShopRewardData = data;
    }

    /// <summary>A model sharing the source's record.</summary>
    public static ShopRewardModel ToCopy(ShopRewardModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new ShopRewardModel(source._protoShopRewardData);
    }
}

/// <summary>The purchase results of one shop answer, in order.</summary>
public sealed class ShopRewardModelListModel
{
    public List<ShopRewardModel> List { get; } = [];

    public void UpdateData(ProtoShopRewardData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? []) List.Add(new ShopRewardModel(record));
    }
}
