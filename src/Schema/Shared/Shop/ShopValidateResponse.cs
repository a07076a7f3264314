using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Whether a store product may be bought now.</summary>
[MessagePackObject]
public sealed class ShopValidateResponse : IResponse
{
    [Key(0)] public ProtoMessageData? Message { get; set; }
}
