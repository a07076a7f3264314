using Quorin.DevServer.Players;

namespace Quorin.DevServer.Battle;

/// <summary>The player of an "auth-token" header ("Bearer " and the token) and a "device-id" header, as the hub and the matchmaking read them.</summary>
internal static class CallerIdentity
{
    /// <summary>The game's status of an expired token.</summary>
    public const int TokenExpired = 106;

    private const string Prefix = "Bearer ";
    private const int MaxTokenLength = 256;

    public static async ValueTask<BattleCaller?> IdentifyAsync(IBattlePlayers players, string? header, string? deviceId, CancellationToken cancellation)
    {
        if (header is null || !header.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var token = header[Prefix.Length..];
        if (token.Length is 0 or > MaxTokenLength) return null;
        // A missing header reads as empty on the web server's requests.
        if (deviceId is { Length: > 0 } && !DeviceBinding.IsDeviceId(deviceId)) return null;
        return await players.IdentifyAsync(token, string.IsNullOrEmpty(deviceId) ? null : deviceId, cancellation).ConfigureAwait(false);
    }
}
