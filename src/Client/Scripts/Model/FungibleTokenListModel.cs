using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The player's token balances, one entry per token and token type.</summary>
public sealed class FungibleTokenListModel
{
    public List<FungibleTokenModel> List { get; } = [];

    /// <summary>Refills the list from an answer's records.</summary>
    public void UpdateData(ProtoUserTokenData?[]? data)
    {
        List.Clear();
        if (data == null) return;
        foreach (var record in data)
        {
            if (record != null) List.Add(new FungibleTokenModel(record));
        }
    }
}
