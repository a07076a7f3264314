using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The state of a purchase transaction on the server.</summary>
[MessagePackObject]
public sealed class ShopPurchaseTransactionResponse : IResponse
{
    [Key(0)] public int Status { get; set; }
}
