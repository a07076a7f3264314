namespace Quorin.ContentFormats.Skeletons;

/// <summary>Seconds the animation <see cref="To"/> blends over <see cref="From"/>.</summary>
public sealed record Mix
{
    public required string From { get; set; }

    public required string To { get; set; }

    public float Duration { get; set; }
}
