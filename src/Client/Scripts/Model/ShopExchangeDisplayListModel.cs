using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The exchange entries of a shop answer, in the answer's order.</summary>
public sealed class ShopExchangeDisplayListModel
{
    public List<ShopExchangeDisplayModel> List { get; } = [];

    public void UpdateData(ProtoExchengeDisplayData?[]? records)
    {
        List.Clear();
        if (records == null) return;
        foreach (var record in records) List.Add(new ShopExchangeDisplayModel(record));
    }

    /// <summary>The prize item ids of the entries, in order, joined by commas.</summary>
    public string ItemIDCombineString => ShopItemIds.Combine(List);

    /// <summary>Whether an entry is not named by the stored ids; with nothing stored, always.</summary>
    public bool HasNewItemID(string? strCheckIDs) =>
        string.IsNullOrEmpty(strCheckIDs) || ShopItemIds.HasNew(List, strCheckIDs);
}
