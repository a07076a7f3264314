namespace Quorin.ContentFormats.Effects;

/// <summary>Where particles start and which way they go: "point", "circle", "cone" or "box".</summary>
public sealed record Shape
{
    public required string Type { get; set; }

    public float? Radius { get; set; }

    public float? Angle { get; set; }

    /// <summary>[width, height] of a box.</summary>
    public IReadOnlyList<float>? Size { get; set; }
}
