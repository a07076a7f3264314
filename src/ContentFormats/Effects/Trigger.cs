namespace Quorin.ContentFormats.Effects;

/// <summary>A part of a numbered trigger: "play", "stop", "clear" or "emit" on the system of <see cref="Target"/> (every system when none).</summary>
public sealed record Trigger
{
    public required int Number { get; set; }

    public required string Action { get; set; }

    public string? Target { get; set; }

    public float? Delay { get; set; }

    public int? Count { get; set; }
}
