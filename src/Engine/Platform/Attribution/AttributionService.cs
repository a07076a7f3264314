using System.Text.Json;

namespace Quorin.Engine.Platform.Attribution;

/// <summary>
/// The mobile attribution service of the desktop. Events are recorded as JSON lines in
/// "attribution-events.log" in the data folder. The address the program was opened with comes
/// from the variable QUORIN_DEEP_LINK, and a deep link learnt after install (a deferred one) from
/// QUORIN_DEFERRED_DEEP_LINK: it is handed to the configured callback on the main thread once the
/// service has started. Addresses longer than 2048 characters are ignored.
/// After <see cref="ForgetMe"/> the recorded events are deleted and no further event is recorded.
/// </summary>
public sealed class AttributionService
{
    public const string EventsFileName = "attribution-events.log";
    public const string ForgottenFileName = "attribution-forgotten";
    public const string LaunchUrlVariable = "QUORIN_DEEP_LINK";
    public const string DeferredUrlVariable = "QUORIN_DEFERRED_DEEP_LINK";
    public const int MaxUrlLength = 2048;

    private readonly RotatingLogFile _events = new(EventsFileName);
    private bool _loggingSuppressed;
    private static readonly Ambient<AttributionService> DefaultSlot = new(static () => new AttributionService());

    public static AttributionService Default => DefaultSlot.Value;

    /// <summary>The address the application was opened with; empty when none.</summary>
    public string LaunchUrl { get; set; } = Bounded(Environment.GetEnvironmentVariable(LaunchUrlVariable));

    /// <summary>The deep link the service learns after install; empty when none.</summary>
    public string DeferredUrl { get; set; } = Bounded(Environment.GetEnvironmentVariable(DeferredUrlVariable));

    public string EventsFilePath => _events.FilePath;

    private string ForgottenPath => Path.Combine(Application.PersistentDataPath, ForgottenFileName);

    /// <summary>Starts the service with its configuration; a deferred deep link then reaches the callback on the main thread.</summary>
    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _loggingSuppressed = config.IsLoggingSuppressed;
        Record(new Dictionary<string, object?>
        {
            ["start"] = config.AppToken,
            ["environment"] = config.Environment,
            ["logging"] = !config.IsLoggingSuppressed,
            ["pasteboard"] = config.IsPasteboardDeepLinkEnabled,
        });
        if (DeferredUrl.Length == 0 || config.DeferredDeeplinkReceived is not { } received) return;
        var link = DeferredUrl;
        if (Hosting.EngineHost.Current?.Context is { } main) main.Post(_ => received(link), null);
    }

    /// <summary>Records one event with its parameters; ignored once the device was forgotten.</summary>
    public void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        var entry = new Dictionary<string, object?>
        {
            ["event"] = attributionEvent.Token,
            ["transaction"] = attributionEvent.TransactionId,
        };
        if (attributionEvent.Revenue is { } revenue)
        {
            entry["revenue"] = revenue;
            entry["currency"] = attributionEvent.Currency;
        }
        entry["callback"] = attributionEvent.CallbackParameters;
        entry["partner"] = attributionEvent.PartnerParameters;
        Record(entry);
    }

    /// <summary>Deletes what was recorded and records nothing more on this device.</summary>
    public void ForgetMe()
    {
        _events.Delete();
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.WriteAllText(ForgottenPath, "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_loggingSuppressed) EngineLog.Warning($"The attribution service could not note that the device is forgotten: {error.Message}");
        }
    }

    private void Record(Dictionary<string, object?> entry)
    {
        if (File.Exists(ForgottenPath)) return;
        _events.Append("attribution", JsonSerializer.Serialize(entry, AttributionLogJson.Default.DictionaryStringObject), DateTimeOffset.UtcNow);
    }

    private static string Bounded(string? url) => url is { Length: > 0 and <= MaxUrlLength } ? url : "";
}
