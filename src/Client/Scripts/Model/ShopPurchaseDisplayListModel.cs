using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The purchase entries of a shop answer, in the answer's order.</summary>
public sealed class ShopPurchaseDisplayListModel
{
    public List<ShopPurchaseDisplayModel> List { get; } = [];

    public void UpdateData(ProtoPurchaseDisplayData?[]? records)
    {
        List.Clear();
        if (records == null) return;
        foreach (var record in records) List.Add(new ShopPurchaseDisplayModel(record));
    }

    /// <summary>The prize item ids of the entries, in order, joined by commas.</summary>
    public string ItemIDCombineString => ShopItemIds.Combine(List);

    /// <summary>Whether an entry is not named by the stored ids; with nothing stored, whether there is any entry.</summary>
    public bool HasNewItemID(string? strCheckIDs) =>
        string.IsNullOrEmpty(strCheckIDs) ? List.Count > 0 : ShopItemIds.HasNew(List, strCheckIDs);
}
