using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Registers the push-notification token of the device.</summary>
[MessagePackObject]
public sealed class RegisterDeviceTokenRequest : IRequest
{
    [Key(0)] public string? DeviceToken { get; set; }
}
