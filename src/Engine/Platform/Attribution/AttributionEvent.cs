namespace Quorin.Engine.Platform.Attribution;

/// <summary>One event for the attribution service: its token, an optional transaction id and the parameters for the game's server and for the service's partners.</summary>
public sealed record AttributionEvent(string Token)
{
    public string? TransactionId { get; init; }

    /// <summary>The amount a purchase earned, in <see cref="Currency"/>; none for other events.</summary>
    public double? Revenue { get; init; }

    public string? Currency { get; init; }

    public Dictionary<string, string> CallbackParameters { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> PartnerParameters { get; } = new(StringComparer.Ordinal);
}
