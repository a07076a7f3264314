/*
 * Records an item's count beside its limit; the class stores both as given and does not cap Num at
 * LimitNum.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One item the player holds.</summary>
[MessagePackObject]
public sealed class ProtoUserItemData : IResponse
{
    [Key(0)] public int ItemId { get; set; }
    [Key(1)] public int Num { get; set; }
    [Key(2)] public int LimitNum { get; set; }
    [Key(3)] public DateTime GetTime { get; set; }
}
