namespace Quorin.ContentFormats.Skeletons;

/// <summary>A bone in its setup pose: a root without <see cref="Parent"/>.</summary>
public sealed record Bone
{
    public required string Name { get; set; }

    /// <summary>A bone listed before this one.</summary>
    public string? Parent { get; set; }

    public float Length { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public float ShearX { get; set; }

    public float ShearY { get; set; }
}
