namespace Quorin.ContentFormats.Skeletons;

/// <summary>An event the animations may fire, with the values its keys take when they give none.</summary>
public sealed record Event
{
    public required string Name { get; set; }

    public int Int { get; set; }

    public float Float { get; set; }

    public string? String { get; set; }
}
