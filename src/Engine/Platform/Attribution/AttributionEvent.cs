namespace Quorin.Engine.Platform.Attribution;

/// <summary>One event for the attribution service: its token, an optional transaction id and the parameters for the game's server and for the service's partners.</summary>
public sealed record AttributionEvent(string Token)
{
    public string? TransactionId { get; init; }

    public Dictionary<string, string> CallbackParameters { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> PartnerParameters { get; } = new(StringComparer.Ordinal);
}
