namespace Quorin.ContentFormats.Skeletons;

/// <summary>
/// A picture a skin gives a slot, cut from the atlas region <see cref="Region"/> (its name when absent):
/// a "region" rectangle (the default) or a "mesh" of triangles.
/// </summary>
public sealed record Attachment
{
    public required string Slot { get; set; }

    public required string Name { get; set; }

    public string? Type { get; set; }

    public string? Region { get; set; }

    /// <summary>"#RRGGBB[AA]"; white when absent.</summary>
    public string? Color { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Needed for a region.</summary>
    public float? Width { get; set; }

    /// <summary>Needed for a region.</summary>
    public float? Height { get; set; }

    /// <summary>A mesh's [x0, y0, x1, y1, ...] in the bone's space.</summary>
    public IReadOnlyList<float>? Vertices { get; set; }

    /// <summary>A mesh's [u0, v0, ...], one pair per vertex, as fractions of the region from its lower-left corner.</summary>
    public IReadOnlyList<float>? Uvs { get; set; }

    /// <summary>A mesh's vertex indices, three per triangle.</summary>
    public IReadOnlyList<int>? Triangles { get; set; }
}
