namespace Quorin.Engine.Platform.Attribution;

/// <summary>How the game starts the attribution service.</summary>
public sealed record AttributionConfig(string AppToken, string Environment)
{
    /// <summary>Receives a deep link the service learns after install.</summary>
    public Action<string>? DeferredDeeplinkReceived { get; init; }
}
