using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The device's push token: this server sends no push notifications, so it takes the token and keeps nothing.</summary>
internal sealed class RegisterDeviceTokenHandler : RequestHandler<RegisterDeviceTokenRequest, RegisterDeviceTokenResponse>
{
    /// <summary>The longest token taken.</summary>
    private const int MaxTokenLength = 4096;

    public override RegisterDeviceTokenResponse Answer(RegisterDeviceTokenRequest request, GameCall call)
    {
        if (request.DeviceToken is { Length: > MaxTokenLength }) throw GameApiException.Invalid("The device token is too long.");
        return new RegisterDeviceTokenResponse { Status = 1 };
    }
}
