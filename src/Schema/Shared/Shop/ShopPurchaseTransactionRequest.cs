using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Marks a step of a purchase transaction on the server.</summary>
[MessagePackObject]
public sealed class ShopPurchaseTransactionRequest : IRequest
{
    // Key 0 is unused and travels as nil.
    [Key(1)] public string? ProductId { get; set; }
    [Key(2)] public int PurchasePrizeItemId { get; set; }
    [Key(3)] public int TransactionStatus { get; set; }

    public enum Status
    {
        Begin = 1,
        Prized = 2,
        End = 3,
    }
}
