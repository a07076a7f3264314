using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One limited-stock prize of a collaboration gacha entry.</summary>
public sealed class CollabItemDataModel
{
    private readonly ProtoCollabItemData _item;

    public CollabItemDataModel(ProtoCollabItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        CollabItemRemainNum = item.CollabItemRemainNum;
    }

    public ProtoCollabItemData Item => _item;

    /// <summary>How many are left, as the record said when the model was made.</summary>
    public int CollabItemRemainNum { get; }
}
