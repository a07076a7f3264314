/*
 * Holds an item's category and value with its remaining and maximum stock;
 * ProtoExchengeDisplayData carries these records in CollabItemList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One limited-stock prize of a collaboration gacha.</summary>
[MessagePackObject]
public sealed class ProtoCollabItemData
{
    [Key(0)] public int CategoryId { get; set; }
    [Key(1)] public int Value { get; set; }
    [Key(2)] public int CollabItemRemainNum { get; set; }
    [Key(3)] public int CollabItemMaxNum { get; set; }
}
