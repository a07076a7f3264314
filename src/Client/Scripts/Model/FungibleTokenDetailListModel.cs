using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The breakdowns of the player's token balances, one entry per token id.</summary>
public sealed class FungibleTokenDetailListModel
{
    public List<FungibleTokenDetailModel> List { get; } = [];

    /// <summary>Refills the list from an answer's records.</summary>
    public void UpdateData(ProtoUserTokenDetail?[]? data)
    {
        List.Clear();
        if (data == null) return;
        foreach (var record in data)
        {
            if (record != null) List.Add(new FungibleTokenDetailModel(record));
        }
    }

    /// <summary>Replaces the breakdown of the record's token; a token not listed yet is not added.</summary>
    public void UpdateData(ProtoUserTokenDetail? data)
    {
        if (data == null) return;
        List.Find(model => model.TokenId == data.TokenId)?.UpdateData(data);
    }
}
