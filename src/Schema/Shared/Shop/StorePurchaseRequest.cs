using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Delivers a store transaction for the server to check and grant.</summary>
[MessagePackObject]
public sealed class StorePurchaseRequest : IRequest
{
    [Key(0)] public byte RequestType { get; set; }
    [Key(1)] public string? ProductId { get; set; }
    [Key(2)] public string? TransactionId { get; set; }
    [Key(3)] public string? ReceiptData { get; set; }
    [Key(4)] public int PurchasePrizeItemId { get; set; }
}
