using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A store product and its prize set.</summary>
[MessagePackObject]
public sealed class ProtoProoductData
{
    [Key(0)] public string? ProductId { get; set; }
    [Key(1)] public int PurchasePrizeItemId { get; set; }
}
