namespace Quorin.Engine.Platform.Attribution;

/// <summary>How the game starts the attribution service.</summary>
public sealed record AttributionConfig(string AppToken, string Environment)
{
    /// <summary>Receives a deep link the service learns after install.</summary>
    public Action<string>? DeferredDeeplinkReceived { get; init; }

    /// <summary>The service writes nothing to the program's log.</summary>
    public bool IsLoggingSuppressed { get; init; }

    /// <summary>The service may take a deep link from the clipboard; the desktop service only records the choice.</summary>
    public bool IsPasteboardDeepLinkEnabled { get; init; }
}
