using Grpc.Core;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Game;

/// <summary>The call headers the server reads; everything in them comes from the client and is checked before use.</summary>
internal sealed class CallHeaders
{
    public const string AuthToken = "auth-token";
    public const string DeviceId = "device-id";
    public const string CommitVersion = "commit-version";
    public const string SkipMaintenance = "skip-maintenance";

    private const int MaxTokenLength = 128;

    private CallHeaders(string token, string? deviceId, string? commitVersion, bool skipMaintenance)
    {
        Token = token;
        Device = deviceId;
        Commit = commitVersion;
        AsksToSkipMaintenance = skipMaintenance;
    }

    public string Token { get; }

    /// <summary>Absent on the pre-start configuration call, which the game sends before it adds its device headers.</summary>
    public string? Device { get; }

    /// <summary>The content build the client's asset list was made for; absent when it has none yet or the call skips the version check.</summary>
    public string? Commit { get; }

    public bool AsksToSkipMaintenance { get; }

    public static CallHeaders Read(Metadata headers)
    {
        var token = headers.GetValue(AuthToken);
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
        {
            throw new GameApiException(StatusCode.Unauthenticated, "Not signed in", "The call carries no access token of this server.");
        }
        var device = headers.GetValue(DeviceId);
        if (device is not null && !DeviceBinding.IsDeviceId(device))
        {
            throw GameApiException.Invalid("The device id header is not a device id.");
        }
        return new CallHeaders(token, device, headers.GetValue(CommitVersion), headers.GetValue(SkipMaintenance) == "1");
    }
}
