using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks the server whether the player may buy a store product now.</summary>
[MessagePackObject]
public sealed class ShopValidateRequest : IRequest
{
    [Key(0)] public string? ProductId { get; set; }
}
