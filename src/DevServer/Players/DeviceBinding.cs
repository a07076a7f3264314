namespace Quorin.DevServer.Players;

/// <summary>
/// The one rule of the device an access token belongs to, for the game API, the battle hub and
/// matchmaking alike: every call that reads or changes a player's data, every join and every match
/// names its device in the "device-id" header; the first of them ties the token to that device,
/// and every later call must come from it. Only a call that reads nothing of the player may leave
/// the header out: the game API's pre-start configuration, which the game sends before it adds its
/// device headers.
/// </summary>
internal static class DeviceBinding
{
    /// <summary>Why a call that names no device where it must is refused, with the status 16 (unauthenticated) on every road.</summary>
    public const string NoDevice = "A call that reads or changes the player's data names its device.";

    /// <summary>Why a call from another device than the token's is refused, with the status 16 (unauthenticated) on every road.</summary>
    public const string OtherDevice = "The access token belongs to another device.";

    private const int MaxDeviceIdLength = 64;

    /// <summary>Whether the text can be a device id: 1 to 64 ASCII letters, digits, '-' and '_'.</summary>
    public static bool IsDeviceId(string text) =>
        text.Length is > 0 and <= MaxDeviceIdLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Whether a call from the device may go on as the token's player; a token not yet tied to a device is tied to this one.</summary>
    public static bool Admits(AccessTokens tokens, string token, TokenRow stored, string deviceId)
    {
        if (stored.DeviceId is not null) return stored.DeviceId == deviceId;
        tokens.BindDevice(token, deviceId);
        return true;
    }
}
