using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of a device token registration.</summary>
[MessagePackObject]
public sealed class RegisterDeviceTokenResponse : IResponse
{
    [Key(0)] public int Status { get; set; }
}
