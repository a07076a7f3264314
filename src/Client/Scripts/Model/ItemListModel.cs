using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The items the player holds, one entry per item id.</summary>
public sealed class ItemListModel
{
    // Ids up to this one are not items of the player's stock and are never listed.
    private const int LastUnlistedItemId = 2;

    public List<ItemModel> List { get; } = [];

    /// <summary>Refills the list from an answer's records.</summary>
    public void UpdateData(ProtoUserItemData?[]? data)
    {
        List.Clear();
        if (data == null) return;
        foreach (var record in data)
        {
            if (record == null || record.ItemId <= LastUnlistedItemId) continue;
            List.Add(new ItemModel(record));
        }
    }
}
