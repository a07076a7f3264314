using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A result code with a message, carried by ShopValidateResponse.</summary>
[MessagePackObject]
public sealed class ProtoMessageData : IResponse
{
    [Key(0)] public short StatusCode { get; set; }
    [Key(1)] public string? Message { get; set; }
}
